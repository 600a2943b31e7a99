using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>
/// The in-level HUD root: for now only what the stage and the slime reach through it, the two collection counters
/// and the win-streak bonus box. The latest one woken is the instance.
/// </summary>
public class GameplayUI : Component
{
    private static GameplayUI? s_instance;

    /// <summary>The in-level counter of collection items.</summary>
    public BoxCollectionGameplayUI? boxCollectionGameplayUI;

    /// <summary>The in-level counter of coins.</summary>
    public BoxCollectionGameplayUI? coinCollectionGameplayUI;

    /// <summary>The win-streak bonus box, shown while the stage throws its power-ups in.</summary>
    public BlindBoxAnimation? winStreakBonusVisual;

    public static GameplayUI? Instance => s_instance.IsAlive() ? s_instance : null;

    protected override void OnWake() => s_instance = this;
}
