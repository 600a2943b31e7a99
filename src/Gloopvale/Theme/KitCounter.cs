using System.Globalization;
using Puddle;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.Theme;

/// <summary>An icon with a number beside it on a dark pill: the coins or lives a player has.</summary>
public sealed class KitCounter : Component
{
    [Serialized]
    private UiImage? m_icon;

    [Serialized]
    private UiLabel? m_label;

    [Serialized]
    private long m_value;

    public UiImage? Icon => m_icon;

    public UiLabel? Label => m_label;

    /// <summary>The count shown, with thousands grouped ("1,250").</summary>
    public long Value
    {
        get => m_value;
        set
        {
            m_value = value;
            Text = value.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>What the pill says, for counts that are words ("Full").</summary>
    public string Text
    {
        get => m_label?.Text ?? "";
        set
        {
            if (m_label is not null)
            {
                m_label.Text = value;
            }
        }
    }

    internal void Setup(UiImage icon, UiLabel label)
    {
        m_icon = icon;
        m_label = label;
    }
}
