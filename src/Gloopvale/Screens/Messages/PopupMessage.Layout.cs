using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Layout;

namespace Gloopvale.Screens.Messages;

public sealed partial class PopupMessage
{
    /// <summary>The dialog's smallest size when a size is asked for.</summary>
    public static readonly Vector2 MIN_SIZE = new(760f, 520f);

    /// <summary>The dialog under a panel stack's rect, hidden until pushed: a title, its text, Yes and No, and a close button.</summary>
    public static PopupMessage Build(UiRect parent)
    {
        // Built asleep: the panel wires its back button when it first wakes, after the build has set it.
        var root = Place.Fill(parent, "PopupMessage");
        root.SceneObject.SetActive(false);
        var popup = root.SceneObject.AddComponent<PopupMessage>();
        popup.enableFXTransition = true;
        var card = Kit.Card(root, "Message", out var title, 860f);
        popup.m_mainRect = card.Rect;
        popup.m_fitter = card.Object.GetComponent<ContentFitter>();
        popup.m_txtTitle = title;
        popup.m_minSize = MIN_SIZE;

        var content = card.Label(TextStyle.Body);
        content.Wrap = true;
        Kit.Prefer(content.Rect, 720f, -1f);
        popup.m_txtContent = content;

        var buttons = card.Row(spacing: 40f);
        popup.m_btnNo = buttons.Button(ButtonStyle.Red, "No", width: 300f);
        popup.m_btnYes = buttons.Button(ButtonStyle.Play, "Yes", width: 300f);
        popup.btnBack = Place.CornerClose(card);
        return popup;
    }
}
