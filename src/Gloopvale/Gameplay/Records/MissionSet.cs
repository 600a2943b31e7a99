namespace Gloopvale;

/// <summary>The missions sent to the HUD; an empty list clears them.</summary>
public class MissionSet
{
    public List<RecipeItem> missions = [];
}
