using System.Collections;
using System.Globalization;
using Gloopvale.Data;
using Gloopvale.UI;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Profile;

/// <summary>Asks for a name alone (a competition needs one): OK stores it once, trimmed, it has enough characters.</summary>
public sealed partial class PopupEditUserName : PanelController
{
    /// <summary>The fewest characters a name may have, counted without the blanks around it.</summary>
    public const int MIN_LENGTH = 3;

    public PlayerModel? m_playerModel;
    public JustButton? m_btnOk;
    public UiTextField? m_inputName;
    public UiLabel? m_txtError;

    /// <summary>The typed name without the blanks around it.</summary>
    public string m_userName = "";

    /// <summary>The card that grows in and out.</summary>
    public UiRect? m_window;

    private PlayerData Data => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>Keeps the trimmed text; a long enough one hides the error (a short one does not show it yet).</summary>
    public void InputName_Changed(string text)
    {
        m_userName = text.Trim();
        if (m_userName.Length > MIN_LENGTH - 1)
        {
            m_txtError?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Stores a long enough name and closes; a shorter one shows the error and the popup stays.</summary>
    public void BtnOk_Pressed()
    {
        m_userName = m_userName.Trim();
        var valid = m_userName.Length >= MIN_LENGTH;
        m_txtError?.SceneObject.SetActive(!valid);
        if (valid)
        {
            Data.userName = m_userName;
            Back();
        }
    }

    protected override void OnStart()
    {
        if (m_txtError is not null)
        {
            m_txtError.SceneObject.SetActive(false);
            m_txtError.Text = string.Format(CultureInfo.InvariantCulture, "Username must be {0}+ characters", MIN_LENGTH);
        }

        m_inputName?.ValueChanged.AddListener(InputName_Changed);
        m_btnOk?.Clicked.AddListener(BtnOk_Pressed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_userName = Data.userName;
        m_inputName?.SetTextWithoutNotify(m_userName);
    }

    protected override IEnumerator IE_ShowFX() => CardMotion.Appear(m_window);

    protected override IEnumerator IE_HideFX() => CardMotion.Leave(m_window);
}
