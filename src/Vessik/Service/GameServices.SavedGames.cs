/*
 * Saves and loads one text per game, and offers the lower open, read, commit, list, delete and
 * select steps to callers who want them singly. An upload or download puts its callback and data
 * in the class's static fields, sets m_Saving and opens the game; OnSavedGameOpened then reads
 * that flag to choose between committing and reading. Those fields have room for one pending save
 * and one pending load, and the flag for one direction, so a caller should wait for an answer
 * before starting the next. The lower steps carry their callback in a lambda and use none of those
 * fields.
 */
using System.Globalization;
using System.Text;
using Puddle.Rendering;
using Puddle.Services.GameServices;
using Puddle.Timing;

namespace Vessik.Service;

/// <summary>Saved games: one UTF-8 text per game at the high level, and the platform's steps below it.</summary>
public static partial class GameServices
{
    /// <summary>How many times the selection screen is shown again after a time-out or an internal error.</summary>
    public const int SELECT_UI_RETRIES = 3;

    /// <summary>The size <see cref="GetScreenshot"/> captures the screen at.</summary>
    public const int SCREENSHOT_WIDTH = 1024;
    /// <summary>
    /// Goes with the width both into the choice of screen region and into the size of the result,
    /// so change the two as a pair.
    /// </summary>
    public const int SCREENSHOT_HEIGHT = 700;

    public static void UploadSavedGame(string content, float totalPlayTimeSeconds, Action<bool> callback) =>
        UploadSavedGame(SAVE_NAME, content, totalPlayTimeSeconds, callback);

    /// <summary>
    /// Answers false at once when nobody is signed in, which includes having no platform; otherwise
    /// the answer comes after the commit or a failed open.
    /// </summary>
    public static void UploadSavedGame(string fileName, string content, float totalPlayTimeSeconds, Action<bool> callback)
    {
        // Must run before the fields below are filled, because on a new engine run it clears them.
        EnsureRun();
        if (!Authenticated)
        {
            Debug.Log("Not authenticated!");
            callback(false);
            return;
        }

        // Null and empty names fall back to the default save; a name of spaces is passed on as it
        // is.
        var name = string.IsNullOrEmpty(fileName) ? SAVE_NAME : fileName;
        Debug.Log("Saving progress to the cloud... filename: " + name);
        m_Saving = true;
        m_GameData = content;
        m_OnSave = callback;
        m_TotalPlayTime = totalPlayTimeSeconds;
        // The open step answers entry first, while OnSavedGameOpened takes the status first, so
        // the lambda swaps them.
        OpenWithAutomaticConflictResolution(name, DataSource.ReadCacheOrNetwork, ConflictStrategy.UseLongestPlaytime, (entry, status) => OnSavedGameOpened(status, entry));
    }

    public static void DownloadSavedGame(Action<bool, string?> callback) => DownloadSavedGame(SAVE_NAME, callback);

    /// <summary>
    /// The callback gets true with the decoded text; a sign-in failure, a failed open or an empty
    /// save gives false and null.
    /// </summary>
    public static void DownloadSavedGame(string fileName, Action<bool, string?> callback)
    {
        EnsureRun();
        if (!Authenticated)
        {
            Debug.Log("Not authenticated!");
            callback(false, null);
            return;
        }

        Debug.Log("Loading game progress from the cloud.");
        m_Saving = false;
        m_OnLoad = callback;
        var name = string.IsNullOrEmpty(fileName) ? SAVE_NAME : fileName;
        OpenWithAutomaticConflictResolution(name, DataSource.ReadCacheOrNetwork, ConflictStrategy.UseLongestPlaytime, (entry, status) => OnSavedGameOpened(status, entry));
    }

