using Puddle.Assets;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The data of an edible exchange over layouts: the pairs to swap and the layouts to swap them in.</summary>
public sealed class StageEdibleReplacer : Component
{
    public TextFile? csvFile;
    public List<SwapPair> swapPairs = [];
    public List<TextFile> stages = [];
}
