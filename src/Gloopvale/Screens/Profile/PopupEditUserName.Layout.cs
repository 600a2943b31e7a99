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
        var rect = UiRect.Create("PopupEditUserName", parent).Stretch();
        rect.SceneObject.SetActive(false);
        var popup = rect.SceneObject.AddComponent<PopupEditUserName>();
        popup.enableFXTransition = true;

        var body = Kit.Card(rect, "Your Name", out var title);
        popup.m_window = body.Rect;
        var close = Place.CornerClose(body);
        popup.btnBack = close;

        body.Label(TextStyle.Body, "Pick the name the other players will see.").Wrap = true;
        popup.m_inputName = InputBox.Build(body, "Type a name", PanelEditProfile.MAX_LENGTH, 720f, 120f);
        popup.m_txtError = body.Label(TextStyle.Caption, "");
        popup.m_txtError.Color = Palette.RedLight;
        popup.m_btnOk = body.Button(ButtonStyle.Play, "OK", width: 480f, height: 150f);
        title.Transform.Parent!.SetAsLastSibling();
        close.Transform.SetAsLastSibling();
        return popup;
    }
}
