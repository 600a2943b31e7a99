using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Widgets;

/// <summary>The panels that are one titled card with the close button on its corner: the frame they share.</summary>
internal static class TitledCard
{
    /// <summary>
    /// A stretched rect named <paramref name="name"/> under <paramref name="parent"/>, inactive until pushed, holding
    /// the panel's behaviour and its card; call <see cref="Finish"/> once the body is built.
    /// </summary>
    public static (T Panel, Box Body, UiLabel Title, KitButton Close) Build<T>(UiRect parent, string name, string title, float width = Kit.POPUP_WIDTH)
        where T : PanelController, new()
    {
        var rect = UiRect.Create(name, parent);
        rect.SceneObject.SetActive(false);
        return Card<T>(rect, title, width);
    }

    /// <summary>
    /// The panel's behaviour on <paramref name="rect"/> (stretched over its parent) with the kit's card titled
    /// <paramref name="title"/> and the close button on its corner; call <see cref="Finish"/> once the body is built.
    /// </summary>
    public static (T Panel, Box Body, UiLabel Title, KitButton Close) Card<T>(UiRect rect, string title, float width = Kit.POPUP_WIDTH)
        where T : PanelController, new()
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.Stretch();
        var panel = rect.SceneObject.AddComponent<T>();
        panel.enableFXTransition = true;
        var body = Kit.Card(rect, title, out var label, width);
        var close = Place.CornerClose(body);
        panel.btnBack = close;
        return (panel, body, label, close);
    }

    /// <summary>The ribbon and the close button draw over whatever the body put on the card.</summary>
    public static void Finish(UiLabel title, KitButton close)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(close);
        title.Transform.Parent!.SetAsLastSibling();
        close.Transform.SetAsLastSibling();
    }
}
