/*
 * Stores every parameter kind as a float in an array parallel to the declared parameters, with a
 * dictionary leading from name hash to index. ResetParameters fills all three from the graph and
 * must run before lookups can find anything. The public accessors go through Get and Set, which
 * check the kind in IndexOf, while Passes and ConsumeTriggers read the same values to test a
 * transition and to use up its triggers.
 */
using Puddle.Logging;

namespace Puddle.Animation;

/// <summary>The animator's parameter values, by name or by name hash.</summary>
public sealed partial class StateAnimator
{
    private readonly Dictionary<int, int> m_parameterByHash = [];
    private MotionParameter[] m_parameters = [];
    private float[] m_values = [];

    /// <summary>
    /// Ignores the kind and logs nothing, unlike the getters, which warn about an unknown name.
    /// </summary>
    public bool HasParameter(string name) => m_parameterByHash.ContainsKey(NameHash.Of(name));

    public float GetFloat(string name) => Get(NameHash.Of(name), ParameterKind.Float, name);

    public float GetFloat(int hash) => Get(hash, ParameterKind.Float, null);

    public void SetFloat(string name, float value) => Set(NameHash.Of(name), ParameterKind.Float, value, name);

    public void SetFloat(int hash, float value) => Set(hash, ParameterKind.Float, value, null);

    public int GetInt(string name) => (int)Get(NameHash.Of(name), ParameterKind.Int, name);

    public int GetInt(int hash) => (int)Get(hash, ParameterKind.Int, null);

    /// <summary>
    /// The value is held as a float, so whole numbers are exact only up to 16,777,216 in size.
    /// </summary>
    public void SetInt(string name, int value) => Set(NameHash.Of(name), ParameterKind.Int, value, name);

    public void SetInt(int hash, int value) => Set(hash, ParameterKind.Int, value, null);

    public bool GetBool(string name) => Get(NameHash.Of(name), ParameterKind.Bool, name) != 0f;

    public bool GetBool(int hash) => Get(hash, ParameterKind.Bool, null) != 0f;

    public void SetBool(string name, bool value) => Set(NameHash.Of(name), ParameterKind.Bool, value ? 1f : 0f, name);

    public void SetBool(int hash, bool value) => Set(hash, ParameterKind.Bool, value ? 1f : 0f, null);

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => Set(NameHash.Of(name), ParameterKind.Trigger, 1f, name);

    public void SetTrigger(int hash) => Set(hash, ParameterKind.Trigger, 1f, null);

    public void ResetTrigger(string name) => Set(NameHash.Of(name), ParameterKind.Trigger, 0f, name);

    public void ResetTrigger(int hash) => Set(hash, ParameterKind.Trigger, 0f, null);

    private void ResetParameters()
    {
        // The indexes belong to the previous parameter array, so they must go before the new one
        // is filled.
        m_parameterByHash.Clear();
        // A copy, so a parameter added to the graph later is unknown here until the next reset;
        // without a graph it is empty.
        m_parameters = [.. m_graph?.Parameters ?? []];
        m_values = new float[m_parameters.Length];
        for (var i = 0; i < m_parameters.Length; i++)
        {
            m_parameterByHash[m_parameters[i].Hash] = i;
            m_values[i] = m_parameters[i].Default;
        }
    }

    private float Get(int hash, ParameterKind kind, string? name) => IndexOf(hash, kind, name) is var i and >= 0 ? m_values[i] : 0f;

    private void Set(int hash, ParameterKind kind, float value, string? name)
    {
        if (IndexOf(hash, kind, name) is var i and >= 0)
        {
            m_values[i] = value;
        }
    }

    /// <summary>
    /// Returns -1 after a warning when the hash is unknown or the kind differs, so Get yields 0 and
    /// Set changes nothing. Kinds must match exactly: SetBool on a trigger is refused.
    /// </summary>
    private int IndexOf(int hash, ParameterKind kind, string? name)
    {
        if (!m_parameterByHash.TryGetValue(hash, out var i))
        {
            Log.Warning($"animator '{Name}' has no parameter '{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}'");
            return -1;
        }

        if (m_parameters[i].Kind != kind)
        {
            Log.Warning($"animator '{Name}': parameter '{m_parameters[i].Name}' is a {m_parameters[i].Kind}, not a {kind}");
            return -1;
        }

        return i;
    }

    /// <summary>
    /// Only tests and changes no value, so a failed transition leaves its triggers set. With an
    /// exit time of 0.9, a state at 0.85 fails before any condition is read; with neither exit time
    /// nor conditions it passes at once.
    /// </summary>
    private bool Passes(MotionTransition transition, Playing playing)
    {
        if (transition.ExitTime is { } exit && playing.NormalizedTime < exit)
        {
            return false;
        }

        foreach (var c in transition.Conditions)
        {
            if (!m_parameterByHash.TryGetValue(NameHash.Of(c.Parameter), out var i))
            {
                // A condition on an undeclared parameter fails the whole transition, without a
                // warning.
                return false;
            }

            var v = m_values[i];
            // Works on the raw float whatever the parameter's kind, so a true bool passes Greater
            // than 0.5. Equal and NotEqual compare exactly, with no tolerance.
            var holds = c.Kind switch
            {
                ConditionKind.IsSet => v != 0f,
                ConditionKind.IsNotSet => v == 0f,
                ConditionKind.Greater => v > c.Threshold,
                ConditionKind.Less => v < c.Threshold,
                ConditionKind.Equal => v == c.Threshold,
                ConditionKind.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void ConsumeTriggers(MotionTransition transition)
    {
        foreach (var c in transition.Conditions)
        {
            // Clears each trigger the conditions name, whichever test they make of it; bools and
            // numbers keep their values.
            if (m_parameterByHash.TryGetValue(NameHash.Of(c.Parameter), out var i) && m_parameters[i].Kind == ParameterKind.Trigger)
            {
                m_values[i] = 0f;
            }
        }
    }
}