    /// <summary>
    /// Carries a pending save or load on once its game is open. Every outcome answers the pending callback: a failed
    /// open and a load with nothing stored answer false.
    /// </summary>
    public static void OnSavedGameOpened(SavedGameStatus status, SavedGameEntry? entry)
    {
        // When this call is the first to see a new engine run, the pending slots are emptied here,
        // so a late answer reaches no callback of the old run.
        EnsureRun();
        if (status != SavedGameStatus.Success || entry is null)
        {
            Debug.LogWarning("Error opening game: " + status);
            // Only the slot of the running direction is emptied and answered; after a failed save
            // open, m_GameData still holds the content.
            if (m_Saving)
            {
                Take(ref m_OnSave)?.Invoke(false);
            }
            else
            {
                Take(ref m_OnLoad)?.Invoke(false, null);
            }

            return;
        }

        if (m_Saving)
        {
            // Null content is written as zero bytes, which a later load reports as nothing stored.
            var bytes = Encoding.UTF8.GetBytes(m_GameData ?? "");
            m_GameData = null;
            var update = new SavedGameUpdate(TimeSpan.FromSeconds(m_TotalPlayTime), "Updated Date " + LocalNowText());
            // Taken before the commit starts, so the lambda owns this callback and an upload begun
            // meanwhile can fill the slot without changing who is answered.
            var onSave = Take(ref m_OnSave);
            Platform!.CommitSavedGame(entry, bytes, update, (commitStatus, written) =>
            {
                var ok = commitStatus == SavedGameStatus.Success;
                if (ok)
                {
                    Debug.Log("Game " + (written ?? entry).Description + " written");
                }
                else
                {
                    Debug.LogWarning("Error saving game: " + commitStatus);
                }

                // Runs last, after the slot and the text have been released, so the callback may
                // start another save.
                onSave?.Invoke(ok);
            });
            return;
        }

        var onLoad = Take(ref m_OnLoad);
        Platform!.ReadSavedGameData(entry, (readStatus, data) =>
        {
            // A successful read of zero bytes counts as no save: the answer is false and
            // m_GameData keeps its earlier value.
            if (readStatus == SavedGameStatus.Success && data.Length == 0)
            {
                Debug.Log("No data saved to the cloud yet...");
                onLoad?.Invoke(false, null);
                return;
            }

            if (readStatus == SavedGameStatus.Success)
            {
                Debug.Log("Decoding cloud data from bytes.");
                m_GameData = Encoding.UTF8.GetString(data);
            }
            else
            {
                Debug.LogWarning("Error reading game: " + readStatus);
            }

            // After a failed read the second argument is whatever m_GameData held before, so
            // callers must go by the flag.
            onLoad?.Invoke(readStatus == SavedGameStatus.Success, m_GameData);
        });
    }

    /// <summary>
    /// Without a platform the callback runs before this method returns, with no entry and
    /// InternalError.
    /// </summary>
    public static void OpenWithAutomaticConflictResolution(string fileName, DataSource dataSource, ConflictStrategy strategy, Action<SavedGameEntry?, SavedGameStatus> callback)
    {
        if (Platform is not { } platform)
        {
            callback(null, SavedGameStatus.InternalError);
            return;
        }

        platform.OpenSavedGame(fileName, dataSource, strategy, (status, entry) =>
        {
            Debug.Log($"OpenWithAutomaticConflictResolution {status}");
            callback(entry, status);
        });
    }

    /// <summary>Opens a saved game, a conflict settled by the caller's resolver: the stored or the unmerged version, else none.</summary>
    public static void OpenWithManualConflictResolution(
        string fileName,
        bool prefetchDataOnConflict,
        DataSource dataSource,
        SavedGameConflictResolver resolver,
        Action<SavedGameEntry?, SavedGameStatus> completedCallback)
    {
        if (Platform is not { } platform)
        {
            completedCallback(null, SavedGameStatus.InternalError);
            return;
        }

        platform.OpenSavedGame(fileName, prefetchDataOnConflict, dataSource, (original, originalData, unmerged, unmergedData) =>
        {
            var strategy = resolver(original, originalData, unmerged, unmergedData);
            Debug.Log($"OpenWithManualConflictResolution {strategy}");
            // Only the two strategies that name a version are expected; another is logged and
            // still returned to the platform unchanged.
            if (strategy is not (ConflictStrategy.UseOriginal or ConflictStrategy.UseUnmerged))
            {
                Debug.LogError("Unhandled conflict resolution strategy: " + strategy);
            }

            return strategy;
        }, (status, entry) => completedCallback(entry, status));
    }

    /// <summary>
    /// The entry handed back is the caller's own, whatever the status; the bytes mean something
    /// only on success.
    /// </summary>
    public static void ReadSavedGameData(SavedGameEntry entry, Action<SavedGameEntry, byte[], SavedGameStatus> callback)
    {
        if (Platform is not { } platform)
        {
            callback(entry, [], SavedGameStatus.InternalError);
            return;
        }

        platform.ReadSavedGameData(entry, (status, bytes) =>
        {
            Debug.Log($"ReadSavedGameData {status}");
            callback(entry, bytes, status);
        });
    }

