using Puddle;
using Puddle.Assets;

namespace Cindrals;

/// <summary>
/// A configuration asset that loads itself: the content entry named after the type's simple name, loaded on first
/// use and cached for the engine's run.
/// </summary>
public abstract class ScriptableSetting<T>
    where T : ScriptableSetting<T>
{
    private static T? m_instance;
    private static Engine? m_engine;

    /// <summary>The cached asset, loaded on first use; throws when the content has none.</summary>
    public static T Instance
    {
        get
        {
            if (m_instance is not null && ReferenceEquals(m_engine, Engine.Current))
            {
                return m_instance;
            }

            m_instance = Load() ?? throw new InvalidOperationException(
                string.Format(System.Globalization.CultureInfo.InvariantCulture, "Scriptable setting for {0} must be create before use!", typeof(T).FullName));
            m_engine = Engine.Current;
            return m_instance;
        }
    }

    /// <summary>Whether the content holds the asset; nothing is cached.</summary>
    public static bool IsExist() => Library() is { } library && library.Catalogue.Contains(typeof(T).Name);

    private static T? Load()
    {
        if (Library() is not { } library || !library.Catalogue.Contains(typeof(T).Name))
        {
            return null;
        }

        // Resident: the asset stays loaded for the run, as long as it is cached here.
        return library.LoadResident<T>(typeof(T).Name);
    }

    private static AssetLibrary? Library() => Engine.Current.GetModule<AssetLibrary>();
}
