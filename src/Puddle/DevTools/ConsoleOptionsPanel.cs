/*
 * Builds the options list once as a scrolling column, then fills it with rows made from the
 * registered objects. Build has to run before Rebuild, which throws the old rows away and makes a
 * heading or row for what ConsoleOptions.Read returns. A row that shows a value leaves a closure
 * in m_rereads, and Reread runs them to copy the current values into the widgets. Taps and
 * finished typing go through Edited, which applies the change and then rereads the whole list.
 */
using System.Numerics;
using Puddle.Logging;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Puddle.DevTools;

/// <summary>
/// The options tab: every registered object's options under their category headings, in a list that scrolls. A
/// switch flips on a tap; a number takes typed text (text that does not parse is refused and the value shown again,
/// nothing typed keeps it) or steps with - and +; a button runs its method. Every value is read again after each edit.
/// </summary>
internal sealed class ConsoleOptionsPanel : Component
{
    private const float RowHeight = 100f;
    private const float HeadingHeight = 72f;

    /// <summary>
    /// One closure for each row that shows a value; button rows add none. The closures hold on to
    /// their row's widgets, so the list must be emptied whenever the rows are destroyed.
    /// </summary>
    private readonly List<Action> m_rereads = [];
    private readonly List<UiTextField> m_fields = [];
    private UiRect m_content = null!;
    private UiScrollView m_scroll = null!;
    /// <summary>
    /// The two switch pictures are loaded once here and shared by the toggle rows; either is null
    /// when its picture is not found.
    /// </summary>
    private Rendering.Sprites.Sprite? m_on;
    private Rendering.Sprites.Sprite? m_off;

    /// <summary>The options on show, by their labels, in list order.</summary>
    public List<ConsoleOption> Shown { get; } = [];

    /// <summary>The category headings on show, in order.</summary>
    public List<string> Headings { get; } = [];

    public void Build(UiRect viewport)
    {
        m_on = ConsoleLook.Sprite("toggle_on");
        m_off = ConsoleLook.Sprite("toggle_off");
        viewport.SceneObject.AddComponent<UiRectClip>();
        m_scroll = viewport.SceneObject.AddComponent<UiScrollView>();
        m_scroll.Horizontal = false;

        // A wheel notch moves about a row of the long list.
        m_scroll.ScrollSensitivity = 100f;
        // Anchored along the viewport's top edge with its pivot at the top, so the content grows
        // downwards as the fitter in Column sets its height; the zero height given here is only a
        // start.
        m_content = ConsoleLook.Rect("Options", viewport, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        ConsoleLook.Column(m_content, new UiPadding(28f, 28f, 16f, 28f), 8f);
        m_scroll.Content = m_content;

        // A slim bar on the right edge tells there is more below (or above) than shows.
        var track = ConsoleLook.Rect("Scrollbar", viewport, new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(10f, -24f));
        var handle = UiRect.Create("Handle", track).Stretch();
        ConsoleLook.Image(handle, "pill", ConsoleLook.Muted with { A = 0.6f });
        var bar = track.SceneObject.AddComponent<UiScrollbar>();
        bar.Direction = SlideDirection.BottomToTop;
        bar.HandleRect = handle;
        bar.Transition = TransitionMode.None;
        m_scroll.VerticalScrollbar = bar;
    }

    /// <summary>Builds the rows of the registered objects again.</summary>
    public void Rebuild(IReadOnlyList<object> registered)
    {
        // Walks a copy, because destroying a row takes it out of the parent's children. The rows
        // go at once, so the column does not lay out old and new ones together.
        foreach (var child in m_content.Children.ToArray())
        {
            DestroyImmediate(child.SceneObject);
        }

        m_rereads.Clear();
        m_fields.Clear();
        Shown.Clear();
        Headings.Clear();
        // Grouping is done per object, so two registered objects that use the same category give
        // two headings with the same text, in registration order.
        foreach (var group in registered.SelectMany(ConsoleOptions.Read))
        {
            Heading(group.Category);
            foreach (var option in group.Options)
            {
                Row(option);
            }
        }

        // Looks at the number of registered objects, not of rows. The message is added through
        // Heading, so it shows up in Headings too.
        if (registered.Count == 0)
        {
            Heading("No options are registered");
        }

        // Rows are made with empty texts and switched-off pictures; this first pass puts the real
        // values in.
        Reread();
    }

    /// <summary>Shows every value as it is now; a field being typed in keeps its text.</summary>
    public void Reread()
    {
        foreach (var reread in m_rereads)
        {
            reread();
        }
    }

    /// <summary>Ends any typing in the options' fields (the console is closing).</summary>
    public void EndTyping()
    {
        foreach (var field in m_fields.Where(f => f.IsFocused))
        {
            field.Unfocus();
        }
    }

    private void Heading(string text)
    {
        Headings.Add(text);
        var rect = UiRect.Create($"Heading {text}", m_content);
        rect.SceneObject.AddComponent<LayoutElement>().PreferredHeight = HeadingHeight;
        var label = ConsoleLook.Label(rect, text, ConsoleLook.TextSize + 2f, ConsoleLook.Heading, UiAlignment.LowerLeft);
        label.Bold = true;
    }

    private void Row(ConsoleOption option)
    {
        Shown.Add(option);
        var row = UiRect.Create($"Option {option.Name}", m_content);
        // A button row is 88 high and its plate 12 less, so the plate is 76 high with 6 free above
        // and below.
        row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = option.Kind == ConsoleOptionKind.Action ? RowHeight - 12f : RowHeight;
        if (option.Kind == ConsoleOptionKind.Action)
        {
            var plate = ConsoleLook.Rect("Button", row, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(0f, -12f));
            // The reread follows as soon as Run returns. For a method that returns a task, that
            // can be before the task ends, so what it changes later shows only at the next reread.
            ConsoleLook.TextButton(plate, option.Label, () => Edited(option.Run));
            return;
        }

        // The name takes the left half of the row with 8 free at both sides; the editor takes the
        // right half.
        var name = ConsoleLook.Rect("Label", row, Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(-16f, 0f));
        ConsoleLook.Label(name, option.Label, ConsoleLook.TextSize, ConsoleLook.Text);
        var editor = ConsoleLook.Rect("Editor", row, new Vector2(0.5f, 0f), Vector2.One, new Vector2(1f, 0.5f), Vector2.Zero, Vector2.Zero);
        switch (option.Kind)
        {
            case ConsoleOptionKind.Toggle:
                Toggle(option, editor);
                break;
            case ConsoleOptionKind.Number:
                Number(option, editor);
                break;
            default:
                var value = ConsoleLook.Label(editor, "", ConsoleLook.TextSize, ConsoleLook.Muted, UiAlignment.MiddleRight);
                m_rereads.Add(() => value.Text = option.Read());
                break;
        }

        // A hairline under each row keeps long lists readable.
        var rule = ConsoleLook.Rect("Rule", row, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 2f));
        ConsoleLook.Image(rule, null, ConsoleLook.TabOff).CatchesInput = false;
    }

