using System.Globalization;
using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Theme;
using Puddle.Channels;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Indicators;
using Puddle.UI.Layout;

namespace Gloopvale.UI;

/// <summary>
/// Four plain buttons with the boosters' icons and counts, in the HUD's order (size, magnet, navigation, freeze),
/// each pressing its <see cref="BoosterBtn"/>, over the layer the navigation's markers show on; they stand in until
/// the HUD's own booster bar.
/// </summary>
public sealed class BoosterButtonRow : Component
{
    public List<BoosterBtn> buttons = [];

    /// <summary>Builds the row along the HUD's bottom edge, below where the thumb steers.</summary>
    public static BoosterButtonRow Build(UiRect hud, LevelChannels channels)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(channels);

        // The navigation booster's markers need a layer to show on, under the buttons; it goes with the row.
        UiRect.Create("MissionMarkers", hud).Stretch().SceneObject.AddComponent<IndicatorLayer>();
        var rect = UiRect.Create("Boosters", hud).Place(new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f), new(0f, 40f), new(1000f, 130f));
        Kit.Arrange(rect.SceneObject.AddComponent<RowLayout>(), 24f, UiAlignment.MiddleCenter);
        var column = Kit.Box(rect);
        var row = rect.SceneObject.AddComponent<BoosterButtonRow>();
        (Sprite Icon, IntVariable Count)[] kinds =
        [
            (Sprites.BoosterSize, channels.sizeBoosterCount),
            (Sprites.BoosterMagnet, channels.magnetBoosterCount),
            (Sprites.BoosterNavigation, channels.navigationBoosterCount),
            (Sprites.BoosterFreeze, channels.freezeBoosterCount),
        ];
        for (var i = 0; i < kinds.Length; i++)
        {
            var (icon, count) = kinds[i];
            BoosterBtn? booster = null;
            var button = column.Button(ButtonStyle.Blue, Text(count.Value), () => booster?.ActivateBooster(), icon, 220f, 124f);
            booster = button.SceneObject.AddComponent<BoosterBtn>();
            (booster.boosterIndex, booster.count, booster.activeBooster) = (i, count, channels.activeBooster);
            var shown = button.SceneObject.AddComponent<BoosterCountText>();
            (shown.count, shown.button) = (count, button);
            row.buttons.Add(booster);
        }

        return row;
    }

    internal static string Text(int count) => count.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Keeps a stand-in booster button's word at its count, greyed at none.</summary>
public sealed class BoosterCountText : Component
{
    public IntVariable? count;
    public KitButton? button;

    protected override void OnEnable()
    {
        count?.Subscribe(Show);
        Show(count?.Value ?? 0);
    }

    protected override void OnDisable() => count?.Unsubscribe(Show);

    private void Show(int value)
    {
        if (button is null)
        {
            return;
        }

        button.Text = BoosterButtonRow.Text(value);
        button.SetEnable(value > 0);
    }
}
