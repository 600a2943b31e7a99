using System.Collections;
using System.Globalization;
using Gloopvale.Data;
using Gloopvale.Localization;
using Gloopvale.UI;
using Puddle;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Settings;

/// <summary>
/// The settings panel: the sound, music and vibration switches straight onto the player's record, the version
/// line, the privacy and terms links and the way to the rating popup.
/// </summary>
public sealed partial class PanelSetting : PanelController
{
    /// <summary>The setting holding the privacy-policy page's address; empty: the links log and open nothing.</summary>
    public const string PRIVACY_POLICY_SETTING = "privacyPolicyUrl";

    public PlayerModel? m_playerModel;
    public UiToggle? m_togSfx;
    public UiToggle? m_togMusic;
    public UiToggle? m_togVibration;
    public UiLabel? m_txtVersion;
    public JustButton? m_btnPolicy;
    public JustButton? m_btnTerm;

    /// <summary>"Rate us": opens the rating popup as from a button.</summary>
    public JustButton? m_btnRate;

    /// <summary>The card that grows in and out.</summary>
    public UiRect? m_window;

    private PlayerData Data => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>The version line: "{0}.{1}" of the application's version text and its version code, in the common text.</summary>
    public static string VersionText()
    {
        if (LocalizationCommon.Count == 0)
        {
            LocalizationCommon.Init();
        }

        var version = string.Format(CultureInfo.InvariantCulture, "{0}.{1}", App.Device.Version, VUtil.GetVersionCode());
        return LocalizationCommon.Get(LocalizationCommon.Version_X, version).ToString();
    }

    /// <summary>Opens the privacy-policy page in the system's browser; with no address set it only says so.</summary>
    public static void OpenPrivacyPolicy()
    {
        var url = App.Settings.GetString(PRIVACY_POLICY_SETTING);
        if (string.IsNullOrWhiteSpace(url))
        {
            Puddle.Logging.Log.Info($"the privacy-policy page has no address (setting \"{PRIVACY_POLICY_SETTING}\"): nothing is opened");
            return;
        }

        App.Platform.OpenUrl(url);
    }

    protected override void OnStart()
    {
        m_togSfx?.ValueChanged.AddListener(on => Data.SfxOn = on);
        m_togMusic?.ValueChanged.AddListener(on => Data.MusicOn = on);
        m_togVibration?.ValueChanged.AddListener(on => Data.HapticOn = on);
        m_btnPolicy?.Clicked.AddListener(OpenPrivacyPolicy);
        m_btnTerm?.Clicked.AddListener(OpenPrivacyPolicy);
        m_btnRate?.Clicked.AddListener(BtnRate_Pressed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var data = Data;
        SetToggle(m_togSfx, data.sfxOn);
        SetToggle(m_togMusic, data.musicOn);
        SetToggle(m_togVibration, data.hapticOn);
        m_txtVersion?.Text = VersionText();
    }

    protected override IEnumerator IE_ShowFX() => CardMotion.Appear(m_window);

    protected override IEnumerator IE_HideFX() => CardMotion.Leave(m_window);

    private void BtnRate_Pressed() => Menu.MenuUI.Instance?.ShowPopupRating(false);

    // The switch's own change writes back the value it was given, which raises no settings event.
    private static void SetToggle(UiToggle? toggle, bool on)
    {
        if (toggle is not null && toggle.IsOn != on)
        {
            toggle.IsOn = on;
        }
    }
}
