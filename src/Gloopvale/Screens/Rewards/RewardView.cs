using System.Globalization;
using System.Numerics;
using Gloopvale.Config;
using Puddle.Scenes;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Rewards;

/// <summary>
/// One reward's icon and amount ("x100", or a duration such as "1h" for infinite lives). While it flies out of the
/// centre it trails sparkles; where it lands it glows.
/// </summary>
public partial class RewardView : Component, ITweenItem
{
    public UiImage? m_imgIcon;
    public UiLabel? m_txtValue;
    public SceneObject? m_fxTrail;
    public SceneObject? m_fxAura;

    /// <summary>The reward shown.</summary>
    public RewardConfig? reward;

    public UiImage? ImgIcon => m_imgIcon;

    /// <summary>The text a reward shows: a duration for infinite lives, else "x" and the amount.</summary>
    public static string ValueText(RewardConfig reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return reward.rwType == IDs.RwType.r_InfLiveDuration
            ? TimeHelper.FormatDHMs(reward.rwValue, 2)
            : "x" + reward.rwValue.ToString("G", CultureInfo.InvariantCulture);
    }

    public void Init(RewardConfig value)
    {
        ArgumentNullException.ThrowIfNull(value);
        reward = value;
        if (m_imgIcon is not null)
        {
            m_imgIcon.Sprite = AssetsCollection.Instance.GetRewardIcon(value);
        }

        if (m_txtValue is not null)
        {
            m_txtValue.Text = ValueText(value);
        }

        m_fxAura?.SetActive(false);
        m_fxTrail?.SetActive(false);
    }

    /// <summary>Its flight has ended: the trail goes, the glow comes.</summary>
    public void OnFinish()
    {
        m_fxTrail?.SetActive(false);
        m_fxAura?.SetActive(true);
    }

    // Its flight begins: the trail comes, the glow goes.
    void ITweenItem.OnStart()
    {
        m_fxTrail?.SetActive(true);
        m_fxAura?.SetActive(false);
    }

    // The trail keeps its own size while the view grows out of nothing.
    protected override void OnFrame()
    {
        if (Transform.Parent is null || m_fxTrail is null)
        {
            return;
        }

        var parent = Transform.Parent.LocalScale;
        m_fxTrail.Transform.LocalScale = new Vector3(Inverse(parent.X), Inverse(parent.Y), Inverse(parent.Z));
    }

    private static float Inverse(float value) => MathF.Abs(value) < 1e-4f ? 1f : 1f / value;
}
