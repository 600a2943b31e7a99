/*
 * Checks the popup that reveals won skins: when each picture appears, what it shows, and that a
 * tap closes it and clears the pictures. The test steps the headless host one frame at a time;
 * Views counts the pictures that are up, and CountWhile measures how long that count stays the
 * same, to be compared with the popup's own constants.
 */
using Gloopvale.Config;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Skins;
using Gloopvale.Tests.Screens.Rewards;
using Vessik.UI;

namespace Gloopvale.Tests.Screens.Skins;

public sealed class PopupRewardSkinsTests : IDisposable
{
    private readonly RewardRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void A_pack_of_two_skins_reveals_them_a_tenth_of_a_second_apart_after_the_show_then_asks_for_a_tap()
    {
        // Nullable, because PushPanelToTop takes it by ref.
        PopupRewardSkins? pushed = PopupRewardSkins.Build(m_run.RootRect);
        pushed.Init([6, 7]);
        m_run.Root.PushPanelToTop(ref pushed);
        var popup = pushed!;

        // Nothing appears while the popup itself grows in.
        var first = CountWhile(() => Views(popup).Count == 0);
        Assert.InRange(first, RewardPopupFx.APPEAR_SECONDS - 0.05, RewardPopupFx.APPEAR_SECONDS + 0.1);
        var gap = CountWhile(() => Views(popup).Count == 1);
        // The slack of 0.04 s is a little over two frames, as the time is measured in steps of
        // 1/60 s.
        Assert.InRange(gap, PopupRewardSkins.NEXT_SECONDS - 0.04, PopupRewardSkins.NEXT_SECONDS + 0.04);
        Assert.False(popup.m_txtTapToNext!.SceneObject.ActiveSelf);

        m_run.Host.AdvanceSeconds(0.5);
        var views = Views(popup);
        Assert.Equal(2, views.Count);
        Assert.All(views, v => Assert.Equal(1f, v.Transform.LocalScale.X, 3));

        // The pictures follow the skins table: id 6 is the sixth skin, Skin_05.
        var icons = AssetsCollection.Instance.skinIcons;
        Assert.Equal([icons[5], icons[6]], views.Select(v => v.sprite));
        Assert.Equal(["Galaxy", "Sunny"], views.Select(v => v.label!.Text));
        Assert.True(popup.m_txtTapToNext.SceneObject.ActiveSelf);
        Assert.Equal("Tap to Continue", popup.m_txtTapToNext.Text);

        m_run.TapAnywhere();
        m_run.Host.AdvanceSeconds(0.5);
        // The popup is switched off first; its pictures are checked a frame later.
        Assert.False(popup.SceneObject.ActiveSelf);
        m_run.Host.Advance(1);
        Assert.Empty(Views(popup));
    }

    /// <summary>
    /// Views that are switched off themselves are left out, so the count follows what has been
    /// revealed.
    /// </summary>
    private static List<ImageWithTextTMP> Views(PopupRewardSkins popup) =>
        [.. popup.m_skinsContainer!.GetComponentsInChildren<ImageWithTextTMP>().Where(v => v.SceneObject.ActiveSelf)];

    /// <summary>
    /// Adds 1/60 s for each frame, so six frames read as 0.1 s. The limit of 3 s ends the loop when
    /// the condition never turns false.
    /// </summary>
    private double CountWhile(Func<bool> condition)
    {
        var seconds = 0.0;
        while (condition() && seconds < 3)
        {
            m_run.Host.Advance(1);
            seconds += 1.0 / 60;
        }

        return seconds;
    }
}
