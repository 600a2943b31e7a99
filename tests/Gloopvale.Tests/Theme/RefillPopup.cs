using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.Tests.Theme;

/// <summary>A popup's behaviour as a screen would write it, with the fields its layout fills in.</summary>
public sealed class RefillPopup : Component
{
    public UiLabel? m_txtNextLife;
    public int played;
    public int refilled;

    public void Play_Pressed() => played++;

    public void Refill_Pressed() => refilled++;
}
