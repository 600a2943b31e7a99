using System.Numerics;
using Gloopvale.Data;
using Puddle.Channels;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

/// <summary>
/// The first-use booster tutorial: the level pauses under a dark veil, the booster's button stands above it with
/// four boosters given, and a chat bubble over it says what the booster does; pressing the button resumes the level
/// and runs the booster. Each of the four is shown once per player.
/// </summary>
public sealed class BoosterTutorial : Component
{
    /// <summary>Boosters the tutorial gives to try.</summary>
    public const int GIFT = 4;

    /// <summary>The sorting order that lifts the button above the veil.</summary>
    public const int BUTTON_SORTING_ORDER = 100;

    /// <summary>The tutorial's name and text for ids 0 size, 1 magnet, 2 navigation, 3 freeze.</summary>
    public static readonly (string Name, string Text)[] Texts =
    [
        ("Size Booster", "It will make you bigger and stronger! Let's try it out!"),
        ("Magnet Booster", "It will attract all the items around you! Let's try it out!"),
        ("Navigation Booster", "It will show you the direction to the target items! Let's try it out!"),
        ("Freeze Booster", "It will freeze the timer! Let's try it out!"),
    ];

    public PlayerModel? m_playerModel;
    public SceneObject? blackPanel;
    public UiLabel? tutorialText;
    public UiLabel? boosterNameText;
    public UiImage? boosterIcon;
    public UiLabel? boosterCountText;
    public UiRect? chatBox;
    public BoosterBtn? sizeBooster;
    public BoosterBtn? magnetBooster;
    public BoosterBtn? navBooster;
    public BoosterBtn? freezeBooster;
    public EventChannel<int>? triggerTutorial;

    /// <summary>The level's end, won or lost: a lesson still up then is ended.</summary>
    public EventChannel<CompleteStageParameter>? completeStage;

    public EventChannel<CompleteStageParameter>? loseStage;
    public UiCanvas? currentCanvas;
    public BoosterBtn? currentBooster;

    /// <summary>The hand that points down at the lifted button.</summary>
    public UiRect? pointer;

    /// <summary>Canvas units the chat box keeps from the screen's sides when it follows a button near an edge.</summary>
    public float chatMargin = 24f;

    private PlayerData Player => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>Whether the tutorial is up (the level is held paused by it).</summary>
    public bool Showing => currentBooster is not null;

    /// <summary>
    /// Shows the tutorial of a booster the player has not seen; other ids are ignored, and so is a booster still
    /// under its stage lock (its button could not be pressed, so the level would stay paused), which is taught later.
    /// </summary>
    public void OnTutorialTriggered(int id)
    {
        if (id is < 0 or > 3 || Player.boosterTutorialTriggered.Contains(id) || ButtonOf(id) is not { Locked: false } button)
        {
            return;
        }

        Player.boosterTutorialTriggered.Add(id);
        TimeManager.instance?.HoldPause(this);
        blackPanel?.SetActive(true);
        currentBooster = button;
        currentCanvas = button.GetComponent<UiCanvas>() ?? button.SceneObject.AddComponent<UiCanvas>();
        var (name, text) = Texts[id];
        if (boosterNameText is not null)
        {
            boosterNameText.Text = name;
        }

        if (tutorialText is not null)
        {
            tutorialText.Text = text;
        }

        if (boosterIcon is not null && button.Icon is { } icon)
        {
            boosterIcon.Sprite = icon;
        }

        if (boosterCountText is not null)
        {
            boosterCountText.Text = GIFT.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        var x = button.Transform.Position.X;
        if (chatBox is not null)
        {
            var at = chatBox.Position;
            chatBox.Position = new Vector3(x, at.Y, at.Z);
            KeepOnScreen(chatBox);
        }

        if (pointer is not null)
        {
            pointer.Position = pointer.Position with { X = x };
        }

        if (button.Count is { } count)
        {
            count.Value += GIFT;
        }

        button.Btn?.Clicked.AddListener(OnBoosterClicked);
        _ = button.GetComponent<UiHitTester>() ?? button.SceneObject.AddComponent<UiHitTester>();
        currentCanvas.OverrideSorting = true;
        currentCanvas.SortingOrder = BUTTON_SORTING_ORDER;
    }

    /// <summary>The lifted button was pressed: the veil goes and the level resumes (the press also runs the booster).</summary>
    public void OnBoosterClicked() => EndLesson();

    // The veil goes, the button sinks back and the level's pause is let go.
    private void EndLesson()
    {
        blackPanel?.SetActive(false);
        currentBooster?.Btn?.Clicked.RemoveListener(OnBoosterClicked);
        if (currentCanvas is not null)
        {
            currentCanvas.OverrideSorting = false;
        }

        currentBooster = null;
        TimeManager.instance?.ReleasePause(this);
    }

    private void OnStageEnded(CompleteStageParameter result) => EndIfShowing();

    private void EndIfShowing()
    {
        if (Showing)
        {
            EndLesson();
        }
    }

    // Moves the box back inside its canvas's width, short of the margin, when following the button took it past a side.
    private void KeepOnScreen(UiRect box)
    {
        if (box.SceneObject.GetComponentInParent<UiCanvas>() is not { } canvas)
        {
            return;
        }

        var screen = canvas.RootCanvas.Rect;
        var scale = screen.LossyScale.X;
        var half = box.Width * 0.5f * box.LossyScale.X;
        var left = screen.Position.X - (screen.Width * screen.Pivot.X * scale) + half + (chatMargin * scale);
        var right = screen.Position.X + (screen.Width * (1f - screen.Pivot.X) * scale) - half - (chatMargin * scale);
        if (left <= right)
        {
            box.Position = box.Position with { X = Math.Clamp(box.Position.X, left, right) };
        }
    }

    protected override void OnStart()
    {
        triggerTutorial?.Subscribe(OnTutorialTriggered);
        completeStage?.Subscribe(OnStageEnded);
        loseStage?.Subscribe(OnStageEnded);
    }

    // A level ended under the lesson (the developer's win key does it), or the HUD hidden with it up, ends the
    // lesson: its pause would otherwise hold the result screens still.
    protected override void OnDisable() => EndIfShowing();

    protected override void OnDestroy()
    {
        triggerTutorial?.Unsubscribe(OnTutorialTriggered);
        completeStage?.Unsubscribe(OnStageEnded);
        loseStage?.Unsubscribe(OnStageEnded);
        TimeManager.instance?.ReleasePause(this);
    }

    private BoosterBtn? ButtonOf(int id) => id switch
    {
        0 => sizeBooster,
        1 => magnetBooster,
        2 => navBooster,
        _ => freezeBooster,
    };
}
