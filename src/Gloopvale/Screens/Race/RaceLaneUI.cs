using System.Globalization;
using System.Numerics;
using Gloopvale.Data;
using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Race;

/// <summary>
/// One lane of the race panel: a participant's car between the start and the goal in proportion to their wins, with
/// their name plate, wins, place badge and, once the round has finished, the chest of their place.
/// </summary>
public sealed partial class RaceLaneUI : Component
{
    /// <summary>A whole lane's drive takes this long; a shorter one takes its share, never under <see cref="MIN_DRIVE_SECONDS"/>.</summary>
    public const float LANE_DRIVE_SECONDS = 1f;

    public const float MIN_DRIVE_SECONDS = 0.1f;

    /// <summary>A change of at most this share of the lane places the car at once.</summary>
    public const float SNAP_SHARE = 0.01f;

    public PanelRace? m_panelRace;
    public UiImage? m_imgRank;

    /// <summary>The place badges, first to third.</summary>
    public List<Sprite> m_sptRanks = [];

    public UiImage? m_imgCar;
    public Sprite? m_sptPlayerCar;
    public Sprite? m_sptNpcCar;
    public UiImage? m_imgName;
    public Sprite? m_sptPlayerName;
    public Sprite? m_sptNpcName;
    public UiLabel? m_txtScore;
    public UiLabel? m_txtPlayerName;
    public UiRect? m_carStartPoint;
    public UiRect? m_carGoalPoint;

    /// <summary>The chests of places 1 to 3.</summary>
    public List<Sprite> m_sptChests = [];

    public RaceLaneUI_Reward? m_reward;
    public int m_score;
    public int m_maxScore;

    /// <summary>The car's progress shown, 0 at the start and 1 at the goal.</summary>
    public float m_fillAmount;

    /// <summary>The wins the car's place stands for.</summary>
    public float FillingScore => m_fillAmount * m_maxScore;

    private static CompetitionModel Competition => SaveDataCollection.Instance.competition;

    /// <summary>Shows a participant: plate, car, badge and wins; on a finished round the chest of a podium place and the player's claim.</summary>
    public void Init(LeaderboardRecordData record, int maxScore)
    {
        ArgumentNullException.ThrowIfNull(record);
        var (rankSprite, chestSprite) = GetRankIcons(record.Rank);
        var mine = record.IsMyRecord();
        if (m_txtPlayerName is not null)
        {
            m_txtPlayerName.Text = record.n;
        }

        if (m_imgCar is not null)
        {
            m_imgCar.Sprite = mine ? m_sptPlayerCar : m_sptNpcCar;
        }

        if (m_imgName is not null)
        {
            m_imgName.Sprite = mine ? m_sptPlayerName : m_sptNpcName;
        }

        if (m_imgRank is not null)
        {
            m_imgRank.Sprite = rankSprite;
            m_imgRank.SceneObject.SetActive(rankSprite is not null && record.s > 0);
        }

        SetScore(record.s, maxScore);

        var round = Competition.data.race.round;
        if (round.State is RacingLeaderboardData.State_.None or RacingLeaderboardData.State_.Racing)
        {
            m_reward?.SceneObject.SetActive(false);
            return;
        }

        var top = record.Rank is >= 1 and <= 3;
        if (m_reward is { } reward)
        {
            reward.SceneObject.SetActive(top);
            if (reward.imgRank is not null)
            {
                reward.imgRank.Sprite = rankSprite;
                reward.imgRank.SceneObject.SetActive(rankSprite is not null);
            }

            if (reward.imgChest is not null)
            {
                reward.imgChest.Sprite = chestSprite;
                reward.imgChest.SceneObject.SetActive(chestSprite is not null);
            }

            if (reward.imgBg is not null)
            {
                reward.imgBg.Sprite = mine ? reward.myRwBg : reward.otherRwBg;
            }

            var claimable = mine && top && round.State == RacingLeaderboardData.State_.Finished;
            reward.txtClaim?.SceneObject.SetActive(claimable);
            if (reward.btnClaim is { } claim)
            {
                claim.SetEnable(claimable);
                claim.Clicked.RemoveAllListeners();
                var roundId = round.id;
                var rank = record.Rank;
                claim.Clicked.AddListener(() => m_panelRace?.ClaimRewards(roundId, rank, record));
            }
        }

        if (mine && !top)
        {
            // A place off the podium has nothing to claim: seeing it closes the round.
            Competition.EndRound();
        }
    }

    /// <summary>
    /// Drives the car to the score's share of the lane: at once for a score under 1 or a change of at most
    /// <see cref="SNAP_SHARE"/>, else eased over the change's share of <see cref="LANE_DRIVE_SECONDS"/>, the wins
    /// counting up on the way. A goal of 0 or less puts the car at the start.
    /// </summary>
    public void SetScore(int score, int maxScore)
    {
        m_score = score;
        m_maxScore = maxScore;
        var target = maxScore > 0 ? score / (float)maxScore : 0f;
        var id = TweenId;
        if (score < 1 || MathF.Abs(m_fillAmount - target) <= SNAP_SHARE)
        {
            Tweens.KillId(id);
            PlaceAt(target);
            return;
        }

        Tweens.KillId(id);
        var seconds = MathF.Max(MathF.Abs(target - m_fillAmount), MIN_DRIVE_SECONDS) * LANE_DRIVE_SECONDS;
        Tweens.To(() => m_fillAmount, v => ShowDriving(v, maxScore), target, seconds, this)
            .SetEase(Ease.OutSine)
            .SetId(id)
            .OnComplete(() => PlaceAt(target));
    }

    /// <summary>The badge and the chest of a place 1 to 3; none for any other.</summary>
    public (Sprite? Rank, Sprite? Chest) GetRankIcons(int rank)
    {
        if (rank is < 1 or > 3)
        {
            return (null, null);
        }

        return (At(m_sptRanks, rank - 1), At(m_sptChests, rank - 1));
    }

    // Each lane's tweens carry its object's id, so a new score replaces the drive under way.
    private object TweenId => SceneObject.InstanceId;

    private static Sprite? At(List<Sprite> sprites, int index) => index < sprites.Count ? sprites[index] : null;

    private void PlaceAt(float target)
    {
        m_fillAmount = target;
        MoveCar(target);
        if (m_txtScore is not null)
        {
            m_txtScore.Text = m_score.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowDriving(float value, int maxScore)
    {
        m_fillAmount = value;
        MoveCar(value);
        if (m_txtScore is not null)
        {
            m_txtScore.Text = ((int)MathF.Round(value * maxScore, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void MoveCar(float share)
    {
        if (m_imgCar is null || m_carStartPoint is null || m_carGoalPoint is null)
        {
            return;
        }

        var start = m_carStartPoint.Position;
        var goal = m_carGoalPoint.Position;
        m_imgCar.Transform.Position = Vector3.Lerp(start, goal, Math.Clamp(share, 0f, 1f));
    }
}
