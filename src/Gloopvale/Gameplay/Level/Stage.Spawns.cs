using System.Collections;
using System.Numerics;
using Cindrals.Runtime.UI;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.UI;
using Puddle.Assets;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale;

public partial class Stage
{
    /// <summary>Completed levels a player needs before hard levels bring spikes.</summary>
    public const int SPIKE_UNLOCK_STAGE = 30;

    /// <summary>Draws of a spike block before the placement gives up.</summary>
    public const int SPIKE_MAX_DRAWS = 100;

    /// <summary>The catalogue ids of the burst's time and experience power-ups.</summary>
    public const string CHRONO_ID = "Bonus_Chrono";
    public const string LIGHTNING_ID = "Bonus_Lightning";

    /// <summary>Where the burst's power-ups are thrown from.</summary>
    public static readonly Vector3 BurstOrigin = new(0f, 3.5f, -5f);

    // Families that say nothing of a level's look.
    private static readonly HashSet<GameSettings.FallingItemSetType> s_lookless =
    [
        GameSettings.FallingItemSetType.COLLECTION, GameSettings.FallingItemSetType.POWER_UP,
        GameSettings.FallingItemSetType.COIN, GameSettings.FallingItemSetType.OTHER_ITEMS,
    ];

    private readonly List<Edible> m_burst = [];

    /// <summary>
    /// The family most of the level's edibles belong to (collection items, power-ups, coins and other items left
    /// out); among equal counts the family met last wins. None when no edible counts.
    /// </summary>
    public GameSettings.FallingItemSetType? MainFamily()
    {
        var counts = new Dictionary<GameSettings.FallingItemSetType, int>();
        var order = new List<GameSettings.FallingItemSetType>();
        foreach (var edible in allEdibles)
        {
            if (edible.edibleDefinition is not { } definition || s_lookless.Contains(definition.setType))
            {
                continue;
            }

            if (counts.TryAdd(definition.setType, 0))
            {
                order.Add(definition.setType);
            }

            counts[definition.setType]++;
        }

        GameSettings.FallingItemSetType? best = null;
        foreach (var family in order)
        {
            if (best is null || counts[family] >= counts[best.Value])
            {
                best = family;
            }
        }

        return best;
    }

    // The ground takes the look of the main family's entry; it is held until the stage goes.
    private async Task DressGroundAsync()
    {
        if (MainFamily() is not { } family
            || database?.allTilemapTextures.Find(t => t.Pack == family) is not { } entry
            || string.IsNullOrEmpty(entry.Tex1.key))
        {
            return;
        }

        GroundLook = await Load<StageGroundLook>(entry.Tex1.key);
        GroundLook.ApplyTo(groundRenderer, rimRenderer);
    }

    private void PlaceSpikes()
    {
        var definition = levelDefinition!;
        var hard = definition.Type is LevelDefinition.HARD_TYPE or LevelDefinition.EXTRAHARD_TYPE;
        var candidates = blocks.OrderBy(b => b.Key).Select(b => b.Value)
            .Where(b => b.blockData.Size == LevelGeneratorSlot.SlotSize.Big).ToList();
        if (definition.isCoinLevel || !hard || (ABTestManager.Instance?.Spike.Value ?? 0) < 1 || candidates.Count == 0
            || (SaveDataCollection.Instance.player.data?.stage ?? 0) < SPIKE_UNLOCK_STAGE || spikeSet is null)
        {
            return;
        }

        var sets = definition.Type == LevelDefinition.EXTRAHARD_TYPE && candidates.Count >= 2 ? 2 : 1;
        for (var s = 0; s < sets; s++)
        {
            Block? chosen = null;
            for (var draw = 0; draw < SPIKE_MAX_DRAWS && chosen is null; draw++)
            {
                var block = candidates[Rng.Range(0, candidates.Count)];
                chosen = block.hasSpike ? null : block;
            }

            if (chosen is null)
            {
                Log.Error("Spike placement failed!");
                return;
            }

            Instantiate(spikeSet, chosen.Transform, worldPositionStays: false);
            chosen.hasSpike = true;
        }
    }

    private async Task SpawnSpecialsAsync(List<SpecialEdibleSpawn> spawns)
    {
        foreach (var spawn in spawns)
        {
            var template = await LoadEdibleTemplateAsync(SpecialDefinition(spawn), spawn.edibleID);
            if (template is null)
            {
                continue;
            }

            for (var i = 0; i < spawn.spawnCount; i++)
            {
                var rotation = Rotations.FromEuler(0f, Rng.Range(0, 360), 0f);
                var edible = Instantiate(template.SceneObject, GetRandomGroundPosition(), rotation, Transform).GetComponent<Edible>()!;
                allEdibles.Add(edible);
                edible.level = this;
                if (spawn.bombTierConfigs is { } tiers)
                {
                    if (DrawTier(tiers) is { } tier)
                    {
                        edible.SetActualSize(tier);
                    }
                }
                else
                {
                    var min = spawn.minLevel == -1 ? 2 : spawn.minLevel;
                    var max = spawn.maxLevel == -1 ? 5 : spawn.maxLevel;

                    // The eat level alone: unlike a bomb tier, the range leaves the model at its size.
                    edible.actualSize = Rng.Range(min, max + 1);
                    edible.manualSize = true;
                }
            }
        }
    }

