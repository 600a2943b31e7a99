using Puddle.Scenes;

namespace Gloopvale;

/// <summary>One skin of the content catalogue, named by the id the save keeps, with the rewarded ads watched toward it.</summary>
public class Skin : Asset
{
    /// <summary>The skin's text id, such as "Skin_00".</summary>
    public string skinID = "";

    private Action<int>? m_adWatchesChanged;
    private int m_adWatches;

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
