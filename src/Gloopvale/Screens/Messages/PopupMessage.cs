using System.Collections;
using System.Numerics;
using Gloopvale.Screens.Rewards;
using Puddle.UI;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;
using Vessik.UI;

namespace Gloopvale.Screens.Messages;

/// <summary>
/// The yes/no dialog. Its answer runs once it has finished hiding; one that offers an action and cannot be ignored
/// stays until a button is pressed.
/// </summary>
public sealed partial class PopupMessage : PanelController
{
    /// <summary>How the dialog was answered.</summary>
    public enum Choice
    {
        Ignore = 0,
        Yes = 1,
        No = 2,
    }

    /// <summary>A dialog request.</summary>
    public sealed class Message
    {
        public string title = "";
        public string content = "";
        public Action? yesAction;
        public Action? noAction;
        public string yesText = "";
        public string noText = "";

        /// <summary>The dialog's size in canvas units; zero keeps the dialog's own.</summary>
        public Vector2 popupSize;
        public bool canIgnore;
        public bool lockTillAction;
        public UiAlignment contentAlignment = UiAlignment.MiddleCenter;
    }

    public UiRect? m_mainRect;
    public UiLabel? m_txtTitle;
    public UiLabel? m_txtContent;
    public SimpleTMPButton? m_btnYes;
    public SimpleTMPButton? m_btnNo;

    /// <summary>The smallest size a requested size is raised to, per axis; a zero height takes the rect's size.</summary>
    public Vector2 m_minSize;
    public Choice m_currentChoice;
    public Message m_message = new();

    /// <summary>The card's own fit to its content, off while a requested size holds.</summary>
    public ContentFitter? m_fitter;

    public Choice CurrentChoice => m_currentChoice;

    public Message CurrentMessage => m_message;

    /// <summary>Fills the dialog from the request.</summary>
    public void InitMessage(Message message)
    {
        ArgumentNullException.ThrowIfNull(message);
        m_message = message;
        if (!string.IsNullOrEmpty(message.title) && m_txtTitle is not null)
        {
            m_txtTitle.Text = message.title;
        }

        if (m_txtContent is not null)
        {
            if (!string.IsNullOrEmpty(message.content))
            {
                m_txtContent.Text = message.content;
            }

            m_txtContent.Alignment = message.contentAlignment;
        }

        SetUpButton(m_btnYes, message.yesAction, message.yesText, "Yes", OnBtnYes_Pressed);
        SetUpButton(m_btnNo, message.noAction, message.noText, "No", OnBtnNo_Pressed);

        if (message.popupSize.LengthSquared() >= 1e-10f && m_mainRect is not null)
        {
            message.popupSize = Vector2.Max(message.popupSize, MinSize());
            if (m_fitter is not null)
            {
                m_fitter.Enabled = false;
            }

            m_mainRect.SizeDelta = message.popupSize;
        }
        else if (m_fitter is not null)
        {
            m_fitter.Enabled = true;
        }

        btnBack?.SceneObject.SetActive(message.canIgnore);
        Lock(message.lockTillAction);
    }

    public void OnBtnYes_Pressed() => Answer(Choice.Yes);

    public void OnBtnNo_Pressed() => Answer(Choice.No);

    /// <summary>
    /// The back key, the back button and the dimmer: a dialog with nothing to answer, or one that may be ignored,
    /// closes unanswered; any other waits for its buttons.
    /// </summary>
    public override void Back()
    {
        var message = m_message;
        if (message is { yesAction: not null } or { noAction: not null } && !message.canIgnore)
        {
            return;
        }

        Answer(Choice.Ignore);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_currentChoice = Choice.Ignore;
    }

    protected override void AfterHiding()
    {
        base.AfterHiding();
        var message = m_message;
        m_message = new Message();
        switch (m_currentChoice)
        {
            case Choice.No:
                message.noAction?.Invoke();
                break;
            case Choice.Yes:
                message.yesAction?.Invoke();
                break;
        }
    }

    protected override IEnumerator IE_ShowFX() => RewardPopupFx.Appear(CanvasGroup, m_mainRect);

    protected override IEnumerator IE_HideFX() => RewardPopupFx.Leave(CanvasGroup, m_mainRect);

    private static void SetUpButton(SimpleTMPButton? button, Action? action, string text, string fallback, Action handler)
    {
        if (button is null)
        {
            return;
        }

        button.Clicked.RemoveAllListeners();
        button.SceneObject.SetActive(action is not null);
        button.Clicked.AddListener(handler);
        if (button.Label is { } label)
        {
            label.Text = string.IsNullOrEmpty(text) ? fallback : text;
        }
    }

    private void Answer(Choice choice)
    {
        m_currentChoice = choice;
        Lock(false);
        base.Back();
    }

    private Vector2 MinSize()
    {
        if (m_minSize.Y == 0f && m_mainRect is not null)
        {
            m_minSize = m_mainRect.Size;
        }

        return m_minSize;
    }
}
