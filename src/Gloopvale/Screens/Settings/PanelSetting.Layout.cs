using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Orvane.Gloopvale;
using Puddle.UI;

namespace Gloopvale.Screens.Settings;

public sealed partial class PanelSetting
{
    private const float WIDE_BUTTON = 620f;

    /// <summary>
    /// The settings card under <paramref name="parent"/> (inactive until pushed): the three switches in a well, the
    /// "Rate us" button, the two links side by side and the version line under them, with a close button.
    /// </summary>
    public static PanelSetting Build(UiRect parent)
    {
        var (panel, body, title, close) = TitledCard.Build<PanelSetting>(parent, "PanelSetting", "Settings");
        panel.m_window = body.Rect;

        var well = body.Well(spacing: 18f, padding: 30f);
        panel.m_togSfx = PanelInGamePause.SwitchRow(well, "Sound", Sprites.SOUND_ON, Sprites.SOUND_OFF);
        panel.m_togMusic = PanelInGamePause.SwitchRow(well, "Music", Sprites.MUSIC_ON, Sprites.MUSIC_OFF);
        panel.m_togVibration = PanelInGamePause.SwitchRow(well, "Vibration", Sprites.VIBRATION_ON, Sprites.VIBRATION_OFF);
        body.Space(4f);
        panel.m_btnRate = body.Button(ButtonStyle.Play, "Rate us", icon: Sprites.Star, width: WIDE_BUTTON, height: 150f);
        var links = body.Row(spacing: 28f);
        panel.m_btnPolicy = links.Button(ButtonStyle.Blue, "Privacy", width: 380f, height: 120f);
        panel.m_btnTerm = links.Button(ButtonStyle.Blue, "Terms", width: 380f, height: 120f);
        panel.m_txtVersion = body.Label(TextStyle.Caption, "");
        TitledCard.Finish(title, close);
        return panel;
    }
}
