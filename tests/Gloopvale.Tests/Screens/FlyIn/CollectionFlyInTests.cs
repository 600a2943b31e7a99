/*
 * Compares the piece count the collection bar shows with the saved count and checks what
 * TweenCollection does about the difference. A rise returns a flight that fills the bar on
 * landing, while a drop or an equal count returns null. Each test writes the save through
 * SavePieces, asks for the flight and, where one starts, advances the host until FX.Processing
 * clears.
 */
using Gloopvale.Data;
using Gloopvale.Tests.Screens.Menu;
using Vessik;

namespace Gloopvale.Tests.Screens.FlyIn;

/// <summary>The collection bar on the Main page brought up to the saved pieces, as after a level.</summary>
public sealed class CollectionFlyInTests : IDisposable
{
    // Level 31: the week's collection runs.
    private readonly MenuRun m_run = new("""{"stage":30,"userName":"Gloop"}""");

    public CollectionFlyInTests()
    {
        m_run.UntilHomeReady();
        // Panels that opened by themselves on the home screen are closed, so the tests begin with
        // the Main page uncovered.
        m_run.CloseOpenedPanels();
    }

    public void Dispose() => m_run.Dispose();

    private QuestsModel Quests => SaveDataCollection.Instance.quest;

    private Gloopvale.Screens.Collection.CollectionItemProgressBar Bar => m_run.Main.CollectionItemBar!;

    /// <summary>
    /// Removes the current item's entry before adding the new one, so the list holds a single count
    /// for that key. The bar is not told; it catches up through TweenCollection.
    /// </summary>
    private void SavePieces(int pieces)
    {
        var collection = Quests.data.collection;
        collection.items.RemoveAll(p => p.k == collection.itemIdx);
        collection.items.Add(new SerializableKeyValue<int, int>(collection.itemIdx, pieces));
    }

    [Fact]
    public void Found_pieces_fly_in_as_one_item_labelled_with_the_rise_and_fill_the_bar_on_landing()
    {
        var shown = Bar.CurValue;
        SavePieces(shown + 2);

        var flight = m_run.FX.TweenCollection();

        Assert.NotNull(flight);
        Assert.Equal((1, "x2"), (flight.config.count, flight.config.displayValue));
        // The two pieces are already in flight, so asking again must not send them twice, though
        // the bar still shows the old count.
        Assert.Null(m_run.FX.TweenCollection());
        Assert.Equal(shown, Bar.CurValue);
        m_run.Host.AdvanceUntil(() => !m_run.FX.Processing, 8, "the item to land");
        Assert.Equal(shown + 2, Bar.CurValue);
        Assert.Equal(0, Bar.ProcessingValue);
    }

    [Fact]
    public void Fewer_pieces_are_shown_at_once_and_the_same_count_flies_nothing()
    {
        SavePieces(3);
        m_run.FX.TweenCollection();
        m_run.Host.AdvanceUntil(() => !m_run.FX.Processing, 8, "the item to land");

        // Down from 3 to 1: the bar takes the lower count at once, and the next request finds no
        // difference left.
        SavePieces(1);
        Assert.Null(m_run.FX.TweenCollection());
        Assert.Equal(1, Bar.CurValue);
        Assert.Null(m_run.FX.TweenCollection());
        Assert.False(m_run.FX.Processing);
    }
}