    // A collection item's edible when the spawn names one, else the catalogue's; none (logged) for either one that
    // is not there, so an old quest record or an unknown id costs the spawn and not the level.
    private EdibleDefinition? SpecialDefinition(SpecialEdibleSpawn spawn)
    {
        if (spawn.collectionDatabaseIndex == -1)
        {
            return spawn.edibleID is { } id ? Definition(id) : null;
        }

        var items = AssetsCollection.Instance.collectionItemIcons;
        if (spawn.collectionDatabaseIndex < 0 || spawn.collectionDatabaseIndex >= items.Count
            || items[spawn.collectionDatabaseIndex].edibleDefinition is not { } definition)
        {
            Log.Error($"Collection item {spawn.collectionDatabaseIndex} not found (the catalogue holds {items.Count})");
            return null;
        }

        // The collection item names its edible; the catalogue's entry of that id carries the template.
        return database?.edibleDict.GetValueOrDefault(definition.id) ?? definition;
    }

    // A tier drawn by weight: r in [0, total], the first tier whose running sum reaches r. None for no tiers.
    private static int? DrawTier(List<BombConfig.BombTierConfig> tiers)
    {
        var total = tiers.Sum(t => t.weight);
        var r = Rng.Range(0f, total);
        var sum = 0f;
        foreach (var tier in tiers)
        {
            sum += tier.weight;
            if (r <= sum)
            {
                return tier.tier;
            }
        }

        return null;
    }

    /// <summary>The win-streak bonus: pairs of time and experience power-ups thrown onto the stage, one pair a tenth of a second.</summary>
    private IEnumerator IE_PowerUpBurst(int count)
    {
        if (count <= 0)
        {
            yield break;
        }

        yield return Wait.Seconds(1.4f);
        var bonus = Hud()?.GetComponentInChildren<BlindBoxAnimation>(includeInactive: true);
        if (bonus.IsAlive())
        {
            bonus!.SceneObject.SetActive(true);
            bonus.Init(count);
        }

        yield return Wait.Seconds(0.6f);
        var chrono = Template(CHRONO_ID);
        yield return chrono;
        var lightning = Template(LIGHTNING_ID);
        yield return lightning;
        var chronoTemplate = chrono?.Result?.GetComponent<Edible>();
        var lightningTemplate = lightning?.Result?.GetComponent<Edible>();
        if (chronoTemplate is null || lightningTemplate is null)
        {
            Log.Error("Prefab not found for " + (chronoTemplate is null ? CHRONO_ID : LIGHTNING_ID));
        }
        else
        {
            var side = -1f;
            for (var k = 0; k < count; k++)
            {
                var time = Throw(chronoTemplate);
                var xp = Throw(lightningTemplate);
                yield return null;
                var sideways = 2f + (3.5f * k);
                var forward = 15f + (5f * k);
                SetVelocity(time, new Vector3(sideways * side, 7.5f, forward));
                SetVelocity(xp, new Vector3(-sideways * side, 7.5f, forward));
                side = -side;
                yield return Wait.Seconds(0.1f);
            }

            yield return Wait.Seconds(0.15f);
            foreach (var edible in m_burst)
            {
                if (edible.IsAlive() && edible.Collider is { } collider)
                {
                    collider.IsTrigger = false;
                }
            }

            m_burst.Clear();
        }

        yield return Wait.Seconds(0.3f);
        if (bonus.IsAlive())
        {
            bonus!.GetComponent<UIEffect>()?.Close();
        }
    }

    // The template load of a catalogue edible, held by the stage; none when the catalogue has no template for it.
    private AssetHandle<SceneObject>? Template(string id)
    {
        var key = database?.edibleDict.GetValueOrDefault(id)?.prefabAssetReference.key;
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }

        var handle = AssetLibrary.Current.LoadAsync<SceneObject>(key);
        loadedHandles.Add(handle.Convert<object>());
        return handle;
    }

    // One burst power-up: at the origin, awake at once, passing through the others until it has flown clear.
    private Edible Throw(Edible template)
    {
        var edible = Instantiate(template.SceneObject, BurstOrigin, Quaternion.Identity, Transform).GetComponent<Edible>()!;
        allEdibles.Add(edible);
        m_burst.Add(edible);
        edible.level = this;
        edible.SetActualSize(1f);
        edible.EnablePhysic(true);
        if (edible.colliders.Count == 0)
        {
            edible.GatherColliderAndRenderer();
        }

        if (edible.Collider is { } collider)
        {
            collider.IsTrigger = true;
        }

        return edible;
    }

    private static void SetVelocity(Edible edible, Vector3 velocity)
    {
        if (edible.IsAlive() && (edible.rb ??= edible.GetComponent<Body>()) is { } body)
        {
            body.Velocity = velocity;
        }
    }
}
