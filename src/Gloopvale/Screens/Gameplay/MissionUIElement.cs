using System.Collections;
using System.Globalization;
using System.Numerics;
using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.Particles;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

/// <summary>
/// One mission card of the HUD: the edible's icon and how many are still to swallow. Each matching swallow flies
/// an icon from the slime's mouth into the card; the arrival that reaches the target plays the completion (a
/// check mark, a wobble, a flip to the done face) and then tells the mission list.
/// </summary>
public sealed class MissionUIElement : Component
{
    /// <summary>Seconds between two collect sounds at the least.</summary>
    public const float COLLECT_SOUND_GAP = 0.08f;

    public UiLabel? missionDes;
    public ScriptableEventEdible? edibleEaten;
    public UiRect? edibleCollectedEffect;
    public UiImage? icon;
    public UiImage? bg;
    public SceneObject? doneVisual;
    public SceneObject? checkmark;
    public UiRect? effectParent;
    public Curve? scaleEffectCurve;
    public AudioLibrary? audioLibrary;
    public Emitter? collectParticle;
    public List<Action> onMissionCompleted = [];
    public string targetEdible = "";
    public int currentAmount;
    public int targetAmount;
    public bool missionCompleted;
    public bool canPlaySFX = true;

    /// <summary>The content catalogue the icon is looked up in.</summary>
    public Database? database;

    /// <summary>Icons on their way into this card.</summary>
    public int InFlight { get; private set; }

    /// <summary>Takes a mission: listens for swallows, sets the target, the icon and the count.</summary>
    public void SetMission(RecipeItem mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        edibleEaten?.Subscribe(CheckMission);
        targetAmount = mission.Count;
        targetEdible = mission.Id;
        if (icon is not null && database?.edibleDict.GetValueOrDefault(mission.Id)?.Icon is { } sprite)
        {
            icon.Sprite = sprite;
        }

        UpdateText();
    }

    /// <summary>The count still to swallow, never below 0.</summary>
    public void UpdateText()
    {
        if (missionDes is not null)
        {
            missionDes.Text = Math.Max(0, targetAmount - currentAmount).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A swallow: a matching edible flies its icon in, anything else is ignored.</summary>
    public void CheckMission(Edible edible)
    {
        ArgumentNullException.ThrowIfNull(edible);
        if (edible.edibleDefinition?.id != targetEdible || missionCompleted)
        {
            return;
        }

        if (edibleCollectedEffect is null || effectParent is null || edible.mouthTransform is not { } mouth)
        {
            Arrive();
            return;
        }

        InFlight++;
        var copy = IconFlight.Launch(edibleCollectedEffect, effectParent, edible.edibleDefinition?.Icon, mouth, scaleEffectCurve, landed =>
        {
            InFlight--;
            Destroy(landed.SceneObject);
            Arrive();
        });
        if (copy.SceneObject.GetComponent<UiImage>() is { } image)
        {
            image.Color = Palette.White with { A = 0f };
            image.FadeTo(1f, 0.6f);
        }
    }

    /// <summary>Starts the completion animation.</summary>
    public void PlayVisual() => StartRoutine(IE_CompleteMission());

    protected override void OnDestroy() => edibleEaten?.Unsubscribe(CheckMission);

    private void Arrive()
    {
        if (bg is not null)
        {
            IconFlight.Bounce(bg.Transform);
        }

        collectParticle?.Play();
        currentAmount++;
        UpdateText();
        if (currentAmount >= targetAmount && !missionCompleted)
        {
            missionCompleted = true;
            PlayVisual();
        }

        if (canPlaySFX)
        {
            AudioLibrary.PlayClipAtPoint(Library?.missionCollectSound, CameraPosition, 0.3f);
            canPlaySFX = false;
            StartRoutine(SoundGap());
        }
    }

    private AudioLibrary? Library => audioLibrary ?? AudioManager.instance?.AudioLibrary;

    private static Vector3 CameraPosition => Camera.Main?.Transform.Position ?? Vector3.Zero;

    private IEnumerator SoundGap()
    {
        yield return Wait.Seconds(COLLECT_SOUND_GAP);
        canPlaySFX = true;
    }

    private IEnumerator IE_CompleteMission()
    {
        var rect = (UiRect)Transform;
        yield return Wait.Seconds(0.3f);
        AudioLibrary.PlayClipAtPoint(Library?.missionCompleteSound, CameraPosition);
        var canvas = GetComponent<UiCanvas>() ?? SceneObject.AddComponent<UiCanvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 5;
        Transform.ScaleTo(1.3f, 0.23f);
        yield return Wait.Seconds(0.15f);
        missionDes?.SceneObject.SetActive(false);
        if (checkmark is not null)
        {
            checkmark.SetActive(true);
            checkmark.Transform.PunchScale(new Vector3(1.2f), 0.12f, 10, 1f);
        }

        yield return Transform.LocalRotateTo(new Vector3(0f, 0f, 8f), 0.11f);
        yield return Transform.LocalRotateTo(new Vector3(0f, 0f, -8f), 0.22f);
        yield return Transform.LocalRotateTo(Vector3.Zero, 0.22f);
        yield return Wait.Seconds(0.1f);
        yield return IE_Flip(1f, true);
        yield return Wait.Seconds(0.3f);
        foreach (var listener in onMissionCompleted.ToArray())
        {
            listener();
        }

        var group = GetComponent<UiGroup>() ?? SceneObject.AddComponent<UiGroup>();
        group.FadeTo(0f, 0.35f);
        Transform.ScaleTo(1f, 0.15f);
        rect.SizeTo(Vector2.Zero, 0.35f).OnComplete(() => SceneObject.SetActive(false));
    }

    /// <summary>The card turns edge-on and back three times, faster each time, swapping to the done face on the way.</summary>
    private IEnumerator IE_Flip(float speedScale, bool visualSwap)
    {
        yield return TurnY(90f, 0.12f * speedScale);
        if (visualSwap)
        {
            doneVisual?.SetActive(true);
        }

        yield return TurnY(0f, 0.1f * speedScale);
        yield return TurnY(90f, 0.09f * speedScale);
        if (visualSwap)
        {
            doneVisual?.SetActive(false);
        }

        yield return TurnY(0f, 0.07f * speedScale);
        yield return TurnY(90f, 0.06f * speedScale);
        if (visualSwap)
        {
            doneVisual?.SetActive(true);
            icon?.SceneObject.SetActive(false);
        }

        yield return TurnY(0f, 0.06f * speedScale);
    }

    private Tween TurnY(float degrees, float seconds) => Transform.LocalRotateTo(new Vector3(0f, degrees, 0f), seconds);
}
