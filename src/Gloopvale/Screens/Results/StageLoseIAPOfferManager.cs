using System.Collections;
using Gloopvale.Screens.Menu;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Results;

/// <summary>
/// The loss panel's strip of pack offers with page dots: the no-ads pack or else the premium pack, the beginner pack
/// in focus while it is on sale; buying the premium or the no-ads pack revives.
/// </summary>
public class StageLoseIAPOfferManager : Component
{
    /// <summary>The seconds a bought pack's revive puts on the clock.</summary>
    public const int PACK_REVIVE_SECONDS = 95;

    public const float INIT_DELAY = 0.1f;
    public const float FADE_DELAY = 0.7f;
    public const float FADE_SECONDS = 0.5f;

    public Sprite? indicatorActive;
    public Sprite? indicatorInactive;
    public HorizontalSnapScrollView? snapScrollView;
    public ShopItemView? premiumPack;
    public ShopItemView? noAdsPack;
    public ShopItemView? beginnerPack;
    public List<ShopItemView> shopItems = [];
    public List<UiImage> indicators = [];
    public StageLosePanel? stageLosePanel;
    public bool m_initialized;

    /// <summary>Revives the lost level after a pack of the strip was bought.</summary>
    public void PlayOn() => stageLosePanel?.PlayOnNoCondition(PACK_REVIVE_SECONDS);

    /// <summary>Lays the strip out: which packs show, the scroll range, then the focus and the fade-in.</summary>
    public void Init()
    {
        if (!m_initialized)
        {
            return;
        }

        if (GetComponent<UiGroup>() is { } group)
        {
            group.Alpha = 0f;
        }

        var noAds = noAdsPack is not null && Page(noAdsPack).ActiveSelf && noAdsPack.IsAvailable;
        if (noAdsPack is not null)
        {
            Page(noAdsPack).SetActive(noAds);
        }

        if (premiumPack is not null)
        {
            Page(premiumPack).SetActive(Page(premiumPack).ActiveSelf && !noAds);
        }

        snapScrollView?.Validate();
        MoveFocus();
    }

    /// <summary>Marks the page dot linked to the page at <paramref name="index"/>.</summary>
    public void OnItemChange(int index)
    {
        var items = snapScrollView?.Items;
        if (items is null || index < 0 || index >= items.Count)
        {
            return;
        }

        var linked = items[index].GetComponent<LinkedActivation>()?.linkedObject;
        foreach (var dot in indicators)
        {
            dot.Sprite = dot.SceneObject == linked ? indicatorActive : indicatorInactive;
        }
    }

    protected override void OnStart()
    {
        m_initialized = true;
        premiumPack?.onBuy.Add(PlayOn);
        noAdsPack?.onBuy.Add(PlayOn);
    }

    protected override void OnEnable()
    {
        StartRoutine(IE_Init());
        if (snapScrollView is not null)
        {
            snapScrollView.onIndexChanged += OnItemChange;
        }
    }

    protected override void OnDisable()
    {
        if (snapScrollView is not null)
        {
            snapScrollView.onIndexChanged -= OnItemChange;
        }
    }

    protected override void OnDestroy()
    {
        premiumPack?.onBuy.Remove(PlayOn);
        noAdsPack?.onBuy.Remove(PlayOn);
    }

    private IEnumerator IE_Init()
    {
        yield return Wait.RealSeconds(INIT_DELAY);
        Init();
    }

    // A pack is shown or hidden with its page (and so its page dot); the strip itself shows and hides the tiles as they scroll.
    private static SceneObject Page(ShopItemView view) => view.GetComponentInParent<SnapScrollItem>()?.SceneObject ?? view.SceneObject;

    private void MoveFocus()
    {
        if (snapScrollView is null)
        {
            return;
        }

        var index = 0;
        if (beginnerPack is { IsAvailable: true } && beginnerPack.GetComponentInParent<SnapScrollItem>() is { } page)
        {
            snapScrollView.MoveToItem(page, true);
            index = Math.Max(0, Array.IndexOf([.. snapScrollView.Items], page));
        }
        else
        {
            snapScrollView.MoveToItem(0, true);
        }

        OnItemChange(index);
        if (GetComponent<UiGroup>() is { } group)
        {
            group.FadeTo(1f, FADE_SECONDS).SetDelay(FADE_DELAY).SetUnscaled();
        }
    }
}
