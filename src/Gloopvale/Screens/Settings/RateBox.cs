using System.Collections;
using System.Numerics;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.GameServices;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Settings;

/// <summary>
/// The five-star box behind the win panel's "Rate us" button: a choice grows the box and sets its words for a low
/// (1 to 3) or a high (4, 5) rating; Submit thanks the player and, for five stars, asks the store for a review.
/// The level's input is off while it is open.
/// </summary>
public sealed partial class RateBox : Component
{
    public const string LOW_TITLE = "Feedback is appreciated!";
    public const string LOW_MESSAGE = "Please let us know what's wrong so we could improve the game's quality!";
    public const string HIGH_TITLE = "AWESOME!!!";
    public const string HIGH_MESSAGE = "Please let us know how we can improve your experience!";
    public const string THANKS_TITLE = "THANK YOU!";
    public const string THANKS_MESSAGE = "Your satisfaction is our joy!";
    public const string REVIEW_LOG = "In_App_Review - ";

    /// <summary>From this many stars the rating counts as high.</summary>
    public const int HIGH_STARS = 4;

    public const int REVIEW_STARS = 5;

    public const float OPEN_SECONDS = 0.5f;
    public const float GROW_SECONDS = 0.5f;
    public const float TEXT_FADE_SECONDS = 0.3f;

    /// <summary>Seconds the review flow waits once launched.</summary>
    public const float REVIEW_SETTLE_SECONDS = 2f;

    public UiGroup? panel;
    public StarBox? starBox;
    public UiRect? textBox;
    public UiRect? submitbtn;
    public UiRect? okBtn;
    public UiLabel? des;
    public UiLabel? title;
    public float bigBoxHeight = 900f;
    public UiImage? thanksImage;
    public Tween? desTextFadeTween;
    public Tween? titleTextFadeTween;
    public int lastStar;

    /// <summary>Five stars were given in this run; not saved.</summary>
    public bool rated;

    /// <summary>The store's review client of the last review flow.</summary>
    public IStoreReview? reviewManager;

    /// <summary>The card that grows when a star is chosen.</summary>
    public UiRect? box;

    /// <summary>The words and the height the box opens with.</summary>
    public string openTitle = "";
    public string openMessage = "";
    public float smallBoxHeight = 560f;

    /// <summary>The height the box settles to once thanked: the note and the stars are gone.</summary>
    public float thanksBoxHeight = 780f;

    /// <summary>Opens the box, unless five stars were given this run or it is open already.</summary>
    public void OpenRateBox()
    {
        if (rated || panel is null || panel.SceneObject.ActiveSelf)
        {
            return;
        }

        ResetBox();
        panel.SceneObject.SetActive(true);
        panel.Alpha = 0f;
        panel.FadeTo(1f, OPEN_SECONDS).SetUnscaled();
        InputManager.instance?.DisableInput(true);
    }

    /// <summary>The box hears a choice: it grows, shows Submit and, crossing between low and high, fades in the matching words.</summary>
    public void SetStar(int star)
    {
        if (box is not null)
        {
            box.KillTweens();
            box.SizeTo(new Vector2(box.SizeDelta.X, bigBoxHeight), GROW_SECONDS).SetUnscaled();
        }

        textBox?.SceneObject.SetActive(true);
        submitbtn?.SceneObject.SetActive(true);
        var high = star >= HIGH_STARS;
        var sameGroup = high ? lastStar >= HIGH_STARS : lastStar is >= 1 and < HIGH_STARS;
        if (!sameGroup)
        {
            FadeTexts(high ? HIGH_MESSAGE : LOW_MESSAGE, high ? HIGH_TITLE : LOW_TITLE);
        }

        lastStar = star;
    }

