using System.Reflection;
using Puddle.Desktop.Hosting;
using Puddle.Rendering;

// Until the game's boot scene exists, the engine's test scene is the first one.
return new DesktopApp
{
    Title = "Gloopvale",
    Scenes = [LitTestScene.Definition],
    FirstScene = LitTestScene.Name,
    HookAssemblies = [.. new[] { "Gloopvale", "Vessik", "Cindrals" }.Select(name => Assembly.Load(name))],
}.Run();
