using Puddle.Assets;
using Puddle.Scenes;

namespace Puddle.Tests.Assets;

/// <summary>A configuration naming other assets: texts, a template, other configurations, a lazy reference.</summary>
public sealed class Book : Asset
{
    public string title = "";
    public TextFile? cover;
    public List<TextFile?> pages = [];
    public Dictionary<string, TextFile?> notes = [];
    public SceneObject? stand;
    public Tuning? tuning;
    public AssetRef<TextFile> sequel = new();
    public Book? next;
}
