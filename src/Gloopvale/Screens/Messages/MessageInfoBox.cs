using Puddle.UI;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Gloopvale.Screens.Messages;

/// <summary>The text bubble.</summary>
public sealed class MessageInfoBox : InfoBox
{
    public UiLabel? m_txtMessage;

    /// <summary>Shows the message at the target, above it (<paramref name="upOrDown"/>) or below.</summary>
    public void Init(string message, UiRect? target, bool upOrDown, bool manualDisable)
    {
        if (m_txtMessage is not null)
        {
            m_txtMessage.Text = message ?? "";
        }

        m_arrowDown?.SceneObject.SetActive(upOrDown);
        m_arrowUp?.SceneObject.SetActive(!upOrDown);
        m_container?.SceneObject.SetActive(true);
        m_manualDisable = manualDisable;

        // The bubble's height follows the text, so it is measured before it is placed against the target.
        if (m_container is not null)
        {
            UiLayout.ForceRebuild(m_container);
        }

        Place(target, upOrDown);
        Enabled = true;
        if (m_container is not null)
        {
            UiLayout.ForceRebuild(m_container);
        }
    }
}
