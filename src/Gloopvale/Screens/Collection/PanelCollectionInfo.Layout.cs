using System.Collections;
using System.Numerics;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Collection;

public partial class PanelCollectionInfo
{
    /// <summary>
    /// The introduction under a panel stack's rect, hidden until pushed: what the collection is, the item to find now
    /// on a glow with its bar and reward, the time the week has left, and Play.
    /// </summary>
    public static PanelCollectionInfo Build(UiRect parent)
    {
        var (panel, card) = BuildCard<PanelCollectionInfo>(parent, "Weekly Collection", 900f);

        var intro = card.Label(TextStyle.Body, "Pieces of a special item hide in the levels. Eat them to fill the bar and win its reward!");
        intro.Wrap = true;

        var stage = UiRect.Create("Item", card.Rect);
        Kit.Prefer(stage, 600f, 320f);
        Place.Image(stage, "Rays", Sprites.Get(ScreenSprites.BURST_RAYS), Vector2.Zero, new Vector2(420f)).Color = Palette.GoldLight with { A = 0.6f };
        Place.Image(stage, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), Vector2.Zero, new Vector2(360f));
        panel.m_imgArchivedItem = Place.Image(stage, "Icon", null, Vector2.Zero, new Vector2(230f));

        var track = UiRect.Create("Progress", card.Rect);
        Kit.Prefer(track, 640f, 72f);
        panel.m_progressBar = MeterBar.Build(track, Vector2.Zero, new Vector2(640f, 72f), withText: true, fill: "bar_fill_blue");

        var reward = card.Row(spacing: 18f);
        Fixed(reward.Label(TextStyle.Caption, "Reward:", UiAlignment.MiddleRight), 200f);
        panel.m_imgFutureRw = reward.Icon(Sprites.Gift, 84f);
        panel.m_txtFutureRw = Fixed(reward.Label(TextStyle.Number, "", UiAlignment.MiddleLeft), 200f);

        var time = card.Row(spacing: 14f);
        time.Icon(Sprites.Clock, 52f);
        // As wide as the time it reads, so the clock and the time stand centred together.
        panel.m_txtDuration = Fixed(time.Label(TextStyle.Caption, "", UiAlignment.MiddleLeft), -1f);

        panel.m_btnPlay = card.Button(ButtonStyle.Play, "Play", width: 420f, height: 150f);
        panel.btnBack = Place.CornerClose(card);
        return panel;
    }

    // One line of a set width (or, below 0, of its text's width) in a row, so the row stays as wide as what it holds.
    private static Puddle.UI.Graphics.UiLabel Fixed(Puddle.UI.Graphics.UiLabel label, float width)
    {
        label.Wrap = false;
        Kit.Element(label.Rect).FlexibleWidth = 0f;
        Kit.Prefer(label.Rect, width, 70f);
        return label;
    }
}
