using System.Numerics;
using Gloopvale.Screens.Collection;
using Gloopvale.Screens.Quests;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Pages;

public partial class PageCampaign
{
    /// <summary>Where the menu's slime stands in the world: far from every level, so nothing of one shows behind it.</summary>
    public static readonly Vector3 PreviewPosition = new(0f, -500f, 0f);

    /// <summary>The preview picture's size in canvas units, and its render target's in pixels.</summary>
    public const float PREVIEW_SIZE = 860f;

    public const int PREVIEW_PIXELS = 860;

    /// <summary>Heights above the page's foot of the collection bar, the notices and the Play button.</summary>
    private const float COLLECTION_BAR_Y = 500f;

    private const float NOTICE_Y = 330f;

    private const float PLAY_Y = 160f;

    private const float PLAY_WIDTH = 640f;
    private const float PLAY_HEIGHT = 200f;

    /// <summary>
    /// The Main page on <paramref name="rect"/>, its content in <paramref name="main"/>: the slime preview in the
    /// middle, the level chest at the top left, the Play button "Level N" at the foot with the hard or break-time
    /// notice over it. The other home buttons are slots their screens fill.
    /// </summary>
    public static PageCampaign Build(UiRect rect, UiRect main, Database? database)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(main);
        var page = rect.SceneObject.AddComponent<PageCampaign>();
        page.database = database;
        page.onSkinPreview = new ScriptableEventScriptableObject();

        // A soft shadow on the ground under the slime, drawn before it.
        var shadow = Place.Image(main, "PreviewShadow", Sprites.Get(ScreenSprites.GLOW_SOFT), new Vector2(0f, -140f), new Vector2(560f, 150f));
        shadow.PreserveAspect = false;
        shadow.Color = Palette.Ink with { A = 0.35f };
        page.m_preview = Place.At(main, "Preview", new Vector2(0f, 170f), new Vector2(PREVIEW_SIZE)).SceneObject.AddComponent<UiRawImage>();
        page.m_preview.CatchesInput = false;

        var bottom = new Vector2(0.5f, 0f);
        var play = Kit.Box(UiRect.Create("PlayHolder", main).Place(bottom, bottom, new Vector2(0.5f), new Vector2(0f, PLAY_Y), new Vector2(PLAY_WIDTH, PLAY_HEIGHT)))
            .Button(ButtonStyle.Play, "Level 1", width: PLAY_WIDTH, height: PLAY_HEIGHT);
        ((UiRect)play.Transform).Stretch();
        play.Transform.PunchScale(new Vector3(0.04f, 0.04f, 0f), 1.4f, 2, 0.5f).SetLoops(-1).SetUnscaled();
        page.m_btnPlay = play;
        page.m_txtStage = play.Label;
        if (play.Label is { } text)
        {
            text.MaxFontSize = 92f;
            text.FontSize = 92f;
        }

        page.m_hardLevelNotice = Notice(main, "HardLevelNotice", "Hard Level!", ButtonStyle.Red);
        page.m_breakTimeNotice = Notice(main, "BreakTimeNotice", "Break Time!", ButtonStyle.Blue);

        // The chests down the left side, the daily buttons down the right (their screens fill that column), the
        // collection bar over the Play button.
        var top = new Vector2(0.5f, 1f);
        var left = UiRect.Create("LeftColumn", main).Place(top, top, new Vector2(0.5f, 1f), new Vector2(-380f, -20f), new Vector2(300f, 700f));
        left.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        page.m_btnLevelChest = LevelChestButton.Build(left, new Vector2(0f, 180f), null);
        page.m_btnStarChest = StarChestButton.Build(left, new Vector2(0f, -190f), null);
        page.m_collectionItemBar = CollectionItemProgressBar.Build(main, new Vector2(0f, -780f + COLLECTION_BAR_Y));
        page.m_dailyQuestButton = DailyQuestButton.Build(main, new Vector2(380f, 80f)).SceneObject;
        return page;
    }

    /// <summary>
    /// The menu's slime: the skin previewer standing at <see cref="PreviewPosition"/> with its rain, and the camera
    /// that films it into the Main page's preview picture with a clear background. It shows the skin the page raises.
    /// </summary>
    public SkinPreviewer BuildPreviewer()
    {
        var stand = new SceneObject("MenuSkinPreviewer");
        stand.Transform.Position = PreviewPosition;
        stand.SetActive(false);
        var previewer = stand.AddComponent<SkinPreviewer>();
        previewer.database = database;
        previewer.onSkinPreview = onSkinPreview;
        previewer.onSkinSelected = new ScriptableEventScriptableObject();
        var rain = SkinRain.Build(stand.Transform);
        previewer.fallingObject = rain.SceneObject;
        previewer.edibleSpawnPoses = rain.points;

        var target = new RenderTexture(PREVIEW_PIXELS, PREVIEW_PIXELS, "MenuPreview");
        var lens = new SceneObject("PreviewCamera");
        lens.Transform.SetParent(stand.Transform, worldPositionStays: false);
        var camera = lens.AddComponent<Camera>();
        camera.targetTexture = target;
        camera.fieldOfView = 28f;
        camera.farClip = 60f;
        camera.clearColor = Vector4.Zero;
        lens.Transform.LocalPosition = new Vector3(0f, 2.3f, -6.4f);
        lens.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, 1.1f, 0f) - lens.Transform.LocalPosition, Vector3.UnitY);
        if (m_preview is { } picture)
        {
            picture.RenderTexture = target;
        }

        stand.SetActive(true);
        return previewer;
    }

    // A notice over the Play button: a bold word on a coloured plate, bobbing to be seen.
    private static SceneObject Notice(UiRect main, string name, string text, ButtonStyle plate)
    {
        var bottom = new Vector2(0.5f, 0f);
        var rect = UiRect.Create(name, main).Place(bottom, bottom, new Vector2(0.5f), new Vector2(0f, NOTICE_Y), new Vector2(460f, 96f));
        var face = rect.SceneObject.AddComponent<UiImage>();
        face.Type = ImageType.Sliced;
        face.Sprite = Sprites.Button(plate);
        face.CatchesInput = false;
        var label = Place.Label(rect, "Text", TextStyle.Heading, text, new Vector2(0f, 6f), new Vector2(420f, 80f), 52f);
        label.CatchesInput = false;
        rect.LocalMoveYTo(rect.LocalPosition.Y + 10f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo).SetUnscaled();
        rect.SceneObject.SetActive(false);
        return rect.SceneObject;
    }
}
