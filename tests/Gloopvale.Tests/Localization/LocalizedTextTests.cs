/*
 * Checks how localized texts are cased, formatted and kept in step with the language, both through
 * the LocalizationCommonText component and through dynamic texts registered for a scene object.
 * The rig supplies small English and Vietnamese tables in which "Day X" and "Send" differ, so a
 * label's text shows which language it was last drawn in. Each test starts in English, makes
 * labels with Make, and switches by setting LocalizationsManager.CurrentLanguage.
 */
using Gloopvale.Localization;
using Puddle;
using Puddle.Text;
using Puddle.UI;
using Puddle.UI.Graphics;
using CaseType = Gloopvale.Localization.LocalizationCommonText.CaseType;

namespace Gloopvale.Tests.Localization;

public sealed class LocalizedTextTests : IDisposable
{
    private readonly LocalizationRig m_rig = new(
        ("Localizations/LocalizationCommon_en.json", Table("Day {0}", "Send")),
        ("Localizations/LocalizationCommon_vi.json", Table("Ngày {0}", "Gửi")),
        ("Localizations/LocalizationNotif_en.json", "[]"));

    /// <summary>
    /// Field initializers run before the constructor body, so the rig's content is in place when
    /// English is loaded.
    /// </summary>
    public LocalizedTextTests() => LocalizationsManager.Init("en");

    /// <summary>
    /// Only a full stop starts a new sentence: "new" after "!" and "yes" after "?" stay lower.
    /// Several spaces may follow the stop, accented letters are raised too, and a leading digit
    /// uses up the first place, so "1 SLIME" gives "1 slime".
    /// </summary>
    [Theory]
    [InlineData("HELLO THERE. GOOD DAY! NEW ONE? YES.  ÉTÉ", "Hello there. Good day! new one? yes.  Été")]
    [InlineData("1 SLIME", "1 slime")]
    public void Sentence_case_raises_the_first_letter_and_each_after_a_full_stop(string text, string expected) =>
        Assert.Equal(expected, LocalizationCommonText.ToSentenceCase(text));

    /// <summary>
    /// A space or a tab starts a word but a hyphen does not, and capitals already inside a word are
    /// kept, as in "BIG".
    /// </summary>
    [Theory]
    [InlineData("the BIG slime\teats", "The BIG Slime\tEats")]
    [InlineData("tap-to open", "Tap-to Open")]
    public void Capitalizing_each_word_raises_word_starts_and_changes_nothing_else(string text, string expected) =>
        Assert.Equal(expected, LocalizationCommonText.ToCapitalizeEachWord(text));

    [Fact]
    public void A_text_component_shows_its_key_cased_then_formatted_and_follows_the_language()
    {
        var (label, text) = Make("Day");
        text.Setup("Day X", CaseType.UpperCase, ["abc"]);
        // Casing comes before formatting: "Day {0}" becomes "DAY {0}", then the argument goes in
        // unchanged as "abc".
        Assert.Equal("DAY abc", label.Text);

        LocalizationsManager.CurrentLanguage = "vi";
        Assert.Equal("NGÀY abc", label.Text);

        text.SetArgs(["7"]);
        Assert.Equal("NGÀY 7", label.Text);
        text.Set(LocalizationCommon.Send, null);
        Assert.Equal("GỬI", label.Text);
        Assert.Equal(LocalizationCommon.ID.Send, text.LocalizedEnumId);
        Assert.Equal("Send", text.LocalizedIDString);
    }

    [Fact]
    public void An_unknown_key_or_an_ignored_language_leaves_the_authored_text()
    {
        var (unknown, unknownText) = Make("Unknown");
        unknown.Text = "authored";
        // Keys are case-sensitive, so "send" matches nothing and the label is left alone.
        unknownText.Setup("send");
        Assert.Equal("authored", unknown.Text);

        var (ignored, ignoredText) = Make("Ignored");
        ignored.Text = "Tiếng Việt";
        ignoredText.Setup("Send", pIgnoredLangs: ["vi"]);
        Assert.Equal("Send", ignored.Text);
        LocalizationsManager.CurrentLanguage = "vi";
        // Vietnamese is on this component's ignored list, so the switch leaves the English text
        // standing.
        Assert.Equal("Send", ignored.Text);
    }

    [Fact]
    public void A_disabled_component_does_not_follow_until_enabled_again()
    {
        var (label, text) = Make("Sleeper");
        text.Setup("Send");
        text.Enabled = false;
        LocalizationsManager.CurrentLanguage = "vi";
        Assert.Equal("Send", label.Text);
        // Enabling must refresh the label, because the language changed while the component was
        // not following it.
        text.Enabled = true;
        Assert.Equal("Gửi", label.Text);
    }

    [Fact]
    public void A_dynamic_text_is_shown_again_only_for_a_new_key_new_arguments_or_a_new_language()
    {
        var (label, _) = Make("Dynamic", component: false);
        string[] args = ["2"];
        LocalizationCommon.RegisterDynamicText(label.SceneObject, "Day X", args);
        Assert.Equal("Day 2", label.Text);

        label.Text = "changed by hand";
        // The key and the args array are the ones already registered, so nothing is redrawn and
        // the hand-made change stays.
        LocalizationCommon.RegisterDynamicText(label.SceneObject, LocalizationCommon.Day_X, args);
        Assert.Equal("changed by hand", label.Text);
        // A new array counts as new arguments even though its content is equal, so the text is
        // written again.
        LocalizationCommon.RegisterDynamicText(label.SceneObject, LocalizationCommon.Day_X, ["2"]);
        Assert.Equal("Day 2", label.Text);

        LocalizationsManager.CurrentLanguage = "vi";
        Assert.Equal("Ngày 2", label.Text);

        LocalizationCommon.UnregisterDynamicText(label.SceneObject);
        LocalizationsManager.CurrentLanguage = "en";
        // Once unregistered, the label keeps its last Vietnamese text through the switch back to
        // English.
        Assert.Equal("Ngày 2", label.Text);
    }

    public void Dispose() => m_rig.Dispose();

    /// <summary>A common table whose "Day X" and "Send" texts are given; every other key's text is its key.</summary>
    private static string Table(string day, string send)
    {
        // ToArray makes a copy, so the two writes below do not alter the shared key list.
        var texts = LocalizationCommon.idString.ToArray();
        texts[LocalizationCommon.Day_X] = day;
        texts[LocalizationCommon.Send] = send;
        return Newtonsoft.Json.JsonConvert.SerializeObject(texts);
    }

    private static (UiLabel Label, LocalizationCommonText Text) Make(string name, bool component = true)
    {
        var label = UiRect.Create(name).SceneObject.AddComponent<UiLabel>();
        label.Mode = TextMode.Plain;
        // Without the component the second item is null; callers passing false must discard it.
        return (label, component ? label.SceneObject.AddComponent<LocalizationCommonText>() : null!);
    }
}
