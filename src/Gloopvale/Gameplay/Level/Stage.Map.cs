using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI.Indicators;

namespace Gloopvale;

public partial class Stage
{
    /// <summary>The ground's width at a map scale of 1.</summary>
    public const float MAP_WIDTH = 200f;

    // The map reaches this far past the outermost edibles, and then this much further all round.
    private const float MAP_MARGIN = 10f;
    private const float MAP_SCALE_FACTOR = 1.4f;

    // Random ground positions this close to the middle line are pushed this far off it (the slime starts there).
    private const float CENTRE_CLEARANCE = 3f;

    /// <summary>
    /// A random point on the ground within the edibles' extents, pushed 3 units further along an axis on which it
    /// falls within 3 units of the middle line.
    /// </summary>
    public Vector3 GetRandomGroundPosition()
    {
        var (min, max) = Extents();
        var x = Rng.Range(min.X, max.X);
        var z = Rng.Range(min.Y, max.Y);
        return new Vector3(PushOffCentre(x), 0f, PushOffCentre(z));
    }

    /// <summary>A ground coordinate this close to the middle line moved 3 units up the axis.</summary>
    public static float PushOffCentre(float value) => MathF.Abs(value) < CENTRE_CLEARANCE ? value + CENTRE_CLEARANCE : value;

    /// <summary>Scales and centres the map under the edibles, with a margin all round.</summary>
    public void RescaleMap()
    {
        if (mapParent is null)
        {
            return;
        }

        var (min, max) = Extents();
        var size = MathF.Max(max.X - min.X + MAP_MARGIN, max.Y - min.Y + MAP_MARGIN) * MAP_SCALE_FACTOR / MAP_WIDTH;
        mapParent.LocalScale = new Vector3(size);
        mapParent.Position = new Vector3((min.X + max.X) / 2f, 0f, (min.Y + max.Y) / 2f);
    }

    /// <summary>Marks every edible a mission asks for with an indicator, white, with the icon and the distance.</summary>
    public void ShowMissionIndicator()
    {
        foreach (var mission in levelDefinition?._recipeList ?? [])
        {
            foreach (var edible in allEdibles)
            {
                if (!edible.IsAlive() || edible.edibleDefinition is not { } definition || definition.id != mission.Id)
                {
                    continue;
                }

                var marker = edible.SceneObject.AddComponent<IndicatorTarget>();
                marker.Icon = definition.icon;
                marker.BorderIcon = definition.icon;
                marker.ShowDistance = true;
                marker.Color = Color.White;
                markedEdibles.Add(marker);
            }
        }
    }

    /// <summary>Takes every mission indicator away.</summary>
    public void HideMissionIndicator()
    {
        foreach (var marker in markedEdibles)
        {
            if (marker.IsAlive())
            {
                Destroy(marker);
            }
        }

        markedEdibles.Clear();
    }

    // The smallest and largest x and z (as a 2D vector's x and y) over the edibles' world positions; zero for none.
    private (Vector2 Min, Vector2 Max) Extents()
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var edible in allEdibles)
        {
            if (!edible.IsAlive())
            {
                continue;
            }

            var p = edible.Transform.Position;
            min = Vector2.Min(min, new Vector2(p.X, p.Z));
            max = Vector2.Max(max, new Vector2(p.X, p.Z));
        }

        return float.IsPositiveInfinity(min.X) ? (Vector2.Zero, Vector2.Zero) : (min, max);
    }
}
