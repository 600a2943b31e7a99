using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Vessik.UI;

namespace Gloopvale.Screens.WinStreak;

/// <summary>What the win-streak popups are built on: a full-window root, hidden, and a card with a ribbon title and a close button.</summary>
internal static class WinStreakLayout
{
    /// <summary>
    /// Puts a popup of kind <typeparamref name="T"/> on <paramref name="root"/> (built asleep: a panel wires its
    /// back button when it first wakes) with its growing content and card; the card's close button is its back button.
    /// </summary>
    public static (T Popup, UiRect Content, UiRect Card) Popup<T>(UiRect root, string title, Vector2 cardSize, float ribbonWidth)
        where T : PanelController, new()
    {
        root.SceneObject.SetActive(false);
        root.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var popup = root.SceneObject.AddComponent<T>();
        popup.enableFXTransition = true;
        var content = Place.Fill(root, "Content");
        var card = Place.Frame(content, "Card", Sprites.Panel, new Vector2(0f, -20f), cardSize);
        var ribbon = Kit.Box(card.Rect).Ribbon(title, ribbonWidth, 150f);
        ((UiRect)ribbon.Transform.Parent!).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(ribbonWidth, 150f));
        popup.btnBack = Place.CornerClose(Kit.Box(card.Rect));
        return (popup, content, card.Rect);
    }
}
