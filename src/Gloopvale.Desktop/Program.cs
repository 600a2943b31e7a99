using System.Reflection;
using Gloopvale.Ads;
using Gloopvale.Scenes;
using Gloopvale.Theme;
using Puddle;
using Puddle.Desktop.Hosting;
using Puddle.Rendering;
using Puddle.Services.Ads;

var adCard = new AdCard();

// Until the game's boot scene exists, the main scene is the first one: it starts the player's level at once.
return new DesktopApp
{
    Title = "Gloopvale",
    Icon = "sprites/skins/skin_00.svg",
    Scenes = [MainGame.Definition, LitTestScene.Definition],
    FirstScene = MainGame.Name,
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
