using System.Globalization;
using Puddle;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.WinStreak;

/// <summary>The standing spots of one step of the win-streak ladder, in the order they fill.</summary>
public sealed class WinStreakRaceSpots : Component
{
    /// <summary>The prefix the authoring tool names the spots with; empty leaves their names alone.</summary>
    [Serialized]
    private string m_rename = "";

    [Serialized]
    private List<Transform> m_spots = [];

    public List<Transform> Spots => m_spots;

    /// <summary>Takes the step's direct children as its spots, in tree order.</summary>
    public void GetChildren() => m_spots = [.. Transform.Children];

    /// <summary>
    /// The authoring tool: orders the spots top row first and, within a row, outermost first, sets their sibling
    /// order and names, then (with a prefix) fills by name, which runs from the lowest row up and from the centre out.
    /// </summary>
    public void Validate()
    {
        if (m_spots.Count == 0)
        {
            GetChildren();
        }

        m_spots.Sort((a, b) =>
        {
            var byY = b.LocalPosition.Y.CompareTo(a.LocalPosition.Y);
            if (byY != 0)
            {
                return byY;
            }

            var da = new System.Numerics.Vector2(a.LocalPosition.X, a.LocalPosition.Y).Length();
            var db = new System.Numerics.Vector2(b.LocalPosition.X, b.LocalPosition.Y).Length();
            return db.CompareTo(da);
        });

        var count = m_spots.Count;
        for (var i = count - 1; i >= 0; i--)
        {
            m_spots[i].SetSiblingIndex(i);
            if (!string.IsNullOrEmpty(m_rename))
            {
                m_spots[i].SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1:00}", m_rename, count - i);
            }
        }

        if (!string.IsNullOrEmpty(m_rename))
        {
            m_spots.Sort((a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name));
        }
    }

    internal void Setup(string rename, List<Transform> spots)
    {
        m_rename = rename;
        m_spots = spots;
    }

    // Spot markers are seen only while authoring.
    protected override void OnStart()
    {
        foreach (var spot in m_spots)
        {
            if (spot.SceneObject.GetComponent<UiImage>() is { } marker)
            {
                marker.Enabled = false;
            }
        }
    }
}
