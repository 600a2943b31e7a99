using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Tests.Ads;
using Puddle.Testing;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Events;
using Vessik.UI;

namespace Gloopvale.Tests.Screens.Settings;

/// <summary>
/// A headless run with the save manager, the ads manager (its card watched out), the theme and the menu's root (with
/// its messenger) to push the menu's panels on, with a mouse and a keyboard that go through the real hit-testing and
/// text input.
/// </summary>
internal sealed class MenuScreenRun : IDisposable
{
    /// <param name="adCloseAt">The seconds left on the advert card's countdown when it is closed (0: watched out).</param>
    public MenuScreenRun(int adCloseAt = 0)
    {
        Ads = new AdsRig(adCloseAt);
        Ads.Start();
        Build();
    }

    public AdsRig Ads { get; }

    public HeadlessHost Host => Ads.Host;

    public MenuUI Root { get; private set; } = null!;

    public UiRect RootRect => (UiRect)Root.Transform;

    public ScriptedPointer Mouse { get; private set; } = null!;

    public ScriptedTextInput Keys { get; private set; } = null!;

    public PlayerData Player => SaveDataCollection.Instance.player.data;

    /// <summary>Builds a panel with <paramref name="build"/> under the root, pushes it and lets it finish appearing.</summary>
    public T Open<T>(Func<UiRect, T> build)
        where T : PanelController
    {
        T? panel = build(RootRect);
        Root.PushPanelToTop(ref panel);
        Host.AdvanceSeconds(0.5);
        return panel!;
    }

    public void Tap(UiRect rect) => Gloopvale.Tests.Theme.KitStage.Tap(Host, Mouse, rect);

    public void Tap(Puddle.Scenes.Component control) => Tap((UiRect)control.Transform);

    /// <summary>Taps the field and types into it, a frame for the text to arrive.</summary>
    public void Type(UiTextField field, string text)
    {
        if (!field.IsFocused)
        {
            Tap(field);
        }

        Keys.Type(text);
        Host.Advance(1);
    }

    /// <summary>Deletes the field's text with backspaces.</summary>
    public void Clear(UiTextField field)
    {
        if (!field.IsFocused)
        {
            Tap(field);
        }

        field.CaretPosition = field.Text.Length;
        for (var i = field.Text.Length; i > 0; i--)
        {
            Keys.Press(TextKey.Backspace);
        }

        Host.Advance(1);
    }

    /// <summary>Quits, which saves, and starts again on the same data folder with a fresh root.</summary>
    public void Restart()
    {
        Ads.Data.Restart();
        Build();
    }

    public void Dispose() => Ads.Dispose();

    private void Build()
    {
        Gloopvale.Tests.Theme.KitAssets.Install();
        Host.Advance(1);
        Root = MenuUI.Build(new LevelChannels(), null);
        Mouse = new ScriptedPointer().Install();
        Keys = new ScriptedTextInput().Install();
        Host.Advance(1);
    }
}
