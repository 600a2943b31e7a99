using Gloopvale.Data;
using Puddle.Channels;
using Puddle.Scenes;
using Puddle.UI;

namespace Gloopvale;

/// <summary>
/// The HUD's mission list: one card per mission of the set, sliding in one after another, and the set-complete
/// channel raised when the last card's completion animation has ended, which is what wins the level.
/// </summary>
public class MissionBox : Component
{
    /// <summary>Seconds before the first card slides in, and between one card and the next.</summary>
    public const float FIRST_DELAY = 2f;
    public const float NEXT_DELAY = 0.2f;

    public UI.MissionUIElement? missionUIElementPrefab;
    public UiRect? missionUIElementParent;
    public ScriptableEventMissionSet? missionSetEvent;
    public EventChannel? onMissionSetComplete;
    public List<UI.MissionUIElement> spawnedMissionUIElements = [];
    public int missionInProgress;

    /// <summary>The level hub: a set completed after the level ended (time out, a loss) wins nothing.</summary>
    public StageManager? stageManager;

    /// <summary>Missions not yet completed.</summary>
    public int MissionsLeft => Math.Max(0, missionInProgress);

    /// <summary>Replaces the cards with one per mission of the set.</summary>
    public void LoadMission(MissionSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        foreach (var element in spawnedMissionUIElements)
        {
            if (element.IsAlive())
            {
                Destroy(element.SceneObject);
            }
        }

        spawnedMissionUIElements.Clear();
        missionInProgress = set.missions.Count;
        if (missionUIElementPrefab is null)
        {
            return;
        }

        var parent = missionUIElementParent?.Transform ?? Transform;
        for (var i = 0; i < set.missions.Count; i++)
        {
            var element = EngineObject.Instantiate(missionUIElementPrefab.SceneObject, parent, false).GetComponent<UI.MissionUIElement>()!;
            element.SceneObject.SetActive(true);
            element.SetMission(set.missions[i]);
            if (element.GetComponentInChildren<Cindrals.Runtime.UI.UIAppearFromSide>() is { } appear)
            {
                appear.SetDelay(FIRST_DELAY + (NEXT_DELAY * i));
                appear.ShowEffect();
            }

            spawnedMissionUIElements.Add(element);
            element.onMissionCompleted.Add(OnMissionComplete);
        }
    }

    /// <summary>One mission's animation has ended; the last one raises the set complete while the level is in play.</summary>
    public void OnMissionComplete()
    {
        missionInProgress--;
        if (missionInProgress <= 0 && stageManager is not { inPlay: false })
        {
            onMissionSetComplete?.Raise();
        }
    }

    protected override void OnWake() => missionSetEvent?.Subscribe(LoadMission);

    protected override void OnDestroy() => missionSetEvent?.Unsubscribe(LoadMission);
}
