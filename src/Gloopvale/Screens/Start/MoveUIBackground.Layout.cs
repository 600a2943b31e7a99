using System.Numerics;
using Gloopvale.Screens.Counters;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Start;

public partial class MoveUIBackground
{
    /// <summary>The pattern's tile, in canvas units.</summary>
    public const float TILE = 512f;

    /// <summary>
    /// The menu's backdrop under everything in <paramref name="parent"/>: the patterned sky, wide enough that its
    /// drift never shows an edge, drifting behind a soft light from the top.
    /// </summary>
    public static MoveUIBackground Build(UiRect parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var holder = UiRect.Create("MenuBackground", parent).Stretch();
        holder.SetAsFirstSibling();
        var mover = holder.SceneObject.AddComponent<MoveUIBackground>();

        // Whole tiles over the canvas and the drift range on every side, centred on the holder.
        var reach = new Vector2(1080f, 1920f) + new Vector2(2f * (mover.moveRange + TILE));
        var columns = (int)MathF.Ceiling(reach.X / TILE);
        var rows = (int)MathF.Ceiling(reach.Y / TILE);
        var pattern = UiRect.Create("Pattern", holder).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(columns * TILE, rows * TILE));
        var sprite = Sprites.Get(CounterSprites.MENU_PATTERN);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var tile = UiRect.Create("Tile", pattern).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(column * TILE, row * TILE), new Vector2(TILE + 1f));
                var image = tile.SceneObject.AddComponent<UiImage>();
                image.Sprite = sprite;
                image.CatchesInput = false;
            }
        }

        var light = UiRect.Create("Light", holder).Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 1100f));
        var glow = light.SceneObject.AddComponent<UiImage>();
        glow.Sprite = Sprites.Get(Widgets.ScreenSprites.GLOW_SOFT);
        glow.Color = Palette.White with { A = 0.35f };
        glow.CatchesInput = false;
        mover.background = pattern;
        return mover;
    }
}
