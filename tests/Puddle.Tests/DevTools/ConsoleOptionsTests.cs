/*
 * Reads a Sample object through ConsoleOptions.Read and checks both the editors that come out and
 * what they do to the object. The first test covers groups, order and kinds, the theory covers
 * typed numbers, and the last test covers steps, switches, actions and a setter that throws. Find
 * picks an option by its label. The expected lists mirror the public members of Sample, so a
 * member added there can change them.
 */
using System.ComponentModel;
using Puddle.DevTools;

namespace Puddle.Tests.DevTools;

/// <summary>How an options object reads into the console: editors by type, groups, order and labels, and edits.</summary>
public sealed class ConsoleOptionsTests
{
    [Fact]
    public void Members_become_editors_grouped_by_category_and_ordered_by_priority_then_label()
    {
        var groups = ConsoleOptions.Read(new Sample());

        // Members without a category are gathered in a group of their own, which comes last.
        Assert.Equal(["Currency", "System", ConsoleOptions.Uncategorised], groups.Select(g => g.Category));
        var currency = groups[0].Options;
        // Coins and Lives carry a priority and come before the two without one; within each pair
        // the label decides, so Gems precedes Give Gems.
        Assert.Equal(["Coins", "Lives", "Gems", "Give Gems"], currency.Select(o => o.Label));
        Assert.Equal([ConsoleOptionKind.Number, ConsoleOptionKind.Number, ConsoleOptionKind.Number, ConsoleOptionKind.Action], currency.Select(o => o.Kind));

        var system = groups[1].Options;
        // Nothing here has a priority, so Build comes first by its label although Sample declares
        // it last.
        Assert.Equal(["Build", "Logging", "Speed"], system.Select(o => o.Label));
        Assert.Equal([ConsoleOptionKind.Text, ConsoleOptionKind.Toggle, ConsoleOptionKind.Number], system.Select(o => o.Kind));

        // Object references, write-only values and methods with parameters have no editor.
        Assert.Equal(["Reset", "Sync"], groups[2].Options.Select(o => o.Label));
    }

    /// <summary>
    /// Spaces around a number are accepted. 99999999999 does not fit an int and is refused rather
    /// than wrapped, and NaN is refused although it is a float value. After a refusal the option
    /// still reads the starting value, 10 or 1.
    /// </summary>
    [Theory]
    [InlineData("Coins", "42", true, "42")]
    [InlineData("Coins", " 7 ", true, "7")]
    [InlineData("Coins", "1.5", false, "10")]
    [InlineData("Coins", "abc", false, "10")]
    [InlineData("Coins", "-", false, "10")]
    [InlineData("Coins", "99999999999", false, "10")]
    [InlineData("Speed", "2.25", true, "2.25")]
    [InlineData("Speed", "NaN", false, "1")]
    public void A_number_takes_only_text_of_its_type(string label, string typed, bool taken, string shown)
    {
        var option = Find(new Sample(), label);

        Assert.Equal(taken, option.TrySet(typed));
        Assert.Equal(shown, option.Read());
    }

    [Fact]
    public void Steps_switches_and_buttons_act_on_the_object_and_a_throwing_setter_is_logged()
    {
        var sample = new Sample();
        var log = new Puddle.Logging.MemoryLogSink();
        Puddle.Logging.Log.AddSink(log);
        try
        {
            Assert.True(Find(sample, "Coins").Step(-3));
            Assert.Equal(7, sample.Coins);

            var logging = Find(sample, "Logging");
            // Logging starts as false, so flipping what was read must leave true on the object.
            logging.SetBool(!logging.ReadBool());
            Assert.True(sample.Logging);

            Find(sample, "Reset").Run();
            Assert.Equal(0, sample.Coins);

            // Lives accepts at most 5, so its setter throws on 9. TrySet turns that into false and
            // logs the setter's own exception, not a reflection wrapper around it.
            Assert.False(Find(sample, "Lives").TrySet("9"));
            Assert.Contains(log.Entries, e => e.Exception is ArgumentOutOfRangeException);
        }
        finally
        {
            Puddle.Logging.Log.RemoveSink(log);
        }
    }

    /// <summary>
    /// Reads the options anew on each call, yet they act on the same target, so edits add up across
    /// calls. Single throws when a label is missing or occurs in two groups.
    /// </summary>
    private static ConsoleOption Find(object target, string label) =>
        ConsoleOptions.Read(target).SelectMany(g => g.Options).Single(o => o.Label == label);

    private sealed class Sample
    {
        private int m_lives = 5;

        [Category("Currency")]
        [SortPriority(1)]
        public int Coins { get; set; } = 10;

        [Category("Currency")]
        [SortPriority(1)]
        public int Lives
        {
            get => m_lives;
            // The check stands before the assignment, so a refused value leaves m_lives as it was.
            set => m_lives = value <= 5 ? value : throw new ArgumentOutOfRangeException(nameof(value), "at most 5 lives");
        }

        [Category("Currency")]
        public long Gems { get; set; }

        [Category("System")]
        public bool Logging { get; set; }

        [Category("System")]
        public float Speed { get; set; } = 1f;

        [Category("System")]
        public string Build => "1.0";

        public Sample Self => this;

        public int WriteOnly
        {
            set => Coins = value;
        }

        /// <summary>
        /// The label comes from DisplayName, and it is this label that the sort order uses.
        /// </summary>
        [Category("Currency")]
        [DisplayName("Give Gems")]
        public void GiveGems() => Gems += 100;

        public void Reset() => Coins = 0;

        /// <summary>
        /// Returning a Task does not keep a method from becoming an action; taking a parameter, as
        /// Add does, would.
        /// </summary>
        public Task Sync() => Task.CompletedTask;

        public void Add(int amount) => Coins += amount;
    }
}
