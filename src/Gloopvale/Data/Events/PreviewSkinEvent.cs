using Vessik;

namespace Gloopvale.Data;

/// <summary>Shows or hides a skin in the menu preview; filled in by the raiser.</summary>
public sealed class PreviewSkinEvent : BaseEvent
{
    public int id;
    public string idString = "";
    public string anim = "";
}
