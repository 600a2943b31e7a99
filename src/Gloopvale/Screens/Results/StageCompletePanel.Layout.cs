using System.Numerics;
using Gloopvale.Localization;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Results;

public partial class StageCompletePanel
{
    /// <summary>The results screen sorts over the level's HUD.</summary>
    public const int SORTING_ORDER = 60;

    /// <summary>The win panel's skin offer, on a canvas of its own.</summary>
    public SkinOfferPopup? skinOffer;

    /// <summary>
    /// The results of a level: the router on the complete-stage channel with the logo, the win panel and its skin
    /// offer and the retry panel; and the lose panel on the lose-stage channel. Their canvases start hidden.
    /// </summary>
    public static StageCompletePanel Build(ResultsContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (LocalizationCommon.Count == 0)
        {
            LocalizationCommon.Init();
        }

        var canvas = UiCanvas.CreateRoot("Results", sortingOrder: SORTING_ORDER);
        var screen = canvas.Rect;
        canvas.SceneObject.SetActive(false);
        var router = canvas.SceneObject.AddComponent<StageCompletePanel>();
        router.gameplayUI = context.hud;
        router.audioLibrary = context.audioLibrary;
        router.logo = BuildLogo(screen);
        router.winPanel = WinPanel.Build(screen, context);
        router.retryPanel = RetryPanel.Build(screen, context);
        router.skinOffer = SkinOfferPopup.Build(context);
        router.winPanel.skinOfferPopup = router.skinOffer;
        router.stageCompleteText = TitleLayers(router.winPanel.m_title!);

        // The channel is heard from the start, also while the screen is hidden.
        router.completeStage = context.channels.completeStage;
        context.channels.completeStage.Subscribe(router.OnStageComplete);
        router.m_subscribed = true;
        StageLosePanel.Build(context);
        return router;
    }

    // The ribbon's title with a deeper shadow layer kept identical behind it.
    private static SyncText TitleLayers(UiLabel title)
    {
        var shadow = UiRect.Create("Title Shadow", title.Transform.Parent).SceneObject.AddComponent<UiLabel>();
        Kit.Style(shadow, TextStyle.Title);
        shadow.Rect.Stretch();
        shadow.Rect.OffsetMin = title.Rect.OffsetMin + new Vector2(0f, -8f);
        shadow.Rect.OffsetMax = title.Rect.OffsetMax + new Vector2(0f, -8f);
        shadow.Wrap = false;
        shadow.AutoSize = true;
        shadow.MaxFontSize = title.MaxFontSize;
        shadow.Color = Palette.RedOutline;
        shadow.FontMaterial = ThemeAssets.Current.Material(TextStyle.Title, Palette.RedOutline);
        shadow.Transform.SetSiblingIndex(0);
        title.Text = "";
        var sync = title.SceneObject.AddComponent<SyncText>();
        sync.text = title;
        sync.syncTarget = shadow;
        return sync;
    }

    // The splash of a won level: turning rays, a glow and the golden words, growing in.
    private static UiGroup BuildLogo(UiRect screen)
    {
        var rect = Place.Fill(screen, "Logo");
        var veil = Place.Veil(rect);
        veil.Color = Palette.Dimmer with { A = 0.45f };
        var group = rect.SceneObject.AddComponent<UiGroup>();
        var rays = Place.Image(rect, "Rays", Sprites.Get(ScreenSprites.BURST_RAYS), new Vector2(0f, 180f), new Vector2(1300f));
        rays.Color = Palette.GoldLight with { A = 0.85f };
        rays.Transform.LocalRotateTo(new Vector3(0f, 0f, 360f), 16f).SetEase(Ease.Linear).SetLoops(-1);
        Place.Image(rect, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), new Vector2(0f, 180f), new Vector2(900f));

        var words = Place.At(rect, "Words", new Vector2(0f, 180f), new Vector2(1000f, 420f));
        Place.PopIn(words.SceneObject, 0.5f);
        var big = Place.Label(words, "Well Done", TextStyle.Title, $"<gradient=\"{ThemeAssets.GOLDEN_VERTICAL}\">{WELL_DONE}</gradient>", new Vector2(0f, 40f), new Vector2(1000f, 260f), 190f);
        big.FontMaterial = ThemeAssets.Current.Material(TextStyle.Title, Palette.GoldOutline);
        var stars = Place.At(words, "Stars", new Vector2(0f, -150f), new Vector2(600f, 140f));
        for (var i = 0; i < 3; i++)
        {
            var star = Place.Image(stars, $"Star {i + 1}", Sprites.Star, new Vector2((i - 1) * 170f, i == 1 ? 20f : 0f), new Vector2(i == 1 ? 150f : 120f));
            star.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (1 - i) * 0.2f);
        }

        rect.SceneObject.SetActive(false);
        return group;
    }
}
