using System.Reflection;
using Gloopvale.Ads;
using Gloopvale.Theme;
using Puddle;
using Puddle.Desktop.Hosting;
using Puddle.Rendering;
using Puddle.Services.Ads;

var adCard = new AdCard();

// Until the game's boot scene exists, the engine's test scene is the first one.
return new DesktopApp
{
    Title = "Gloopvale",
    Icon = "sprites/skins/skin_00.svg",
    Scenes = [LitTestScene.Definition],
    FirstScene = LitTestScene.Name,
    HookAssemblies = [.. new[] { "Gloopvale", "Vessik", "Cindrals" }.Select(name => Assembly.Load(name))],
    AdPresenter = () => adCard,
    ServicesReady = services =>
    {
        ThemeAssets.LoadForWindow(App.Storage.ContentPath).Install();
        if (services.Ads is LocalAds ads)
        {
            adCard.BannerClicked += ads.BannerClicked;
        }
    },
}.Run();
