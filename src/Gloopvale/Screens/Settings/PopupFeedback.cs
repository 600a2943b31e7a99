using System.Collections;
using Gloopvale.UI;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Vessik.UI;

namespace Gloopvale.Screens.Settings;

/// <summary>A text box for what the player would have better; sending thanks them. The text is kept nowhere.</summary>
public sealed partial class PopupFeedback : PanelController
{
    public SceneObject? m_feedbackBox;
    public JustButton? m_btnSend;
    public UiTextField? m_inputFeedback;
    public SceneObject? m_thankBox;
    public JustButton? m_btnOk;

    /// <summary>The card that grows in and out.</summary>
    public UiRect? m_window;

    /// <summary>With something written, the box gives way to the thanks; an empty box stays.</summary>
    public void BtnSend_Pressed()
    {
        if (string.IsNullOrEmpty(m_inputFeedback?.Text))
        {
            return;
        }

        m_feedbackBox?.SetActive(false);
        m_thankBox?.SetActive(true);
    }

    /// <summary>Hears the box's text; the feedback goes nowhere, so nothing is done with it.</summary>
    public void InputFeedback_Changed(string text) => _ = text;

    protected override void OnStart()
    {
        m_btnSend?.Clicked.AddListener(BtnSend_Pressed);
        m_inputFeedback?.ValueChanged.AddListener(InputFeedback_Changed);
        m_btnOk?.Clicked.AddListener(BtnBack_Pressed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_feedbackBox?.SetActive(true);
        m_thankBox?.SetActive(false);

        // Nothing is kept: each opening starts from an empty box.
        m_inputFeedback?.SetTextWithoutNotify("");
    }

    protected override IEnumerator IE_ShowFX() => CardMotion.Appear(m_window);

    protected override IEnumerator IE_HideFX() => CardMotion.Leave(m_window);
}
