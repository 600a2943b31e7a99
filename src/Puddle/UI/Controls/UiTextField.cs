/*
 * Edits one line of text from queued key input, with a single static Focused field shared by all
 * instances. Focus ends any other edit, saves the text for a cancel and puts the caret at the end.
 * ReceiveInput then hands each input to Apply, which moves the caret or sends new text through
 * SetText, where it is filtered, stored, shown and reported. EndEdit closes the edit on submit,
 * cancel, disable or a press elsewhere. The caret image is placed separately in OnLateFrame, from
 * the label's layout.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Text;
using Puddle.Timing;
using Puddle.UI.Events;
using Puddle.UI.Graphics;

namespace Puddle.UI.Controls;

/// <summary>
/// A one-line text entry: a tap focuses it, typing edits at a caret, submit or a tap elsewhere ends the edit, cancel
/// restores the text it had. Its label is plain (never reads tags). While one has focus, <see cref="HasFocus"/> is
/// true and developer keys must not act.
/// </summary>
public class UiTextField : UiControl, IPointerClickListener
{
    /// <summary>
    /// Length of one phase: the caret shows for 0.5 seconds, then is clear for 0.5, a full cycle of
    /// one second.
    /// </summary>
    private const float CaretBlinkSeconds = 0.5f;

    [Serialized]
    private string m_text = "";

    [Serialized]
    private UiLabel? m_label;

    [Serialized]
    private UiGraphic? m_placeholder;

    [Serialized]
    private int m_characterLimit;

    [Serialized]
    private TextFieldContent m_content;

    [Serialized]
    private bool m_readOnly;

    [Serialized]
    private Color m_caretColor = new(0.2f, 0.2f, 0.2f, 1f);

    [Serialized]
    private Response<string> m_valueChanged = new();

    [Serialized]
    private Response<string> m_editEnded = new();

    [Serialized]
    private Response<string> m_submitted = new();

    /// <summary>
    /// Reused between calls to ReceiveInput, which clears it before reading, so no list is
    /// allocated per call.
    /// </summary>
    private readonly List<TextInput> m_input = [];
    /// <summary>
    /// Copy taken by Focus and put back by EndEdit when the edit is cancelled.
    /// </summary>
    private string m_textAtFocus = "";
    /// <summary>
    /// Index into m_text from 0 to its length; Insert and Remove in Apply rely on it being in that
    /// range.
    /// </summary>
    private int m_caret;
    private UiImage? m_caretImage;
    /// <summary>
    /// Unscaled time at which the blink cycle starts; focus and each applied input reset it, so the
    /// caret is visible right after a key.
    /// </summary>
    private float m_blinkStart;

    /// <summary>The field being edited now, if any.</summary>
    public static UiTextField? Focused { get; private set; }

    /// <summary>True while a text field has the keyboard: game and developer keys must leave it alone.</summary>
    public static bool HasFocus => Focused is { IsDestroyed: false };

    public Response<string> ValueChanged => m_valueChanged;

    /// <summary>Raised with the text when an edit ends, by submit, cancel or focus loss.</summary>
    public Response<string> EditEnded => m_editEnded;

    public Response<string> Submitted => m_submitted;

    public string Text
    {
        get => m_text;
        // Assigned text is filtered like typed text, so less may be stored: "12a" becomes "12" for
        // IntegerNumber.
        set => SetText(value, notify: true);
    }

    /// <summary>The label that shows the text; it is switched to plain mode.</summary>
    public UiLabel? Label
    {
        get => m_label;
        set
        {
            m_label = value;
            Show();
        }
    }

    /// <summary>Shown while the text is empty ("Enter your name").</summary>
    public UiGraphic? Placeholder
    {
        get => m_placeholder;
        set
        {
            m_placeholder = value;
            Show();
        }
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => m_characterLimit;
        set
        {
            // A negative limit becomes 0, meaning none. Text already held is cut to fit: "hello"
            // with a limit of 3 becomes "hel", and the change is reported.
            m_characterLimit = Math.Max(0, value);
            SetText(m_text, notify: true);
        }
    }

    public TextFieldContent ContentType
    {
        get => m_content;
        set
        {
            m_content = value;
            // Redraws the label at once, since switching to or from Password changes what it shows
            // for the same text.
            Show();
        }
    }

    public bool ReadOnly
    {
        get => m_readOnly;
        // Blocks typing, backspace and delete in Apply; caret keys, submit, cancel and assignments
        // to Text still work.
        set => m_readOnly = value;
    }

    public Color CaretColor
    {
        get => m_caretColor;
        set => m_caretColor = value;
    }

    public bool IsFocused => ReferenceEquals(Focused, this);

    /// <summary>The caret's place: the count of characters before it.</summary>
    public int CaretPosition
    {
        get => m_caret;
        set => m_caret = Math.Clamp(value, 0, m_text.Length);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        // Leaving early when already focused keeps the saved text from being overwritten, so
        // cancel still returns to the start of the edit, and a second tap does not move the caret.
        if (IsFocused || !IsInteractable())
        {
            return;
        }

        // The previous field finishes first, so its EditEnded listeners run before this one takes
        // the keyboard.
        Focused?.EndEdit(keep: true);
        Focused = this;
        m_textAtFocus = m_text;
        m_caret = m_text.Length;
        m_blinkStart = GameTime.UnscaledTime;
        Show();
    }

    /// <summary>Gives the keyboard up, keeping the text.</summary>
    public void Unfocus()
    {
        // Without this check, EditEnded would be raised for a field that had no edit under way.
        if (IsFocused)
        {
            EndEdit(keep: true);
        }
    }

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable())
        {
            Focus();
        }
    }

    /// <summary>A press anywhere but on the focused field ends its edit.</summary>
    internal static void OnAnyPress(SceneObject? target)
    {
        // Also drops a reference to a destroyed field, which would otherwise stay in the static
        // property.
        if (Focused is not { IsDestroyed: false } field)
        {
            Focused = null;
            return;
        }

        // A null target, a press on nothing, counts as elsewhere. A press on an object beneath the
        // field keeps the edit going.
        if (target is null || !target.Transform.IsChildOf(field.Transform))
        {
            field.EndEdit(keep: true);
        }
    }

    internal void ReceiveInput(ITextInputSource source)
    {
        m_input.Clear();
        source.ReadText(m_input);
        foreach (var input in m_input)
        {
            // Submit, cancel or a listener may end the edit partway through the batch; the inputs
            // left over are then dropped.
            if (!IsFocused)
            {
                return;
            }

            Apply(input);
        }
    }

    protected override void OnDisable()
    {
        // A disabled field must not hold the keyboard, so its edit ends with the text kept.
        if (IsFocused)
        {
            EndEdit(keep: true);
        }

        base.OnDisable();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        PlaceCaret();
    }

    protected override void OnDestroy()
    {
        // Releases the keyboard without EndEdit, so no EditEnded is raised during destruction.
        if (IsFocused)
        {
            Focused = null;
        }
    }

    /// <summary>Whether a character may be inserted at <paramref name="index"/> of <paramref name="text"/>.</summary>
    protected virtual bool Accepts(char ch, string text, int index) => m_content switch
    {
        TextFieldContent.IntegerNumber => char.IsAsciiDigit(ch) || (ch == '-' && index == 0 && !text.Contains('-')),
        TextFieldContent.DecimalNumber => char.IsAsciiDigit(ch) || (ch == '.' && !text.Contains('.')) || (ch == '-' && index == 0 && !text.Contains('-')),
        TextFieldContent.Alphanumeric => char.IsLetterOrDigit(ch),
        TextFieldContent.Name => char.IsLetterOrDigit(ch) || ch is ' ' or '-' or '\'',
        _ => !char.IsControl(ch),
    };

    private void Apply(TextInput input)
    {
        m_blinkStart = GameTime.UnscaledTime;
        switch (input.Key)
        {
            case TextKey.Character when !m_readOnly:
                // Accepts is given the caret as the index, so a minus sign typed into a number
                // passes only at the very start.
                if ((m_characterLimit == 0 || m_text.Length < m_characterLimit) && Accepts(input.Character, m_text, m_caret))
                {
                    // The caret is saved because SetText runs listeners that may move it or
                    // replace the text; the Min below covers text that came back shorter. Typing x
                    // into "ab" at caret 1 gives "axb" and caret 2.
                    var caret = m_caret;
                    SetText(m_text.Insert(caret, input.Character.ToString()), notify: true);
                    m_caret = Math.Min(caret + 1, m_text.Length);
                }

                break;
            case TextKey.Backspace when !m_readOnly && m_caret > 0:
                // Removes the character before the caret and steps back: "abc" at caret 2 becomes
                // "ac" at caret 1.
                var at = m_caret - 1;
                SetText(m_text.Remove(at, 1), notify: true);
                m_caret = at;
                break;
            case TextKey.Delete when !m_readOnly && m_caret < m_text.Length:
                // Removes the character after the caret, which stays put: "abc" at caret 1 becomes
                // "ac", still at 1.
                var keep = m_caret;
                SetText(m_text.Remove(keep, 1), notify: true);
                m_caret = keep;
                break;
            case TextKey.Left:
                m_caret = Math.Max(0, m_caret - 1);
                break;
            case TextKey.Right:
                m_caret = Math.Min(m_text.Length, m_caret + 1);
                break;
            case TextKey.Home:
                m_caret = 0;
                break;
            case TextKey.End:
                m_caret = m_text.Length;
                break;
            case TextKey.Submit:
                // Submitted is raised while the field is still focused; EditEnded follows from
                // EndEdit.
                m_submitted.Invoke(m_text);
                EndEdit(keep: true);
                break;
            case TextKey.Cancel:
                EndEdit(keep: false);
                break;
        }
    }

    private void EndEdit(bool keep)
    {
        if (!keep)
        {
            // Restoring goes through SetText, so ValueChanged is raised if the edit had altered
            // the text.
            SetText(m_textAtFocus, notify: true);
        }

        // Focus is released before EditEnded is raised, so a listener can focus another field
        // without ending this edit a second time.
        if (IsFocused)
        {
            Focused = null;
        }

        Show();
        m_editEnded.Invoke(m_text);
    }

    private void SetText(string value, bool notify)
    {
        value ??= "";
        // The result is built one character at a time, and Accepts judges each against what has
        // been kept so far. For DecimalNumber with a limit of 4, "1.2.3" loses its second point
        // and becomes "1.23".
        var filtered = new System.Text.StringBuilder(value.Length);
        foreach (var ch in value)
        {
            if ((m_characterLimit == 0 || filtered.Length < m_characterLimit) && Accepts(ch, filtered.ToString(), filtered.Length))
            {
                filtered.Append(ch);
            }
        }

        var text = filtered.ToString();
        // Text that filters to the same content raises no event, but the label and placeholder are
        // still refreshed.
        if (text == m_text)
        {
            Show();
            return;
        }

        m_text = text;
        // Shorter text could leave the caret past the end. This comes before the event, so
        // listeners see text, caret and label already in step.
        m_caret = Math.Min(m_caret, m_text.Length);
        Show();
        if (notify)
        {
            m_valueChanged.Invoke(m_text);
        }
    }

    private void Show()
    {
        if (m_label is { IsDestroyed: false } label)
        {
            label.Mode = TextMode.Plain;
            // One asterisk per character keeps positions in the label equal to those in m_text,
            // which CaretPoint needs to match characters to the caret.
            label.Text = m_content == TextFieldContent.Password ? new string('*', m_text.Length) : m_text;
        }

        if (m_placeholder is { IsDestroyed: false } placeholder)
        {
            placeholder.Enabled = m_text.Length == 0;
        }
    }

    // The caret is an image beside the label, placed after the glyph before it, blinking while focused.
    private void PlaceCaret()
    {
        if (!IsFocused || m_label is not { IsDestroyed: false } label)
        {
            if (m_caretImage is { IsDestroyed: false })
            {
                m_caretImage.Enabled = false;
            }

            return;
        }

        // Built on first need as a child of the label, and again if it was destroyed. It catches
        // no input, so it does not intercept presses on the field.
        if (m_caretImage is not { IsDestroyed: false })
        {
            var rect = UiRect.Create("Caret", label.Transform);
            m_caretImage = rect.SceneObject.AddComponent<UiImage>();
            m_caretImage.CatchesInput = false;
        }

        var layout = label.Layout;
        // Without a layout, or with one whose size is 0, the label's own font size sets the caret
        // height.
        var height = layout is { FontSize: > 0f } ? layout.FontSize : label.FontSize;
        var at = CaretPoint(label, layout, height);
        var caretRect = m_caretImage.Rect;
        // Anchored to the middle of the label, so the rect's centre is subtracted from the point.
        // Width is 8% of the height but at least 2: a height of 50 gives 4, a height of 20 gives
        // 2.
        caretRect.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), at - (label.Rect.Rect.Center), new Vector2(Math.Max(2f, height * 0.08f), height));
        // At 0.3 seconds the caret shows, at 0.7 it is clear, and at 1.2 the remainder is 0.2, so
        // it shows again.
        var visible = ((GameTime.UnscaledTime - m_blinkStart) % (2f * CaretBlinkSeconds)) < CaretBlinkSeconds;
        m_caretImage.Enabled = true;
        m_caretImage.Color = visible ? m_caretColor : Color.Clear;
    }

    // After the last character before the caret, else before the first one, else where aligned text would start.
    private Vector2 CaretPoint(UiLabel label, TextLayout? layout, float height)
    {
        var origin = label.LayoutOrigin;
        if (layout is { Characters.Count: > 0 })
        {
            TextCharacter? before = null;
            foreach (var c in layout.Characters)
            {
                // Finds the highest source index below the caret whatever the order of the list.
                // If the character just before the caret has no entry, the nearest earlier one is
                // used.
                if (c.SourceIndex < m_caret && (before is null || c.SourceIndex > before.Value.SourceIndex))
                {
                    before = c;
                }
            }

            var first = layout.Characters[0];
            // An origin at 30 with an advance of 8 puts the caret at 38. With the caret at 0
            // nothing precedes it, so the first character's left origin is used.
            var x = before is { } b ? b.Origin.X + b.Advance : first.Origin.X;
            var baseline = (before ?? first).Origin.Y;
            // The point is raised from the baseline by 35% of the height, 7 for a height of 20, to
            // bring the caret level with the letters.
            return origin + new Vector2(x, baseline + (height * 0.35f));
        }

        var r = label.Rect.Rect;
        var align = label.Alignment.FromTopLeft();
        // Alignment is a fraction from the top left, so Y is taken down from YMax; 0.5 across a
        // width of 200 lands 100 from the left edge.
        return new Vector2(r.XMin + (r.Width * align.X), r.YMax - (r.Height * align.Y));
    }
}
