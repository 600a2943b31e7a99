using Puddle.Assets;
using Puddle.Scenes;

namespace Gloopvale.Screens.Shop;

/// <summary>
/// The offer and piggy popups as catalogue templates, so the menu's openers load them by key when first asked
/// (label "popups").
/// </summary>
public static class ShopTemplates
{
    public const string BEGINNER_PACK = "PopupBeginnerPack";
    public const string DOUBLE_PACK = "PopupDoublePack";
    public const string SKIN_PACK = "PopupSkinPackOffer";
    public const string PIGGY_BANK = "PopupPiggyBank";

    /// <summary>The shop items of the three offers.</summary>
    public const int BEGINNER_PACK_ID = 1;
    public const int DOUBLE_PACK_ID = 8;
    public const int SKIN_PACK_ID = 17;

    /// <summary>The pack whose price the no-ads double offer shows struck out.</summary>
    public const string DOUBLE_PACK_OLD_PRICE = "gloopvale.bundle_mega";

    /// <summary>Adds the four templates to a catalogue once.</summary>
    public static void Register(AssetCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        Add(catalogue, BEGINNER_PACK, () => PopupSpecialOffer.BuildTemplate(BEGINNER_PACK, BEGINNER_PACK_ID).SceneObject);
        Add(catalogue, DOUBLE_PACK, () => PopupSpecialOffer.BuildTemplate(DOUBLE_PACK, DOUBLE_PACK_ID, DOUBLE_PACK_OLD_PRICE).SceneObject);
        Add(catalogue, SKIN_PACK, () => PopupSkinPackOffer.BuildSkinPackTemplate(SKIN_PACK, SKIN_PACK_ID).SceneObject);
        Add(catalogue, PIGGY_BANK, () => PopupPiggyBank.BuildTemplate(PIGGY_BANK).SceneObject);
    }

    private static void Add(AssetCatalogue catalogue, string key, Func<SceneObject> factory)
    {
        if (!catalogue.Contains(key))
        {
            catalogue.RegisterTemplate(key, factory, "popups");
        }
    }
}
