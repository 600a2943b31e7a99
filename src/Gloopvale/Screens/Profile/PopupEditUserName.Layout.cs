using Gloopvale.Screens.Settings;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Profile;

public sealed partial class PopupEditUserName
{
    /// <summary>
    /// The name card under <paramref name="parent"/> (inactive until pushed): what the name is for, the field, the
    /// error under it and OK, with a close button.
    /// </summary>
    public static PopupEditUserName Build(UiRect parent)
    {
        var (popup, body, title, close) = TitledCard.Build<PopupEditUserName>(parent, "PopupEditUserName", "Your Name");
        popup.m_window = body.Rect;

        body.Label(TextStyle.Body, "Pick the name others will see.").Wrap = true;
        popup.m_inputName = InputBox.Build(body, "Type a name", PanelEditProfile.MAX_LENGTH, 720f, 120f);
        popup.m_txtError = body.Label(TextStyle.Caption, "");
        popup.m_txtError.Color = Palette.RedLight;
        popup.m_btnOk = body.Button(ButtonStyle.Play, "OK", width: 480f, height: 150f);
        TitledCard.Finish(title, close);
        return popup;
    }
}
