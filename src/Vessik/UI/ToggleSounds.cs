using Vessik.Audio;

namespace Vessik.UI;

/// <summary>The sound rule of the framework's toggles: a tap asks for the on or the off sound, unless it is empty.</summary>
internal static class ToggleSounds
{
    public static void Raise(bool on, string sfxOn, string sfxOff)
    {
        var sfx = on ? sfxOn : sfxOff;
        if (!string.IsNullOrEmpty(sfx))
        {
            EventDispatcher.Raise(new UISfxTriggeredEvent(sfx));
        }
    }
}
