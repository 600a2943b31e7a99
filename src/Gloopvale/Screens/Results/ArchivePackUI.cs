using System.Collections;
using System.Globalization;
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Results;

/// <summary>
/// Progress toward the next archive pack: its picture, name and "Level s/L", and a bar that fills by the level just
/// won (in real time, 0.2 a second) and, when the pack is reached, reads "Unlocked" and opens the unlocked panel.
/// </summary>
public partial class ArchivePackUI : Component
{
    public const float FILL_TICK_SECONDS = 0.0125f;
    public const float FILL_TICK = 0.0025f;
    public const float UNLOCK_DELAY = 0.25f;
    public const string UNLOCKED = "Unlocked";

    public PlayerModel? m_playerModel;
    public UiImage? packIcon;
    public UiLabel? packName;
    public UiLabel? progressText;

    /// <summary>The filled image; its fill stays within 0..1.</summary>
    public UiImage? progress;
    public PackUnlockedPanel? unlockPanel;
    public bool fillEffect = true;
    public bool m_miniIcon;
    public ArchivePackConfig? m_data;

    private int Stage => (m_playerModel ?? SaveDataCollection.Instance.player).data.stage;

    /// <summary>"Level {0}/{1}".</summary>
    public static string LevelText(int stage, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"Level {stage}/{level}");

    /// <summary>Takes the pack the bar works toward; the bar acts when it is enabled.</summary>
    public void SetData(ArchivePackConfig pack)
    {
        ArgumentNullException.ThrowIfNull(pack);
        m_data = pack;
        if (IsActiveAndEnabled)
        {
            Refresh();
        }
    }

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        if (m_data is not { } pack)
        {
            return;
        }

        StopAllRoutines();
        var s = Stage;
        var level = Math.Max(1, pack.level);
        var asset = AssetsCollection.Instance.archivePackAssets.Find(a => a.id == pack.id);
        if (packIcon is not null)
        {
            packIcon.Sprite = m_miniIcon ? asset?.iconMini : asset?.icon;
        }

        if (packName is not null)
        {
            packName.Text = pack.name;
        }

        SetText(LevelText(s, level));
        if (fillEffect)
        {
            StartRoutine(IE_Fill(s, level, pack));
            return;
        }

        SetFill((s + 1) / (float)level);
        SetText(s + 1 < level ? LevelText(s + 1, level) : UNLOCKED);
    }

    private IEnumerator IE_Fill(int s, int level, ArchivePackConfig pack)
    {
        var fill = s / (float)level;
        // The bar shows at most full: past a full bar the fill would only stand still before the text changes.
        var end = Math.Min(1f, (s + 1) / (float)level);
        SetFill(fill);

        // Ticks are counted on the real clock, so the fill keeps its pace whatever the frame rate.
        var clock = 0f;
        while (fill < end)
        {
            yield return null;
            clock += GameTime.UnscaledDeltaTime;
            for (; clock >= FILL_TICK_SECONDS && fill < end; clock -= FILL_TICK_SECONDS)
            {
                fill += FILL_TICK;
            }

            SetFill(Math.Min(fill, end));
        }

        SetFill(end);
        if (unlockPanel is not null && s + 1 >= level)
        {
            SetText(UNLOCKED);
            yield return Wait.RealSeconds(UNLOCK_DELAY);
            unlockPanel.OpenPanel(pack);
        }
        else
        {
            SetText(LevelText(s + 1, level));
        }

        if (progressText is not null)
        {
            var scale = Transform.LocalScale;
            progressText.Transform.KillTweens(complete: true);
            progressText.Transform.PunchScale(scale * 0.1f, 0.25f, 10, 1f);
        }
    }

    private void SetFill(float value)
    {
        if (progress is not null)
        {
            progress.FillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    private void SetText(string text)
    {
        if (progressText is not null)
        {
            progressText.Text = text;
        }
    }
}
