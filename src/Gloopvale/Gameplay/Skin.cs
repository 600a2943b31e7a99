using Gloopvale.Config;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>One skin of the content catalogue, named by the id the save keeps, with the rewarded ads watched toward it.</summary>
public class Skin : Asset
{
    /// <summary>The skin's text id, such as "Skin_00".</summary>
    public string skinID = "";

    private SkinConfig? m_config;
    private Action<int>? m_adWatchesChanged;
    private int m_adWatches;

    /// <summary>
    /// The skin's priced record: the cached one while its text id is set, else the first of the skins table with
    /// this skin's id, ignoring case.
    /// </summary>
    public SkinConfig? Config
    {
        get
        {
            if (m_config is { idString.Length: > 0 })
            {
                return m_config;
            }

            m_config = Array.Find(DataConfigCollection.Instance.skins, s => string.Equals(s.idString, skinID, StringComparison.OrdinalIgnoreCase));
            return m_config;
        }
    }

    /// <summary>Rewarded ads watched toward this skin; a change is told to the callback given to <see cref="Init"/>.</summary>
    public int adWatched
    {
        get => m_adWatches;
        set
        {
            m_adWatches = value;
            m_adWatchesChanged?.Invoke(value);
        }
    }

    /// <summary>Takes the saved count and the callback that stores later changes; the callback is not called here.</summary>
    public void Init(int adsWatched, Action<int> onAdWatchedChanged)
    {
        m_adWatches = adsWatched;
        m_adWatchesChanged = onAdWatchedChanged;
    }
}