    /// <summary>Commits the bytes with the played time and the description "Updated Time " and the local date and time.</summary>
    public static void WriteSavedGameData(SavedGameEntry entry, byte[] bytes, TimeSpan totalPlaytime, Action<SavedGameEntry?, SavedGameStatus> callback)
    {
        if (Platform is not { } platform)
        {
            callback(entry, SavedGameStatus.InternalError);
            return;
        }

        platform.CommitSavedGame(entry, bytes, new SavedGameUpdate(totalPlaytime, "Updated Time " + LocalNowText()), (status, written) =>
        {
            Debug.Log($"WriteSavedGameData {status}");
            // The caller's entry stands in when the platform returns none, even after a failed
            // commit, so the status alone tells success.
            callback(written ?? entry, status);
        });
    }

    public static void FetchAllSavedGames(DataSource dataSource, Action<List<SavedGameEntry>, SavedGameStatus> callback)
    {
        if (Platform is not { } platform)
        {
            callback([], SavedGameStatus.InternalError);
            return;
        }

        platform.FetchAllSavedGames(dataSource, (status, entries) =>
        {
            Debug.Log($"FetchAllSavedGames {status}");
            // Success gives a new list the caller may change; any other status gives an empty one,
            // without looking at the entries.
            callback(status == SavedGameStatus.Success ? [.. entries] : [], status);
        });
    }

    /// <summary>
    /// Has no callback: without a platform it does nothing, and no result is reported.
    /// </summary>
    public static void DeleteSavedGame(SavedGameEntry entry) => Platform?.DeleteSavedGame(entry);

    /// <summary>
    /// Acts on the last pick of the selection screen and does nothing when that ended without an
    /// entry.
    /// </summary>
    public static void DeleteSelectedSavedGame()
    {
        if (m_SavedGame is { } picked)
        {
            DeleteSavedGame(picked);
        }
    }

    /// <summary>
    /// The store's selection screen, titled with the player's name. A time-out or an internal error shows it again,
    /// at most <see cref="SELECT_UI_RETRIES"/> times; any other end (bad input among them) is answered at once.
    /// </summary>
    public static void ShowSelectSavedGameUI(string uiTitle, Action<SavedGameEntry?, SelectUiStatus> callback)
    {
        EnsureRun();
        _ = uiTitle;
        ShowSelect(callback, SELECT_UI_RETRIES);
    }

    /// <summary>The screen's pixels at (0, 0), the width of the screen and the height of a 1024 x 700 picture, scaled to 1024 x 700.</summary>
    public static void GetScreenshot(Action<CapturedImage?> done) =>
        ScreenCapture.Capture(ScreenCapture.FitFromCorner(SCREENSHOT_WIDTH, SCREENSHOT_HEIGHT), SCREENSHOT_WIDTH, SCREENSHOT_HEIGHT, done);

    /// <summary>
    /// Calls itself with one retry fewer: starting from 3, the screen can appear with 3, 2, 1 and 0
    /// left, four times in all.
    /// </summary>
    private static void ShowSelect(Action<SavedGameEntry?, SelectUiStatus> callback, int retriesLeft)
    {
        if (Platform is not { HasSavedGameClient: true } platform)
        {
            Debug.LogError("Save Game client is null...");
            return;
        }

        platform.ShowSelectSavedGameUI((LocalUser?.Name ?? "") + "'s saves", 3, true, true, (status, entry) =>
        {
            // Tested before the pick is stored, so an attempt that will be repeated neither
            // changes the selection nor reaches the callback.
            if (status is (SelectUiStatus.InternalError or SelectUiStatus.TimeoutError) && retriesLeft > 0)
            {
                ShowSelect(callback, retriesLeft - 1);
                return;
            }

            // Stored even when null, so closing the screen without a choice clears the earlier
            // pick.
            m_SavedGame = entry;
            if (entry is not null)
            {
                Debug.LogError("Select " + entry.FileName);
            }

            callback(entry, status);
        });
    }

    /// <summary>
    /// Follows the device's culture, so the same moment reads differently across devices; use it
    /// for display, not for parsing or sorting.
    /// </summary>
    private static string LocalNowText() => Clock.Now.DateTime.ToString(CultureInfo.CurrentCulture);

    /// <summary>
    /// Empties the slot before the caller invokes the value, so a stored callback is answered at
    /// most once and may refill the slot itself.
    /// </summary>
    private static T? Take<T>(ref T? slot)
        where T : class
    {
        var value = slot;
        slot = null;
        return value;
    }
}
