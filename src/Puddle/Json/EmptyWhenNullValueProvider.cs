using Newtonsoft.Json.Serialization;

namespace Puddle.Json;

/// <summary>Reads a null text or list field as an empty one, so that stored text never holds null for them.</summary>
internal sealed class EmptyWhenNullValueProvider(IValueProvider inner, Func<object> empty) : IValueProvider
{
    public object? GetValue(object target) => inner.GetValue(target) ?? empty();

    public void SetValue(object target, object? value) => inner.SetValue(target, value);
}
