/*
 * Checks the experience bar and the praise word spawner of the level screen by sending the signals
 * the game itself uses. Input comes either from events raised on EventDispatcher or from the
 * screens' channels, and the results are read from the labels, the fill and the active objects.
 * The constructor first quiets the slime, so that the floating numbers a test counts are its own.
 */
using Gloopvale.Data;
using Gloopvale.UI;
using Puddle.Scenes;
using Vessik;

namespace Gloopvale.Tests.Screens;

public sealed class ExperienceBarTests : IDisposable
{
    private readonly LevelScreens m_screens = new();

    public ExperienceBarTests()
    {
        // The slime eats nothing more, and the numbers of what it ate at the start are gone.
        m_screens.Run.Manager.player!.isDone = true;
        // The same 0.6 s is enough below for every floating number to finish its rise.
        m_screens.Seconds(0.6);
    }

    public void Dispose() => m_screens.Dispose();

    private PlayerExpBar Bar => m_screens.Hud.expBar!;

    /// <summary>
    /// Only active numbers count, so one that has finished and been switched off is no longer seen.
    /// </summary>
    private ExpAddEffect[] Numbers() =>
        [.. Bar.GetComponentsInChildren<ExpAddEffect>().Where(n => n.SceneObject.ActiveSelf)];

    /// <summary>
    /// Goes through the dispatcher and not the bar, so the bar's own subscription is tested too.
    /// </summary>
    private void Gain(float exp, GameSettings.FallingItemSetType type = GameSettings.FallingItemSetType.FRUITS) =>
        EventDispatcher.Raise(new PlayerAddExpEvent(exp, type));

    [Theory]
    [InlineData(1f, "+1", 1f)]
    [InlineData(3f, "+3", 1.4f)]
    [InlineData(7f, "+7", 1.8f)]
    [InlineData(13f, "+13", 2.2f)]
    public void A_gain_floats_its_number_larger_for_larger_gains(float exp, string text, float scale)
    {
        // The template's size is read before the gain, as the expected size is a multiple of it: a
        // gain of 7 gives 1.8 times this size.
        var size = Bar.expNumber!.expText!.FontSize;

        Gain(exp);

        var number = Assert.Single(Numbers());
        Assert.Equal(text, number.expText!.Text);
        Assert.Equal(size * scale, number.expText.FontSize, 3);
    }

    [Theory]
    [InlineData(GameSettings.FallingItemSetType.FRUITS, "Collected!")]
    [InlineData(GameSettings.FallingItemSetType.OTHER_ITEMS, "")]
    public void A_zero_gain_says_collected_except_for_other_items(GameSettings.FallingItemSetType type, string text)
    {
        Gain(0f, type);

        Assert.Equal(text, Assert.Single(Numbers()).expText!.Text);
    }

    [Fact]
    public void Two_gains_within_a_tenth_of_a_second_float_one_number_and_each_number_goes_after_its_rise()
    {
        Gain(2f);
        // Two frames stay well inside the tenth of a second in which a further gain adds no
        // number.
        m_screens.Run.Host.Advance(2);
        Gain(3f);
        Assert.Single(Numbers());

        // With the two frames already passed, this puts the third gain more than 0.1 s after the
        // first, while the first number is still rising.
        m_screens.Seconds(0.1);
        Gain(4f);
        Assert.Equal(2, Numbers().Length);
        m_screens.Seconds(0.6);
        Assert.Empty(Numbers());
    }

    [Fact]
    public void The_slimes_signals_hide_and_show_the_bar_without_a_number()
    {
        // A negative value hides the bar and a very large one shows it. The channel and the event
        // both carry these signals, so each route is tried, and neither may float a number.
        m_screens.Channels.playerReceiveExp.Raise(-1f);
        Assert.False(Bar.SceneObject.ActiveSelf);
        m_screens.Channels.playerReceiveExp.Raise(999999f);
        Assert.True(Bar.SceneObject.ActiveSelf);

        Gain(-1f);
        Assert.False(Bar.SceneObject.ActiveSelf);
        Gain(100000f);
        Assert.True(Bar.SceneObject.ActiveSelf);
        Assert.Empty(Numbers());
    }

    [Fact]
    public void The_bar_reads_the_size_the_experience_and_the_hearts()
    {
        m_screens.Channels.playerLevel.Value = 4;
        // The text drops the fraction, 12.4 to 12, while the fill keeps it: 12.4 / 30 is about
        // 0.413.
        m_screens.Channels.exp.Value = new ExpPair(12.4f, 30f);
        EventDispatcher.Raise(new PlayerChangeHealthEvent(2));
        m_screens.Run.Host.Advance(1);

        Assert.Equal("Size 4", Bar.levelText!.Text);
        Assert.Equal("12 / 30", Bar.expText!.Text);
        Assert.Equal(12.4f / 30f, Bar.progress!.FillAmount, 4);
        Assert.Equal([true, true, false], Bar.heart.Select(h => h.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Praise_words_take_the_spawn_points_in_turn_and_start_again_once_all_have_gone()
    {
        var spawner = m_screens.Hud.wordSpawner!;
        foreach (var word in new[] { "Level Up!", "Magnet", "Freeze" })
        {
            m_screens.Channels.playerWord.Raise(word);
        }

        // The third word is back at point 0 while the first is still there, so points are shared
        // when words come quickly.
        Assert.Equal([0, 1, 0], spawner.spawnedWords.Select(w => spawner.spawnPoses.IndexOf(w.Transform.Parent!)));
        Assert.Equal(["Level Up!", "Magnet", "Freeze"], spawner.spawnedWords.Select(w => w.Text));
        m_screens.Seconds(2.1);
        Assert.Empty(spawner.spawnedWords);

        // The prefix selects the phrase view: its main label shows the text without the prefix,
        // and its second label shows the whole string.
        m_screens.Channels.playerWord.Raise(PlayerWordEffectSpawner.EFFECT_PREFIX + "Size Booster");
        var phrase = Assert.Single(spawner.spawnedWords);
        // Carrying on the turn would have given point 1; point 0 shows that it restarted once the
        // list was empty.
        Assert.Equal(0, spawner.spawnPoses.IndexOf(phrase.Transform.Parent!));
        Assert.Equal("Size Booster", phrase.Text);
        Assert.Equal(PlayerWordEffectSpawner.EFFECT_PREFIX + "Size Booster", phrase.GetComponentsInChildren<Puddle.UI.Graphics.UiLabel>()[1].Text);
        Assert.StartsWith("Phrase", phrase.SceneObject.Name, StringComparison.Ordinal);
    }
}
