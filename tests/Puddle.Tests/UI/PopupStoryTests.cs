/*
 * Plays one short session with a popup built from the real controls, layout groups and labels.
 * BuildPopup makes the tree and wires its buttons to the m_coins and m_lives fields, the test
 * finds buttons by their visible text and taps them, and the fields and the popup's active state
 * show the outcome. The text layouter is static, so it is installed in the constructor and removed
 * in Dispose.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Puddle.Tests.UI;

/// <summary>A player meets a refill popup: taps its buttons by their labels and closes it on the dimmer.</summary>
public sealed class PopupStoryTests : IDisposable
{
    private readonly UiTestKit m_kit = new();
    private int m_coins = 900;
    private int m_lives;

    /// <summary>
    /// Labels need a layouter before any text is measured, so it is set before the test builds its
    /// popup.
    /// </summary>
    public PopupStoryTests() => UiText.Layouter = UiFonts.Layouter;

    public void Dispose()
    {
        // The layouter is shared by the whole process; left in place it would carry over into
        // other tests.
        UiText.Layouter = null;
        m_kit.Dispose();
    }

    [Fact]
    public void Refilling_lives_then_tapping_outside_closes_the_popup()
    {
        var popup = BuildPopup();
        // The column, row and fitter have to run once before the taps, which aim at the buttons'
        // laid out centres.
        m_kit.Frame();

        // Step: tap the button labelled "Refill" at its centre.
        m_kit.Tap(ButtonLabelled(popup, "Refill").Rect());
        Assert.True(m_lives == 5, "the lives were refilled");
        Assert.True(m_coins == 800, "the refill cost 100 coins");

        // Step: the "Watch Ad" button is switched off while no ad is ready; a tap does nothing.
        var watch = ButtonLabelled(popup, "Watch Ad");
        watch.Interactable = false;
        m_kit.Tap(watch.Rect());
        Assert.True(m_lives == 5 && m_coins == 800, "a disabled button does nothing");

        // Step: tap the dark area above the card; the popup goes away.
        m_kit.TapAt(new Vector2(540f, 1800f));
        Assert.False(popup.ActiveSelf, "the popup closed");
    }

    private SceneObject BuildPopup()
    {
        var popup = UiRect.Create("PopupRefillLives", m_kit.Root).Stretch();
        // The dimmer comes before the card, so the card lies over it. They are siblings, so a tap
        // on the card does not bubble to the dimmer's button and close the popup.
        var dimmer = UiRect.Create("Dimmer", popup).Stretch().SceneObject;
        dimmer.AddComponent<UiImage>().Color = new Color(0f, 0f, 0f, 0.96f);
        dimmer.AddComponent<UiButton>().Clicked.AddListener(() => popup.SceneObject.SetActive(false));

        // The height of 10 is only a start; the fitter replaces it with the column's preferred
        // height, growing evenly about the centre pivot.
        var card = UiRect.Create("Card", popup).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 10f));
        card.SceneObject.AddComponent<UiImage>();
        var column = card.SceneObject.AddComponent<ColumnLayout>();
        column.Padding = UiPadding.All(40f);
        column.Spacing = 30f;
        column.ChildForceExpandHeight = false;
        card.SceneObject.AddComponent<ContentFitter>().VerticalFit = FitMode.PreferredSize;

        Label(card, "Title", "Refill Lives", 64f);
        var row = UiRect.Create("Buttons", card);
        row.SceneObject.AddComponent<RowLayout>().Spacing = 32f;
        // This states the row's height to the column, which stacks the title and the row.
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 140f;
        Button(row, "Refill", () =>
        {
            m_coins -= 100;
            m_lives = 5;
        });
        Button(row, "Watch Ad", () => m_lives = 5);
        return popup.SceneObject;
    }

    private static UiLabel Label(UiRect parent, string name, string text, float size)
    {
        var label = UiRect.Create(name, parent).SceneObject.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = size;
        // The text lies over its button, so it lets input through to the image below.
        label.CatchesInput = false;
        return label;
    }

    private static void Button(UiRect parent, string text, Action onTap)
    {
        var rect = UiRect.Create($"Btn {text}", parent);
        var image = rect.SceneObject.AddComponent<UiImage>();
        var button = rect.SceneObject.AddComponent<UiButton>();
        button.TargetGraphic = image;
        button.Clicked.AddListener(onTap);
        Label(rect, "Label", text, 48f).Rect.Stretch();
    }

    /// <summary>
    /// The dimmer's button has no label, so its text compares as null and is skipped. Single throws
    /// if no button, or more than one, carries the text.
    /// </summary>
    private static UiButton ButtonLabelled(SceneObject root, string text) =>
        root.GetComponentsInChildren<UiButton>().Single(b => b.GetComponentInChildren<UiLabel>()?.Text == text);
}
