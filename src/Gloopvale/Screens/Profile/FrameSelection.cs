namespace Gloopvale.Screens.Profile;

/// <summary>One tile of the profile's frame picker; it behaves as an avatar tile.</summary>
public sealed class FrameSelection : AvatarSelection
{
}
