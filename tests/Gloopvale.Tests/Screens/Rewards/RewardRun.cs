using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Tests.Ads;
using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.UI;
using Puddle.UI.Events;

namespace Gloopvale.Tests.Screens.Rewards;

/// <summary>A headless run with the theme, the shipped content and a panel root the reward popups are pushed on.</summary>
internal sealed class RewardRun : IDisposable
{
    public RewardRun()
    {
        Ads = new AdsRig();
        Ads.Start();
        Gloopvale.Tests.Theme.KitAssets.Install();
        Host.Advance(1);
        Root = Kit.Root("Rewards");
        Mouse = new ScriptedPointer().Install();
        Host.Advance(1);
    }

    /// <summary>The run with the save manager and the ads manager started; its advert card is watched out.</summary>
    public AdsRig Ads { get; }

    public HeadlessHost Host => Ads.Host;

    public KitRoot Root { get; }

    public UiRect RootRect => (UiRect)Root.Transform;

    public ScriptedPointer Mouse { get; }

    public PlayerData Player => SaveDataCollection.Instance.player.data;

    public static RewardConfig Coins(float value) => new() { rwType = IDs.RwType.r_Currency, rwId = (int)IDs.Currency.c_Coin, rwValue = value };

    /// <summary>Taps the middle of the window through the real hit-testing.</summary>
    public void TapAnywhere() => Tap(RootRect);

    public void Tap(UiRect rect) => Gloopvale.Tests.Theme.KitStage.Tap(Host, Mouse, rect);

    public void Dispose() => Ads.Dispose();
}
