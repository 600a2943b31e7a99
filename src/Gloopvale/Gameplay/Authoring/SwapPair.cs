namespace Gloopvale;

/// <summary>Two edible ids to exchange in the layouts.</summary>
public class SwapPair
{
    public string edibleLeft = "";
    public string edibleRight = "";
}
