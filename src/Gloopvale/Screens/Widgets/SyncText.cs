using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

/// <summary>Keeps a second text layer identical to a label: its string, size, alignment and spacings.</summary>
public sealed class SyncText : Component
{
    public UiLabel? syncTarget;
    public UiLabel? text;

    /// <summary>Sets the label's text and copies it over at once.</summary>
    public void SetText(string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }

        Copy();
    }

    protected override void OnWake() => text ??= GetComponent<UiLabel>();

    protected override void OnFrame() => Copy();

    private void Copy()
    {
        if (text is null || syncTarget is null)
        {
            return;
        }

        syncTarget.Text = text.Text;
        syncTarget.FontSize = text.FontSize;
        syncTarget.Alignment = text.Alignment;
        syncTarget.CharacterSpacing = text.CharacterSpacing;
        syncTarget.LineSpacing = text.LineSpacing;
        syncTarget.WordSpacing = text.WordSpacing;
    }
}
