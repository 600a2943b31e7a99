namespace Gloopvale.Screens.Messages;

/// <summary>The names of the toasts' and bubbles' pictures in the kit's sets.</summary>
public static class MessageSprites
{
    /// <summary>The bubbles' card, a sliced frame.</summary>
    public const string INFO_BOX = "info_box";

    /// <summary>The bubbles' pointer, drawn pointing up.</summary>
    public const string INFO_ARROW = "info_arrow";
}
