using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Widgets;

/// <summary>Keeps a second text layer identical to a text: its string, size, alignment and spacing, every frame.</summary>
public class SyncText : Component
{
    /// <summary>The layer kept identical.</summary>
    public UiLabel? syncTarget;

    /// <summary>The text copied; the object's own when left unset.</summary>
    public UiLabel? text;

    /// <summary>Sets the text and copies it to the target at once.</summary>
    public void SetText(string value)
    {
        text ??= GetComponent<UiLabel>();
        if (text is null)
        {
            return;
        }

        text.Text = value;
        Sync();
    }

    protected override void OnWake() => text ??= GetComponent<UiLabel>();

    protected override void OnFrame() => Sync();

    private void Sync()
    {
        if (text is null || syncTarget is null || text.IsDestroyed || syncTarget.IsDestroyed)
        {
            return;
        }

        syncTarget.Text = text.Text;
        syncTarget.FontSize = text.FontSize;
        syncTarget.Alignment = text.Alignment;
        syncTarget.CharacterSpacing = text.CharacterSpacing;
        syncTarget.LineSpacing = text.LineSpacing;
    }
}
