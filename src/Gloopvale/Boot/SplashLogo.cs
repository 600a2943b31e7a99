using System.Numerics;
using Puddle.Animation;

namespace Gloopvale.Boot;

/// <summary>
/// The splash's logo figure: the glossy slime with its eyes, cheeks and smile standing on the "Gloopvale" wordmark.
/// "Apear" pops it in with an overshoot in about a second; "idle" breathes slowly and blinks, looping.
/// Positions are canvas units from the logo's centre; the slime's parts hang on a bone at its foot, so the breath
/// and the pop squash and stretch it from the ground up.
/// </summary>
public static class SplashLogo
{
    public const string APEAR = "Apear";
    public const string IDLE = "idle";

    /// <summary>Each part shows the catalogue sprite of this name.</summary>
    public static readonly IReadOnlyDictionary<string, string> PartSprites = new Dictionary<string, string>
    {
        ["Shadow"] = "splash_slime_shadow",
        ["Body"] = "splash_slime_body",
        ["Shine"] = "splash_slime_shine",
        ["CheekL"] = "splash_slime_cheek",
        ["CheekR"] = "splash_slime_cheek",
        ["EyeL"] = "splash_slime_eye",
        ["EyeR"] = "splash_slime_eye",
        ["Mouth"] = "splash_slime_mouth",
        ["Wordmark"] = "splash_wordmark",
    };

    private const float FOOT_Y = -10f;
    private const float WORDMARK_Y = -150f;
    private const float APEAR_SECONDS = 1f;
    private const float BREATH_SECONDS = 3.6f;

    public static FigureModel Create()
    {
        var model = new FigureModel("SplashLogo")
            .AddPart("Root")
            .AddPart("Shadow", "Root", At(0f, FOOT_Y + 6f))
            .AddPart("Slime", "Root", At(0f, FOOT_Y))
            .AddPart("Body", "Slime")
            .AddPart("Shine", "Slime", At(-100f, 238f))
            .AddPart("CheekL", "Slime", At(-128f, 112f))
            .AddPart("CheekR", "Slime", At(128f, 112f))
            .AddPart("EyeL", "Slime", At(-72f, 172f))
            .AddPart("EyeR", "Slime", At(72f, 172f))
            .AddPart("Mouth", "Slime", At(0f, 96f))
            .AddPart("Wordmark", "Root", At(0f, WORDMARK_Y));
        return model.AddClip(Apear()).AddClip(Idle());
    }

    /// <summary>The slime springs up from nothing, lands with a squash and settles; the wordmark pops just after it.</summary>
    private static FigureClip Apear() => new FigureClip(APEAR, APEAR_SECONDS, KeyInterpolation.Smooth)
        .Fade("Root", (0f, 0f), (0.12f, 1f))
        .Scale("Slime", (0f, Vector2.Zero), (0.28f, new Vector2(0.9f, 1.22f)), (0.46f, new Vector2(1.18f, 0.84f)), (0.64f, new Vector2(0.94f, 1.07f)), (0.82f, new Vector2(1.03f, 0.98f)), (APEAR_SECONDS, Vector2.One))
        .Move("Slime", (0f, new Vector2(0f, FOOT_Y)), (0.28f, new Vector2(0f, FOOT_Y + 60f)), (0.46f, new Vector2(0f, FOOT_Y)), (APEAR_SECONDS, new Vector2(0f, FOOT_Y)))
        .Scale("Shadow", (0f, Vector2.Zero), (0.28f, new Vector2(0.6f)), (0.46f, new Vector2(1.15f, 1f)), (0.7f, new Vector2(0.97f, 1f)), (APEAR_SECONDS, Vector2.One))
        .Scale("Wordmark", (0f, Vector2.Zero), (0.3f, Vector2.Zero), (0.58f, new Vector2(1.14f)), (0.78f, new Vector2(0.95f)), (0.92f, new Vector2(1.02f)), (APEAR_SECONDS, Vector2.One));

    /// <summary>A slow breath (taller and narrower, then back), a blink late in each breath and a gentle bob of the wordmark.</summary>
    private static FigureClip Idle()
    {
        var clip = new FigureClip(IDLE, BREATH_SECONDS, KeyInterpolation.Smooth)
            .Scale("Slime", (0f, Vector2.One), (BREATH_SECONDS / 2f, new Vector2(0.965f, 1.04f)), (BREATH_SECONDS, Vector2.One))
            .Scale("Shadow", (0f, Vector2.One), (BREATH_SECONDS / 2f, new Vector2(0.95f, 1f)), (BREATH_SECONDS, Vector2.One))
            .Move("Wordmark", (0f, new Vector2(0f, WORDMARK_Y)), (BREATH_SECONDS / 2f, new Vector2(0f, WORDMARK_Y + 8f)), (BREATH_SECONDS, new Vector2(0f, WORDMARK_Y)));
        foreach (var eye in new[] { "EyeL", "EyeR" })
        {
            clip.Key(eye, FigureChannel.ScaleY, (0f, 1f), (2.6f, 1f), (2.68f, 0.08f), (2.76f, 0.08f), (2.86f, 1f), (BREATH_SECONDS, 1f));
        }

        return clip;
    }

    private static FigurePose At(float x, float y) => FigurePose.Rest with { Position = new Vector2(x, y) };
}
