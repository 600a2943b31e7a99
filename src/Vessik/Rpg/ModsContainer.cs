namespace Vessik.RPGBase;

/// <summary>
/// Sums modifiers per id, and runs the modifiers that switch on and off over time or belong to a source. The sums are
/// arrays of the container's own: the mods' arrays never change. Its owner calls <see cref="Update"/> every frame.
/// </summary>
[Serializable]
public class ModsContainer
{
    [NonSerialized]
    public Action<Mod>? onModChanged;

    [NonSerialized]
    public Action<List<Mod>>? onModsChanged;

    public Dictionary<int, float[]> mods = [];
    public List<TimedMod> timedMods = [];
    public List<LinkedMod> fixedMods = [];

    /// <summary>Adds values to an id's sum (a copy of them for a new id).</summary>
    public virtual void AddModAndValues(int id, float[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        mods[id] = mods.TryGetValue(id, out var sum) ? AddInto(sum, values) : (float[])values.Clone();
    }

    public virtual void AddMod(int pModId, float[] pValues, bool pSendEvent)
    {
        AddModAndValues(pModId, pValues);
        if (pSendEvent)
        {
            onModChanged?.Invoke(new Mod(pModId, pValues));
        }
    }

    public void AddMod(int pModId, float[] pValues) => AddMod(pModId, pValues, true);

    public void AddMods(Dictionary<int, float[]> pMods)
    {
        ArgumentNullException.ThrowIfNull(pMods);
        var list = new List<Mod>();
        foreach (var (id, values) in pMods)
        {
            AddMod(id, values, false);
            list.Add(new Mod(id, values));
        }

        onModsChanged?.Invoke(list);
    }

    public void AddMods(List<Mod> pMods)
    {
        ArgumentNullException.ThrowIfNull(pMods);
        foreach (var mod in pMods)
        {
            AddMod(mod.id, mod.values, false);
        }

        onModsChanged?.Invoke(pMods);
    }

    /// <summary>Subtracts values from an id's sum; the entry stays, even at zero. An id without a sum is left alone.</summary>
    public virtual void RemoveModAndValues(int id, float[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (!mods.TryGetValue(id, out var sum))
        {
            return;
        }

        for (var i = 0; i < Math.Min(sum.Length, values.Length); i++)
        {
            sum[i] -= values[i];
        }
    }

    public void RemoveMod(int pId, float[] pValues, bool pSendEvent)
    {
        RemoveModAndValues(pId, pValues);
        if (pSendEvent)
        {
            onModChanged?.Invoke(new Mod(pId, pValues));
        }
    }

    public void RemoveMod(int pModId, float[] pValues) => RemoveMod(pModId, pValues, true);

    public void RemoveMods(List<Mod> pMods)
    {
        ArgumentNullException.ThrowIfNull(pMods);
        foreach (var mod in pMods)
        {
            RemoveModAndValues(mod.id, mod.values);
        }

        onModsChanged?.Invoke(pMods);
    }

    public void AddTimedMod(int pSourceId, int pModId, float pValue, float pDuration, float pCooldown) =>
        AddTimedMod(pSourceId, pModId, [pValue], pDuration, pCooldown);

    /// <summary>
    /// Adds a timed mod and puts it in the sums at once. One of the same source and id is refreshed instead: its
    /// values leave the sums, it takes the new values and times, and counts again from the next <see cref="Update"/>.
    /// </summary>
    public void AddTimedMod(int pSourceId, int pModId, float[] pValues, float pDuration, float pCooldown)
    {
        var existing = timedMods.Find(m => m.sourceId == pSourceId && m.id == pModId);
        if (existing is not null)
        {
            if (existing.added)
            {
                RemoveMod(existing.id, existing.values, true);
                existing.added = false;
            }

            existing.cooldown = pCooldown;
            existing.duration = pDuration;
            existing.values = pValues;
            existing.Reset();
            return;
        }

        timedMods.Add(new TimedMod(pSourceId, pModId, pValues, pDuration, pCooldown));
        Update(0f);
    }

    /// <summary>Advances the timed mods, newest first: a mod that became active joins the sums, one that ended leaves them (and the list, without a cooldown).</summary>
    public void Update(float pDeltaTime)
    {
        for (var i = timedMods.Count - 1; i >= 0; i--)
        {
            var mod = timedMods[i];
            mod.Update(pDeltaTime);
            var active = mod.IsActive();
            if (active && !mod.added)
            {
                AddMod(mod.id, mod.values, true);
                mod.added = true;
            }
            else if (!active && mod.added)
            {
                RemoveMod(mod.id, mod.values, true);
                mod.added = false;
                if (mod.cooldown == 0f)
                {
                    timedMods.RemoveAt(i);
                }
            }
        }
    }

    public bool RemoveTimedMod(int pSourceId, int pModId)
    {
        var index = timedMods.FindIndex(m => m.sourceId == pSourceId && m.id == pModId);
        if (index < 0)
        {
            return false;
        }

        var mod = timedMods[index];
        if (mod.added)
        {
            RemoveMod(mod.id, mod.values, true);
        }

        timedMods.RemoveAt(index);
        return true;
    }

    public void AddLinkedMod(int pSourceId, int pModId, float pValue) => AddLinkedMod(pSourceId, pModId, [pValue]);

    /// <summary>Adds a source's mod to the sums; one of the same source and id has its values replaced there.</summary>
    public void AddLinkedMod(int pSourceId, int pModId, float[] pValues)
    {
        var existing = fixedMods.Find(m => m.sourceId == pSourceId && m.id == pModId);
        if (existing is not null)
        {
            RemoveMod(existing.id, existing.values, true);
            AddMod(pModId, pValues, true);
            existing.values = pValues;
            return;
        }

        AddMod(pModId, pValues, true);
        fixedMods.Add(new LinkedMod(pSourceId, pModId, pValues));
    }

    public bool RemoveLinkedMod(int pSourceId, int pModId)
    {
        var index = fixedMods.FindIndex(m => m.sourceId == pSourceId && m.id == pModId);
        if (index < 0)
        {
            return false;
        }

        var mod = fixedMods[index];
        RemoveMod(mod.id, mod.values, true);
        fixedMods.RemoveAt(index);
        return true;
    }

    /// <summary>Adds <paramref name="values"/> into <paramref name="sum"/> entry by entry, lengthening the sum when the values are longer.</summary>
    internal static float[] AddInto(float[] sum, float[] values)
    {
        if (values.Length > sum.Length)
        {
            Array.Resize(ref sum, values.Length);
        }

        for (var i = 0; i < values.Length; i++)
        {
            sum[i] += values[i];
        }

        return sum;
    }
}
