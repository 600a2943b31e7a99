/*
 * Serves saved-game requests from the in-memory m_state, which Save writes to disk after a change.
 * Except for deletion, requests run inside Later.Call and first ask Refusal whether to stop with a
 * status. Both OpenSavedGame overloads turn their conflict rule into a resolver for Open, which
 * settles a planted conflict and hands back an entry. That entry carries only metadata; reading
 * and committing find the bytes again by its file name.
 */
using Puddle.Services.Common;
using Puddle.Timing;

namespace Puddle.Services.GameServices;

/// <summary>The saved games of the local game services: open (with a conflict when a test planted one), read, commit, list, delete, select.</summary>
public sealed partial class LocalGameServices
{
    /// <summary>
    /// Turns the two comparing strategies into a concrete side, since Open accepts only UseOriginal
    /// or UseUnmerged. A tie keeps the original: 10 minutes played on both sides gives UseOriginal.
    /// The source is not consulted, as there is no cache or network here.
    /// </summary>
    public void OpenSavedGame(string fileName, DataSource source, ConflictStrategy strategy, Action<SavedGameStatus, SavedGameEntry?> done) =>
        Open(fileName, (original, originalData, unmerged, unmergedData) => strategy switch
        {
            ConflictStrategy.UseLongestPlaytime => original.TotalTimePlayed >= unmerged.TotalTimePlayed ? ConflictStrategy.UseOriginal : ConflictStrategy.UseUnmerged,
            ConflictStrategy.UseMostRecentlySaved => original.LastModified >= unmerged.LastModified ? ConflictStrategy.UseOriginal : ConflictStrategy.UseUnmerged,
            _ => strategy,
        }, done);

    /// <summary>
    /// Without prefetching, the resolver gets empty arrays and must decide from the metadata alone.
    /// </summary>
    public void OpenSavedGame(string fileName, bool prefetchDataOnConflict, DataSource source, ConflictResolver resolver, Action<SavedGameStatus, SavedGameEntry?> done) =>
        Open(fileName, (original, originalData, unmerged, unmergedData) => prefetchDataOnConflict
            ? resolver(original, originalData, unmerged, unmergedData)
            : resolver(original, [], unmerged, []), done);

    public void ReadSavedGameData(SavedGameEntry entry, Action<SavedGameStatus, byte[]> done) => Later.Call(() =>
    {
        if (Refusal(ReadFailure) is { } status)
        {
            done(status, []);
            return;
        }

        // A game that was opened but never committed has no stored bytes, so it reads as empty
        // with Success.
        done(SavedGameStatus.Success, m_state.Saves.TryGetValue(entry.FileName, out var game) ? game.Data : []);
    });

    public void CommitSavedGame(SavedGameEntry entry, byte[] data, SavedGameUpdate update, Action<SavedGameStatus, SavedGameEntry?> done) => Later.Call(() =>
    {
        if (Refusal(CommitFailure) is { } status)
        {
            done(status, null);
            return;
        }

        // The bytes are copied, so the caller may reuse its array afterwards.
        var game = new SavedGame(entry.FileName, [.. data], update.PlayedTime, update.Description, Clock.UtcNow);
        m_state.Saves[entry.FileName] = game;
        done(Save() ? SavedGameStatus.Success : SavedGameStatus.InternalError, EntryOf(game));
    });

    public void FetchAllSavedGames(DataSource source, Action<SavedGameStatus, IReadOnlyList<SavedGameEntry>> done) => Later.Call(() =>
    {
        if (Refusal(null) is { } status)
        {
            done(status, []);
            return;
        }

        done(SavedGameStatus.Success, [.. m_state.Saves.Values.OrderBy(g => g.Name, StringComparer.Ordinal).Select(EntryOf)]);
    });

    public void DeleteSavedGame(SavedGameEntry entry)
    {
        // Runs at once, and writes the file only if a game was really removed.
        if (IsSignedIn && m_state.Saves.Remove(entry.FileName))
        {
            Save();
        }
    }

    /// <summary>Nothing is shown here: the screen answers with the next forced status, else that the player closed it.</summary>
    public void ShowSelectSavedGameUI(string title, int maxDisplayed, bool allowCreate, bool allowDelete, Action<SelectUiStatus, SavedGameEntry?> done)
    {
        SelectShown++;
        Later.Call(() =>
        {
            // Being signed out wins and leaves the queued answers unused for a later showing.
            var status = !IsSignedIn ? SelectUiStatus.AuthenticationError : SelectAnswers.Count > 0 ? SelectAnswers.Dequeue() : SelectUiStatus.UserClosedUI;
            var picked = status == SelectUiStatus.SavedGameSelected ? m_state.Saves.Values.OrderBy(g => g.Name, StringComparer.Ordinal).Select(EntryOf).FirstOrDefault() : null;
            done(status, picked);
        });
    }

    private void Open(string fileName, ConflictResolver resolve, Action<SavedGameStatus, SavedGameEntry?> done) => Later.Call(() =>
    {
        if (Refusal(OpenFailure) is { } status)
        {
            done(status, null);
            return;
        }

        if (string.IsNullOrEmpty(fileName))
        {
            done(SavedGameStatus.BadInputError, null);
            return;
        }

        var stored = m_state.Saves.GetValueOrDefault(fileName) ?? new SavedGame(fileName, [], TimeSpan.Zero, "", Clock.UtcNow);
        // Removing the conflict before resolving it means each planted one is met by a single
        // open, whatever the resolver answers.
        if (m_conflicts.Remove(fileName, out var unmerged))
        {
            var original = EntryOf(stored);
            switch (resolve(original, stored.Data, EntryOf(unmerged), unmerged.Data))
            {
                case ConflictStrategy.UseOriginal:
                    break;
                case ConflictStrategy.UseUnmerged:
                    stored = unmerged;
                    m_state.Saves[fileName] = unmerged;
                    Save();
                    break;
                // A custom resolver that returns a comparing strategy ends here, with the stored
                // game unchanged.
                default:
                    done(SavedGameStatus.InternalError, null);
                    return;
            }
        }

        done(SavedGameStatus.Success, EntryOf(stored));
    });

    /// <summary>
    /// Null means carry on. Sign-in is checked first, so a signed-out player gets
    /// AuthenticationError even when a failure is forced.
    /// </summary>
    private SavedGameStatus? Refusal(SavedGameStatus? forced) =>
        !HasSavedGameClient || !IsSignedIn ? SavedGameStatus.AuthenticationError : forced;

    private static SavedGameEntry EntryOf(SavedGame game) => new(game.Name, game.Description, game.PlayedTime, game.LastModified);
}
