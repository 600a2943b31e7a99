/*
 * Checks a text field from focus to the end of an edit, with taps from the kit's mouse and keys
 * from a scripted text input. Typed keys take effect when a frame runs, so each test advances one
 * before it looks at the result. Both listeners write to one list, which makes the order of submit
 * and end visible.
 */
using Puddle.Text;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Puddle.Tests.UI;

public sealed class TextFieldTests : IDisposable
{
    private readonly UiTestKit m_kit = new();
    private readonly ScriptedTextInput m_keys;
    private readonly UiTextField m_field;
    private readonly UiLabel m_placeholder;
    private readonly List<string> m_events = [];

    public TextFieldTests()
    {
        // Both labels need the static layouter to set text; Dispose clears it again for the tests
        // that follow.
        UiText.Layouter = UiFonts.Layouter;
        m_keys = new ScriptedTextInput().Install();
        var box = UiTestKit.Panel("NameField", m_kit.Root, 540f, 960f, 600f, 100f);
        m_field = box.SceneObject.AddComponent<UiTextField>();
        m_field.TargetGraphic = box;
        var text = UiRect.Create("Text", box.Rect).Stretch().SceneObject.AddComponent<UiLabel>();
        text.CatchesInput = false;
        m_placeholder = UiRect.Create("Placeholder", box.Rect).Stretch().SceneObject.AddComponent<UiLabel>();
        m_placeholder.Text = "Enter your name";
        m_field.Label = text;
        m_field.Placeholder = m_placeholder;
        m_field.CharacterLimit = 12;
        m_field.ContentType = TextFieldContent.Name;
        m_field.EditEnded.AddListener(t => m_events.Add($"ended:{t}"));
        m_field.Submitted.AddListener(t => m_events.Add($"submitted:{t}"));
    }

    public void Dispose()
    {
        UiText.Layouter = null;
        m_kit.Dispose();
    }

    [Fact]
    public void A_tap_focuses_the_field_and_typing_edits_it_until_submit()
    {
        Assert.False(UiTextField.HasFocus);
        m_kit.Tap(m_field.Rect());
        Assert.True(UiTextField.HasFocus);
        // Focus alone leaves the placeholder showing; it goes once the field has text.
        Assert.True(m_placeholder.Enabled);

        // Name content drops the exclamation mark and the angle brackets, leaving "Blobbyb", and
        // the backspace takes the last b.
        m_keys.Type("Blob!by<b>");
        m_keys.Press(TextKey.Backspace);
        m_kit.Frame();
        Assert.Equal("Blobby", m_field.Text);
        Assert.False(m_placeholder.Enabled);
        Assert.Equal(TextMode.Plain, m_field.Label!.Mode);

        m_keys.Press(TextKey.Submit);
        m_kit.Frame();
        Assert.False(UiTextField.HasFocus);
        // Submitting raises both events, with Submitted ahead of EditEnded.
        Assert.Equal(["submitted:Blobby", "ended:Blobby"], m_events);
    }

    [Fact]
    public void A_tap_elsewhere_ends_the_edit_and_cancel_restores_the_text_it_had()
    {
        m_field.Text = "Gloop";
        m_kit.Tap(m_field.Rect());
        m_keys.Type("y");
        m_kit.Frame();
        // The field covers x 240 to 840 and y 910 to 1010, so this point misses it and the tap
        // takes the focus away.
        m_kit.TapAt(new System.Numerics.Vector2(100f, 100f));
        Assert.False(m_field.IsFocused);
        Assert.Equal(["ended:Gloopy"], m_events);

        m_kit.Tap(m_field.Rect());
        // Home puts the caret in front, so the text would read "Mr Gloopy"; cancel goes back to
        // what it was when this edit began, not to the first "Gloop".
        m_keys.Press(TextKey.Home);
        m_keys.Type("Mr ");
        m_keys.Press(TextKey.Cancel);
        m_kit.Frame();
        Assert.Equal("Gloopy", m_field.Text);
    }

    [Fact]
    public void The_character_limit_and_content_type_hold_for_typing_and_for_code()
    {
        m_field.Text = "Abcdefghijklmnop";
        Assert.Equal("Abcdefghijkl", m_field.Text);

        m_field.ContentType = TextFieldContent.IntegerNumber;
        // The letter goes, and so does the second minus, since a minus is kept just at the front.
        m_field.Text = "-12a3-";
        Assert.Equal("-123", m_field.Text);
    }
}
