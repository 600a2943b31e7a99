using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Rendering.Sprites;
using Puddle.UI;

namespace Gloopvale.Screens.Messages;

public sealed partial class PopupIntroduction
{
    private const float PICTURE_TILE = 200f;

    /// <summary>One illustrated step: a picture and the sentence beside it.</summary>
    public readonly record struct Step(Sprite Picture, string Text);

    /// <summary>The introduction under a panel stack's rect, hidden until pushed: a titled card with a row per step.</summary>
    public static PopupIntroduction Build(UiRect parent, string title, IReadOnlyList<Step> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var root = Place.Fill(parent, "PopupIntroduction");
        root.SceneObject.SetActive(false);
        var popup = root.SceneObject.AddComponent<PopupIntroduction>();
        popup.enableFXTransition = true;
        var card = Kit.Card(root, title, out _, 900f);
        popup.m_content = card.Rect;
        foreach (var step in steps)
        {
            var row = card.Row(spacing: 36f, UiAlignment.MiddleLeft);
            row.Size(780f, 220f);
            // Every step's picture stands in a tile of one size, whatever the length of its sentence.
            var well = row.Well(padding: 20f);
            well.Size(PICTURE_TILE, PICTURE_TILE).Flexible(width: 0f);
            Kit.Element(well.Rect).MinWidth = PICTURE_TILE;
            well.Icon(step.Picture, PICTURE_TILE - 40f);
            var text = row.Label(TextStyle.Body, step.Text, UiAlignment.MiddleLeft);
            text.Wrap = true;
            popup.m_introductions.Add(row.Object);
        }

        card.Button(ButtonStyle.Play, "Got it!", popup.Back);
        popup.btnBack = Place.CornerClose(card);
        return popup;
    }
}