    /// <summary>Thanks the player in place of the choice; five stars start the store's review.</summary>
    public void Submit()
    {
        FadeTexts(THANKS_MESSAGE, THANKS_TITLE);
        if (box is not null)
        {
            box.KillTweens();
            box.SizeTo(new Vector2(box.SizeDelta.X, thanksBoxHeight), TEXT_FADE_SECONDS).SetUnscaled();
        }

        if (thanksImage is not null)
        {
            thanksImage.SceneObject.SetActive(true);
            thanksImage.Color = thanksImage.Color with { A = 0f };
            thanksImage.FadeTo(1f, 0.6f).SetUnscaled();
        }

        submitbtn?.SceneObject.SetActive(false);
        if (textBox?.SceneObject.GetComponent<UiGroup>() is { } area)
        {
            area.FadeTo(0f, 0.15f).SetUnscaled().OnComplete(() => textBox.SceneObject.SetActive(false));
        }
        else
        {
            textBox?.SceneObject.SetActive(false);
        }

        okBtn?.SceneObject.SetActive(true);
        if (starBox?.SceneObject.GetComponent<UiGroup>() is { } stars)
        {
            stars.FadeTo(0f, 0.15f).SetUnscaled();
        }

        if (lastStar == REVIEW_STARS)
        {
            RateAndReview();
        }
    }

    /// <summary>Starts the store's review flow.</summary>
    public void RateAndReview() => StartRoutine(IE_Review());

    /// <summary>Fades the box away, gives the level its input back and remembers a five-star rating.</summary>
    public void OK()
    {
        if (panel is { } group)
        {
            Tweens.KillTarget(group);
            group.FadeTo(0f, OPEN_SECONDS).SetUnscaled().OnComplete(() => group.SceneObject.SetActive(false));
        }

        InputManager.instance?.DisableInput(false);
        rated = lastStar == REVIEW_STARS;
    }

    private IEnumerator IE_Review()
    {
        reviewManager = ServiceSet.Current?.StoreReview;
        if (reviewManager is not { } client)
        {
            yield break;
        }

        Puddle.Logging.Log.Info(REVIEW_LOG + client);
        var request = client.RequestReviewFlowAsync();
        yield return request;
        var (info, requestError) = request.Result;
        if (requestError != ReviewError.NoError || info is null)
        {
            Puddle.Logging.Log.Info(REVIEW_LOG + requestError);
            yield break;
        }

        var launch = client.LaunchReviewFlowAsync(info);
        yield return launch;
        if (launch.Result != ReviewError.NoError)
        {
            Puddle.Logging.Log.Info(REVIEW_LOG + launch.Result);
            yield break;
        }

        yield return Wait.RealSeconds(REVIEW_SETTLE_SECONDS);
    }

    private void FadeTexts(string message, string heading)
    {
        desTextFadeTween?.Kill();
        titleTextFadeTween?.Kill();
        desTextFadeTween = Swap(des, message);
        titleTextFadeTween = Swap(title, heading);
    }

    // Out, the new words, back in: each label's own group carries the fade.
    private static Tween? Swap(UiLabel? label, string text)
    {
        if (label?.SceneObject.GetComponent<UiGroup>() is not { } group)
        {
            label?.Text = text;
            return null;
        }

        return Tweens.Sequence()
            .Append(group.FadeTo(0f, TEXT_FADE_SECONDS))
            .AppendCallback(() => label.Text = text)
            .Append(group.FadeTo(1f, TEXT_FADE_SECONDS))
            .SetUnscaled();
    }

    // Each opening starts from the choice: small, the stars out, no words of a rating yet.
    private void ResetBox()
    {
        desTextFadeTween?.Kill();
        titleTextFadeTween?.Kill();
        lastStar = 0;
        title?.Text = openTitle;
        des?.Text = openMessage;
        foreach (var label in new[] { title, des })
        {
            label?.SceneObject.GetComponent<UiGroup>()?.Alpha = 1f;
        }

        if (box is not null)
        {
            box.KillTweens();
            box.SizeDelta = new Vector2(box.SizeDelta.X, smallBoxHeight);
        }

        textBox?.SceneObject.SetActive(false);
        textBox?.SceneObject.GetComponent<UiGroup>()?.Alpha = 1f;
        submitbtn?.SceneObject.SetActive(false);
        okBtn?.SceneObject.SetActive(false);
        thanksImage?.SceneObject.SetActive(false);
        starBox?.SceneObject.GetComponent<UiGroup>()?.Alpha = 1f;
        foreach (var star in starBox?.stars ?? [])
        {
            star.SetState(starBox!.off, false);
        }
    }
}
