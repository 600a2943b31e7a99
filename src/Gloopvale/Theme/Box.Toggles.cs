/*
 * Builds three toggle controls under the box: a row of tabs, an on/off switch and a row of page
 * dots. Tabs and dots follow one pattern: each toggle gets its look, takes its starting state
 * without notifying, then joins the group on the row, which is returned to the caller. Where a
 * callback is given, it is attached after the starting state is set. Knob, gaps and label insets
 * derive from the size arguments, so a control keeps its proportions when resized.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;
using Vessik.UI;

namespace Gloopvale.Theme;

public sealed partial class Box
{
    /// <summary>Seconds a tab, a page dot or the tabs' gold backing take to follow a change.</summary>
    public const float TOGGLE_SECONDS = 0.25f;

    /// <summary>
    /// A row of tabs, one on at a time: the gold face glides to the tab that is on, the others sit flat in the
    /// card. <paramref name="onSelect"/> hears the index of each tab turned on.
    /// </summary>
    public CustomToggleGroup Tabs(IReadOnlyList<string> titles, int selected = 0, Action<int>? onSelect = null, float width = 240f, float height = 112f)
    {
        var row = Row(spacing: 12f);
        var group = row.Object.AddComponent<CustomToggleGroup>();

        // The glider is drawn under the tabs, wherever the row puts the one that is on.
        var glider = UiRect.Create("Glider", row.Rect);
        // The glider is a child of the row, which would otherwise give it a slot of its own beside
        // the tabs.
        Kit.Element(glider).IgnoreLayout = true;
        // Anchored to the row's top left corner with a central pivot, so its position is that of
        // its centre measured from that corner.
        glider.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), Vector2.Zero, new Vector2(width, height));
        var gold = glider.SceneObject.AddComponent<UiImage>();
        gold.Type = ImageType.Sliced;
        gold.Sprite = Sprites.Get("tab_on");
        gold.CatchesInput = false;
        group.dynamicBackground = glider;

        for (var i = 0; i < titles.Count; i++)
        {
            // A for loop has one variable for all its passes; without this copy every listener
            // would report titles.Count.
            var index = i;
            var rect = UiRect.Create($"Tab {titles[i]}", row.Rect);
            rect.SizeDelta = new Vector2(width, height);
            Kit.Prefer(rect, width, height);
            var face = rect.SceneObject.AddComponent<UiImage>();
            face.Type = ImageType.Sliced;
            face.Sprite = Sprites.Get("tab_off");
            var label = new Box(rect).Label(TextStyle.Button, titles[i]);
            label.Rect.Stretch();
            // The bottom inset is larger than the top one, which lifts the text: at height 112
            // they are 15.68 and 6.72, so its area's centre sits 4.48 above the tab's.
            label.Rect.OffsetMin = new Vector2(16f, height * 0.14f);
            label.Rect.OffsetMax = new Vector2(-16f, -height * 0.06f);
            label.Wrap = false;
            label.AutoSize = true;
            // Caps automatic sizing at the style's own size or 42% of the height, whichever is
            // smaller: 47.04 at height 112.
            label.MaxFontSize = Math.Min(label.FontSize, height * 0.42f);

            var tab = rect.SceneObject.AddComponent<JustToggle>();
            tab.Transition = TransitionMode.None;
            tab.TargetGraphic = face;
            tab.txtLabel = label;
            tab.imgBackground = face;
            tab.tweenTime = TOGGLE_SECONDS;
            // The flat face fades to transparent on the tab that is on, letting the gold glider
            // beneath show through.
            tab.colorTransitions = [new JustToggle.ColorTransition { target = face, on = Palette.White with { A = 0f }, off = Palette.White }];
            // A selected index outside the list, such as -1, sets no tab on here.
            tab.SetIsOnWithoutNotify(i == selected);
            tab.Group = group;
            if (onSelect is not null)
            {
                // ValueChanged also fires when a tab goes off; only turning on is passed to
                // onSelect.
                tab.ValueChanged.AddListener(on =>
                {
                    if (on)
                    {
                        onSelect(index);
                    }
                });
            }
        }

        glider.SetAsFirstSibling();
        return group;
    }

    /// <summary>An on/off switch: a green or grey track with a white knob at its on or off end.</summary>
    public CustomToggleSlider Switch(bool on = false, Action<bool>? onChanged = null, float width = 156f, float height = 88f)
    {
        var rect = UiRect.Create("Switch", Rect);
        rect.SizeDelta = new Vector2(width, height);
        Kit.Prefer(rect, width, height);
        // Keeps a surrounding layout from widening the switch to fill spare room.
        Kit.Element(rect).FlexibleWidth = 0f;
        // Creation order is drawing order: off track, on track, then the knob above both.
        var offTrack = Track(rect, "Track Off", "switch_track_off");
        var onTrack = Track(rect, "Track On", "switch_track_on");

        var knob = UiRect.Create("Knob", rect);
        var knobSize = height * 0.92f;
        // Anchored at the middle of the left edge with a central pivot, so x is the distance from
        // that edge to the knob's centre.
        knob.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(knobSize, knobSize));
        var knobImage = knob.SceneObject.AddComponent<UiImage>();
        knobImage.Sprite = Sprites.Get("switch_knob");
        knobImage.PreserveAspect = true;
        knobImage.CatchesInput = false;

        var toggle = rect.SceneObject.AddComponent<CustomToggleSlider>();
        toggle.Transition = TransitionMode.None;
        toggle.TargetGraphic = offTrack;
        toggle.toggleTransform = knob;
        // Each end position is half the height in from its edge: at 156 by 88 the knob's centre
        // moves between x 44 and 112. The knob is 80.96 wide, which leaves a margin of 3.52 at
        // either end.
        toggle.offPosition = new Vector2(height * 0.5f, 0f);
        toggle.onPosition = new Vector2(width - (height * 0.5f), 0f);
        toggle.enableOnOffContent = true;
        toggle.onObjects = [onTrack.SceneObject];
        toggle.offObjects = [offTrack.SceneObject];
        // State and look are settled before the listener is added, so onChanged does not hear the
        // starting value.
        toggle.SetIsOnWithoutNotify(on);
        toggle.Refresh();
        if (onChanged is not null)
        {
            toggle.ValueChanged.AddListener(onChanged);
        }

        return toggle;
    }

    /// <summary>A row of <paramref name="count"/> dots, the one of the current page gold (turn one on to follow a page view).</summary>
    public CustomToggleGroup PageDots(int count, int current = 0, float size = 44f)
    {
        var row = Row(spacing: size * 0.3f);
        var group = row.Object.AddComponent<CustomToggleGroup>();
        var on = Sprites.Get("dot_on");
        var off = Sprites.Get("dot_off");
        for (var i = 0; i < count; i++)
        {
            var rect = UiRect.Create($"Dot {i}", row.Rect);
            rect.SizeDelta = new Vector2(size, size);
            Kit.Prefer(rect, size, size);
            var image = rect.SceneObject.AddComponent<UiImage>();
            // Chosen by hand to match the state set below, so that the dot starts with the right
            // picture; spriteTransitions covers later changes.
            image.Sprite = i == current ? on : off;
            image.PreserveAspect = true;
            var dot = rect.SceneObject.AddComponent<JustToggle>();
            dot.Transition = TransitionMode.None;
            dot.TargetGraphic = image;
            dot.tweenTime = TOGGLE_SECONDS;
            dot.sfxClip = "";
            dot.sfxClipOff = "";
            dot.spriteTransitions = [new JustToggle.SpriteTransition { target = image, on = on, off = off }];
            dot.SetIsOnWithoutNotify(i == current);
            dot.Group = group;
        }

        return group;
    }

    /// <summary>
    /// Fills the parent with a sliced picture, whose corners keep their shape at any switch width.
    /// </summary>
    private static UiImage Track(UiRect parent, string name, string sprite)
    {
        var image = UiRect.Create(name, parent).Stretch().SceneObject.AddComponent<UiImage>();
        image.Type = ImageType.Sliced;
        image.Sprite = Sprites.Get(sprite);
        return image;
    }
}
