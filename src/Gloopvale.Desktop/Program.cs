using System.Reflection;
using Gloopvale.Ads;
using Gloopvale.Scenes;
using Gloopvale.Theme;
using Puddle;
using Puddle.Desktop.Hosting;
using Puddle.Services.Ads;

var adCard = new AdCard();

// The start-up scene boots the services behind the splash, then hands over to the main scene.
return new DesktopApp
{
    Title = "Gloopvale",
    Icon = "sprites/skins/skin_00.svg",
    Scenes = [StartUp.Definition, MainGame.Definition],
    FirstScene = StartUp.Name,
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
