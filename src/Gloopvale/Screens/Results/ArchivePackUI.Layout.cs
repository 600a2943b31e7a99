/*
 * Builds the level-progress well on a results card and hands its picture, name and bar to the
 * component that animates them. The new component shows no pack until SetData gives it one,
 * because Refresh returns while m_data is null.
 */
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Results;

public partial class ArchivePackUI
{
    /// <summary>A well on the card: the pack's small picture, its name and the bar toward it.</summary>
    internal static ArchivePackUI Build(Box card)
    {
        var well = card.Well(spacing: 8f, padding: 20f);
        well.Object.Name = "ArchivePack";
        var row = well.Row(spacing: 24f, alignment: UiAlignment.MiddleLeft);
        var icon = row.Icon(Sprites.Gift, 140f);
        var column = row.Column(spacing: 6f, alignment: UiAlignment.MiddleLeft);
        var name = column.Label(TextStyle.Body, "", UiAlignment.MiddleLeft);
        name.Wrap = false;
        name.AutoSize = true;
        Kit.Prefer(name.Rect, -1f, 60f);
        var bar = column.Bar(1f, "", height: 66f);

        var ui = well.Object.AddComponent<ArchivePackUI>();
        ui.packIcon = icon;
        ui.packName = name;
        ui.progress = bar.Fill;
        ui.progressText = bar.Label;
        // Refresh reads both flags, so they are set before any SetData call: this one picks
        // iconMini over icon, the next animates the bar.
        ui.m_miniIcon = true;
        ui.fillEffect = true;
        return ui;
    }
}
