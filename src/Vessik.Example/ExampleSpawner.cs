using System.Collections;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;

namespace Vessik.Example;

/// <summary>
/// Drives the pool sample: every 0.1 s it spawns at a random point, from a random template through the container or
/// from the plain pools; every second it gives its row a new spacing and lets it glide there.
/// </summary>
public sealed class ExampleSpawner : Component
{
    public Transform[] spawnPositions = [];
    public HorizontalAlignment? alignment;
    public Transform[] templates = [];
    public Transform[] templatesBuiltin = [];

    protected override void OnEnable()
    {
        StartRoutine(IE_Spawn());
        StartRoutine(IE_Row());
    }

    private static T Pick<T>(T[] from) => from[Rng.Range(0, from.Length)];

    private IEnumerator IE_Spawn()
    {
        yield return Wait.Seconds(0.1f);
        while (true)
        {
            if (ExamplePoolsManager.Instance is { } pools)
            {
                if (Rng.Value > 0.5f)
                {
                    var template = Pick(Rng.Value > 0.5f ? templates : templatesBuiltin);
                    pools.SpawnByPoolContainer(template, Pick(spawnPositions).Position);
                }
                else
                {
                    pools.SpawnByPool(Pick(spawnPositions).Position);
                }
            }

            yield return Wait.Seconds(0.1f);
        }
    }

    private IEnumerator IE_Row()
    {
        yield return Wait.Seconds(1f);
        while (true)
        {
            if (alignment is not null)
            {
                alignment.cellDistance = Rng.Range(1f, 3f);
                alignment.AlignByTweener();
            }

            yield return Wait.Seconds(1f);
        }
    }
}
