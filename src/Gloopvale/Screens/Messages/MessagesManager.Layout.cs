/*
 * Builds the messenger's objects and hands them to a MessagesManager: a toast text, a message
 * bubble, a rewards bubble and a target rect. MessageBox and RewardsBox both start from Container,
 * which makes the card, its layout and, through Arrow, two pointers, and registers them on the
 * InfoBox. The toast and both bubbles are left switched off. Showing a bubble later relies on
 * those registered references: InfoBox.Place picks the arrow and moves the container.
 */
using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.UI;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;
using Vessik.UI;

namespace Gloopvale.Screens.Messages;

public sealed partial class MessagesManager
{
    /// <summary>How far toasts and bubbles keep from the screen's edges, in canvas units.</summary>
    public const float EDGE_MARGIN = 40f;

    /// <summary>The text bubble's width; its height follows the text.</summary>
    public const float MESSAGE_BOX_WIDTH = 620f;

    /// <summary>The messenger over the whole of <paramref name="parent"/>, its toast text waiting and both bubbles closed.</summary>
    public static MessagesManager Build(UiRect parent)
    {
        var rect = UiRect.Create("MessagesManager", parent).Stretch();
        // Opposite signs pull both corners inward, so a parent 1080 wide leaves 1000 for toasts
        // and bubbles.
        rect.OffsetMin = new Vector2(EDGE_MARGIN);
        rect.OffsetMax = new Vector2(-EDGE_MARGIN);
        var manager = rect.SceneObject.AddComponent<MessagesManager>();
        manager.m_toastPrefab = ToastText(rect);
        manager.m_messageInfoBox = MessageBox(rect);
        manager.m_rewardsInfoBox = RewardsBox(rect);
        var test = Place.At(rect, "Test Target", new Vector2(0f, 200f), new Vector2(160f));
        manager.m_testTarget = test;
        return manager;
    }

    // One line of large kit text that sizes itself to what it says.
    private static UiLabel ToastText(UiRect parent)
    {
        var label = UiRect.Create("Toast", parent).SceneObject.AddComponent<UiLabel>();
        Kit.Style(label, TextStyle.Heading);
        label.Wrap = false;
        label.Alignment = UiAlignment.MiddleCenter;
        // With wrapping off, the rect follows the text in both directions, so longer messages make
        // it wider and never taller by wrapping.
        var fitter = label.SceneObject.AddComponent<ContentFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        // Both the label and its object are switched off, so both must be switched on before the
        // text can show.
        label.Enabled = false;
        label.SceneObject.SetActive(false);
        return label;
    }

    private static MessageInfoBox MessageBox(UiRect parent)
    {
        // The box's own object fills the parent and is not deactivated; only the container inside
        // it is hidden and moved.
        var box = Place.Fill(parent, "MessageInfoBox").SceneObject.AddComponent<MessageInfoBox>();
        var container = Container(box, "Message");
        // The width stays fixed while the fitter below replaces the height of 160, so wrapped text
        // makes the bubble taller. MessageInfoBox.Init rebuilds the layout before placing it for
        // this reason.
        container.Rect.SizeDelta = new Vector2(MESSAGE_BOX_WIDTH, 160f);
        var fitter = container.Object.AddComponent<ContentFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var label = container.Label(TextStyle.Body);
        label.Wrap = true;
        box.m_txtMessage = label;
        return box;
    }

    private static RewardsInfoBox RewardsBox(UiRect parent)
    {
        var box = Place.Fill(parent, "RewardsInfoBox").SceneObject.AddComponent<RewardsInfoBox>();
        var container = Container(box, "Rewards", row: true);
        var fitter = container.Object.AddComponent<ContentFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;

        // The first view: an icon over its amount.
        var view = container.Column(spacing: 4f, UiAlignment.MiddleCenter);
        view.Size(150f, 170f);
        view.Icon(Sprites.Coin, 110f);
        var amount = view.Label(TextStyle.Number, "x100");
        amount.Wrap = false;
        amount.AutoSize = true;
        var iwt = view.Object.AddComponent<ImageWithText>();
        // Matches the icon's size of 110 set above.
        iwt.FixedSize = new Vector2(110f);
        // Hidden until there is a reward to show in it, but already in the box's list.
        view.Object.SetActive(false);
        box.m_iwtRewards.Add(iwt);
        return box;
    }

    // The bubble's card with its two pointers, closed.
    private static Box Container(InfoBox box, string name, bool row = false)
    {
        // Anchored to the parent's centre, so the zero position InfoBox.Place uses without a
        // target means the middle. The size is only a start: the message bubble sets its own and
        // the rewards bubble is fitted to its contents.
        var rect = UiRect.Create(name, box.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 200f));
        var card = rect.SceneObject.AddComponent<UiImage>();
        card.Type = ImageType.Sliced;
        card.Sprite = Sprites.Get(MessageSprites.INFO_BOX);
        LinearLayout layout = row ? rect.SceneObject.AddComponent<RowLayout>() : rect.SceneObject.AddComponent<ColumnLayout>();
        layout.Spacing = 16f;
        layout.ChildAlignment = UiAlignment.MiddleCenter;
        // The layout sizes the children but does not stretch them over spare room, so a fitted
        // card stays close around its contents.
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.Padding = new UiPadding(36f, 36f, 30f, 36f);

        box.m_arrowUp = Arrow(rect, "Arrow Up", top: true);
        box.m_arrowDown = Arrow(rect, "Arrow Down", top: false);
        box.m_container = rect;
        rect.SceneObject.SetActive(false);
        // Goes with the hidden container: InfoBox.Shown needs both on, and a disabled box does not
        // check taps.
        box.Enabled = false;
        return Kit.Box(rect);
    }

    private static UiImage Arrow(UiRect container, string name, bool top)
    {
        var rect = UiRect.Create(name, container);
        // Keeps the arrow out of the card's row or column; otherwise it would take a slot beside
        // the contents and enlarge the fitted card.
        rect.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var edge = top ? 1f : 0f;
        // The pivot is the picture's base, set 6 units inside the card's edge so the two overlap.
        // Of the 48 units of height, 42 stick out: above the top edge, or below the bottom one
        // once turned.
        rect.Place(new Vector2(0.5f, edge), new Vector2(0.5f, edge), new Vector2(0.5f, 0f), new Vector2(0f, top ? -6f : 6f), new Vector2(80f, 48f));
        if (!top)
        {
            // The picture points up, so the lower arrow gets a half turn about its base and hangs
            // downward.
            rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        }

        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Sprite = Sprites.Get(MessageSprites.INFO_ARROW);
        image.CatchesInput = false;
        return image;
    }
}
