using Puddle;
using Puddle.Assets;

namespace Gloopvale.Config;

/// <summary>A configuration asset loaded by key on first use and kept for the rest of the engine's run.</summary>
internal sealed class RunAsset<T>(string key, Action<T>? prepare = null)
    where T : class
{
    private Engine? m_engine;
    private T? m_value;

    public T Value
    {
        get
        {
            if (m_value is null || !ReferenceEquals(m_engine, Engine.Current))
            {
                Set(Load());
            }

            return m_value!;
        }
    }

    public void Set(T value)
    {
        m_value = value;
        m_engine = Engine.Current;
    }

    private T Load()
    {
        var value = AssetLibrary.Current.LoadResident<T>(key)
            ?? throw new InvalidOperationException($"the configuration '{key}' could not be loaded");
        prepare?.Invoke(value);
        return value;
    }
}
