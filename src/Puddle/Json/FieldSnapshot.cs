using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Puddle.Json;

/// <summary>
/// The stored field values of an object and of the nested objects a read fills in place, taken before an overwrite
/// so that a read failing midway can put every one of them back.
/// </summary>
internal sealed class FieldSnapshot
{
    private readonly List<(object Owner, FieldInfo Field, object? Value)> m_saved = [];

    private FieldSnapshot()
    {
    }

    public static FieldSnapshot Take(object target, IContractResolver resolver)
    {
        var snapshot = new FieldSnapshot();
        snapshot.Capture(target, resolver, new HashSet<object>(ReferenceEqualityComparer.Instance) { target });
        return snapshot;
    }

    public void Restore()
    {
        for (var i = m_saved.Count - 1; i >= 0; i--)
        {
            var (owner, field, value) = m_saved[i];
            field.SetValue(owner, value);
        }
    }

    private void Capture(object owner, IContractResolver resolver, HashSet<object> seen)
    {
        foreach (var field in FieldContractResolver.StoredFieldsOf(owner.GetType()))
        {
            var value = field.GetValue(owner);
            m_saved.Add((owner, field, value));
            if (value is not null
                && FieldContractResolver.FillsInPlace(field.FieldType)
                && resolver.ResolveContract(value.GetType()) is JsonObjectContract
                && seen.Add(value))
            {
                Capture(value, resolver, seen);
            }
        }
    }
}
