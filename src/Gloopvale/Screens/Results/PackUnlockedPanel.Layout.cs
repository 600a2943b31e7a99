/*
 * Builds the full-screen announcement of a new archive pack and leaves it hidden. OpenPanel later
 * fills in the name and picture, activates the object and makes the main panel transparent; a tap
 * deactivates it again.
 */
using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Results;

public partial class PackUnlockedPanel
{
    /// <summary>The card announcing the pack over the win panel, closed by a tap anywhere.</summary>
    internal static PackUnlockedPanel Build(UiRect root, UiGroup mainPanel)
    {
        var rect = Place.Fill(root, "PackUnlocked");
        var catcher = rect.SceneObject.AddComponent<UiImage>();
        catcher.Color = Palette.Dimmer with { A = 0.3f };
        var tap = rect.SceneObject.AddComponent<UiButton>();
        tap.Transition = TransitionMode.None;
        // Hiding the object is enough to close: OnDisable then puts the main panel's alpha back to
        // 1.
        tap.Clicked.AddListener(() => rect.SceneObject.SetActive(false));

        var rays = Place.Image(rect, "Rays", Sprites.Get(ScreenSprites.BURST_RAYS), new Vector2(0f, 120f), new Vector2(980f));
        rays.Color = Palette.GoldLight with { A = 0.8f };
        // One turn takes 14 seconds, about 26 degrees a second, and repeats without end on
        // unscaled time.
        rays.Transform.LocalRotateTo(new Vector3(0f, 0f, 360f), 14f).SetEase(Puddle.Maths.Ease.Linear).SetLoops(-1).SetUnscaled();

        var card = Kit.Card(rect, "New Pack!", out _, 760f);
        card.Rect.AnchoredPosition = new Vector2(0f, 40f);
        var panel = rect.SceneObject.AddComponent<PackUnlockedPanel>();
        panel.packIcon = card.Icon(Sprites.Gift, 340f);
        panel.packName = card.Label(TextStyle.Heading, "");
        card.Label(TextStyle.Body, ArchivePackUI.UNLOCKED);
        card.Label(TextStyle.Caption, "Tap to continue");
        panel.mainPanel = mainPanel;
        Place.PopIn(card.Object, 0.4f);
        rect.SceneObject.SetActive(false);
        return panel;
    }
}