    private void Toggle(ConsoleOption option, UiRect editor)
    {
        var rect = ConsoleLook.Rect("Switch", editor, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(112f, 64f));
        // The flip starts from the option's state at the moment of the tap, not from the picture,
        // so it is right even if the game changed the value since the last reread.
        var button = ConsoleLook.IconButton(rect, "toggle_off", () => Edited(() => option.SetBool(!option.ReadBool())));
        var image = (UiImage)button.TargetGraphic!;
        m_rereads.Add(() => image.Sprite = option.ReadBool() ? m_on : m_off);
    }

    private void Number(ConsoleOption option, UiRect editor)
    {
        // The parts are placed from the right edge inwards: plus covers 8 to 80, the field 92 to
        // 312 and minus 324 to 396, which leaves gaps of 12. Changing one width means moving the
        // parts to its left.
        var plus = ConsoleLook.Rect("Plus", editor, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(72f, 72f));
        // Steps from the option's stored value, not the text in the field. A result outside the
        // type's range is refused by the parse in TrySet: an int at 2147483647 stays there, and no
        // warning is logged.
        ConsoleLook.IconButton(plus, "plus", () => Edited(() => option.Step(1)));
        var box = ConsoleLook.Rect("Field", editor, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-92f, 0f), new Vector2(220f, 72f));
        var plate = ConsoleLook.Image(box, "button", ConsoleLook.Field);
        var inner = ConsoleLook.Rect("Text", box, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-24f, -8f));
        var hint = ConsoleLook.Label(ConsoleLook.Rect("Hint", box, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-24f, -8f)), "", ConsoleLook.TextSize, ConsoleLook.Muted, UiAlignment.MiddleCenter);
        hint.Wrap = false;
        var text = ConsoleLook.Label(inner, "", ConsoleLook.TextSize, ConsoleLook.Text, UiAlignment.MiddleCenter);
        text.Wrap = false;
        var field = box.SceneObject.AddComponent<ConsoleNumberField>();
        field.TargetGraphic = plate;
        field.Label = text;
        // One label serves both roles: ConsoleNumberField writes the old value into it when an
        // edit starts, and the field uses it as its placeholder.
        field.Placeholder = hint;
        field.Hint = hint;
        field.CaretColor = ConsoleLook.Text;
        field.ContentType = option.IsWhole ? TextFieldContent.IntegerNumber : TextFieldContent.DecimalNumber;
        // Empty text skips the set, and the reread in Edited brings the old value back. Text that
        // does not fit the type, such as "1.5" for an int or "40000" for a short, is refused by
        // TrySet and logged.
        field.EditEnded.AddListener(typed => Edited(() =>
        {
            if (typed.Length > 0 && !option.TrySet(typed))
            {
                Log.Warning($"{option.Label}: \"{typed}\" is not a number; the value stays {option.Read()}");
            }
        }));
        m_fields.Add(field);
        var minus = ConsoleLook.Rect("Minus", editor, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-324f, 0f), new Vector2(72f, 72f));
        ConsoleLook.IconButton(minus, "minus", () => Edited(() => option.Step(-1)));
        // A focused field is skipped, or an edit in another row would overwrite half-typed text.
        // For the value to return after an edit, the field must have lost focus by the time
        // EditEnded is raised.
        m_rereads.Add(() =>
        {
            if (!field.IsFocused)
            {
                field.SetTextWithoutNotify(option.Read());
            }
        });
    }

    /// <summary>
    /// Rereads the whole list and not just the edited row, since a setter or method may change
    /// other members as well. ConsoleOption logs what a setter or method throws, so the reread
    /// still happens then.
    /// </summary>
    private void Edited(Action edit)
    {
        edit();
        Reread();
    }
}
