using System.Globalization;
using System.Numerics;
using Gloopvale.Theme;
using Puddle.Channels;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale;

/// <summary>
/// The level's HUD for now: the joystick, the coin and collection counters, the win-streak box and one line with the
/// level, the seconds left and the missions left.
/// </summary>
public class GameplayUI : Component
{
    public BoxCollectionGameplayUI? boxCollectionGameplayUI;
    public BoxCollectionGameplayUI? coinCollectionGameplayUI;

    /// <summary>Shows the player's win streak; hidden at 0.</summary>
    public KitCounter? winStreakBox;
    public UiLabel? statusLine;
    public TouchJoystick? joystick;
    public MissionBox? missionBox;
    public IntVariable? stageTimer;

    /// <summary>The level number shown (the stage, from 1).</summary>
    public int levelNumber;

    /// <summary>The text of <see cref="statusLine"/>: level, time and missions left.</summary>
    public string StatusText => string.Create(CultureInfo.InvariantCulture,
        $"Level {levelNumber}   {FormatTime(stageTimer?.Value ?? 0)}   {missionBox?.MissionsLeft ?? 0} to eat");

    /// <summary>Builds the HUD on a screen of its own.</summary>
    public static GameplayUI Build(IntVariable? stageTimer)
    {
        var screen = Kit.Screen("GameplayUI", 10);
        var hud = screen.Object.AddComponent<GameplayUI>();
        hud.stageTimer = stageTimer;
        hud.missionBox = screen.Object.AddComponent<MissionBox>();

        var topRect = UiRect.Create("Top", screen.Rect).Place(new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), new(0f, -90f), new(1000f, 260f));
        var top = Kit.Box(topRect).Column(16f);
        hud.statusLine = top.Label(TextStyle.Title, "", UiAlignment.MiddleCenter);
        new Box(hud.statusLine.Rect).Size(1000f, 96f);
        var counters = top.Row(24f);
        hud.coinCollectionGameplayUI = BoxCollectionGameplayUI.Build(counters, Sprites.Coin);
        hud.boxCollectionGameplayUI = BoxCollectionGameplayUI.Build(counters, Sprites.Star);
        hud.winStreakBox = counters.Counter(Sprites.Heart, 0, 220f);
        hud.winStreakBox.SceneObject.SetActive(false);

        // The lower part of the screen takes the thumb.
        var stickArea = UiRect.Create("Joystick", screen.Rect).Place(Vector2.Zero, new(1f, 0.62f), new(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        hud.joystick = KitJoystick.Build(stickArea);
        return hud;
    }

    /// <summary>Shows a win streak; 0 hides the box.</summary>
    public void SetWinStreak(int streak)
    {
        if (winStreakBox is null)
        {
            return;
        }

        winStreakBox.Value = streak;
        winStreakBox.SceneObject.SetActive(streak > 0);
    }

    protected override void OnLateFrame()
    {
        if (statusLine is { } line)
        {
            line.Text = StatusText;
        }
    }

    private static string FormatTime(int seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");
}

/// <summary>An in-level counter of coins or collection pieces: hidden at 0, shown with its icon otherwise.</summary>
public class BoxCollectionGameplayUI : Component
{
    public KitCounter? counter;

    public int Count { get; private set; }

    public static BoxCollectionGameplayUI Build(Box row, Sprite icon)
    {
        ArgumentNullException.ThrowIfNull(row);
        var counter = row.Counter(icon, 0, 220f);
        var box = counter.SceneObject.AddComponent<BoxCollectionGameplayUI>();
        box.counter = counter;
        box.UpdateCollectionProgress(null, 0, null);
        return box;
    }

    /// <summary>Sets the count; 0 hides the counter. The icon, when given, replaces the counter's.</summary>
    public void UpdateCollectionProgress(Sprite? icon, int count, Transform? mouth)
    {
        _ = mouth;
        Count = count;
        if (counter is null)
        {
            return;
        }

        counter.Value = count;
        if (icon is not null && counter.Icon is { } image)
        {
            image.Sprite = icon;
        }

        counter.SceneObject.SetActive(count > 0);
    }
}

/// <summary>Counts the level's missions down as edibles are eaten and tells the level loop when all are done.</summary>
public class MissionBox : Component
{
    public List<RecipeItem> missions = [];
    public EventChannel? onMissionSetComplete;
    public StageManager? stageManager;
    public bool completed;

    /// <summary>Edibles still to eat.</summary>
    public int MissionsLeft => missions.Sum(m => Math.Max(0, m.Count));

    /// <summary>Takes a new set of missions (copied).</summary>
    public void LoadMission(List<RecipeItem> set)
    {
        ArgumentNullException.ThrowIfNull(set);
        missions = [.. set.Select(m => new RecipeItem(m.Id, m.Count))];
        completed = false;
    }

    /// <summary>An edible was eaten: the first mission of its id counts down; the set complete raises the win once.</summary>
    public void OnEdibleEaten(Edible edible)
    {
        ArgumentNullException.ThrowIfNull(edible);
        if (completed || missions.Count == 0 || stageManager is { inPlay: false })
        {
            return;
        }

        var id = edible.edibleDefinition?.id;
        if (missions.Find(m => m.Id == id && m.Count > 0) is { } mission)
        {
            mission.Count--;
        }

        if (missions.TrueForAll(m => m.Count <= 0))
        {
            completed = true;
            onMissionSetComplete?.Raise();
        }
    }
}
