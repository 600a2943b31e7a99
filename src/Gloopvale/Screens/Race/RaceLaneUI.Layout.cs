/*
 * Builds one race lane in code and hands its parts to the fields that Init, SetScore and MoveCar
 * use later. Build loads the sprites first, since the car, plate and badge images are created from
 * them, then lays out the road, the two drive markers, the car and the labels. BuildReward adds
 * the chest tile with its claim button, hidden until Init meets a podium place in a round that is
 * past racing.
 */
using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Race;

public sealed partial class RaceLaneUI
{
    /// <summary>A lane's size in canvas units.</summary>
    public static readonly Vector2 Size = new(920f, 172f);

    // Lane positions from the lane's centre: the road along the bottom, the finish line two thirds along it and the
    // reward tile parked past it.
    private static readonly Vector2 RoadAt = new(0f, -30f);
    /// <summary>
    /// As wide as the lane; centred at -30 and 112 high, the road reaches down to -86, the lane's
    /// bottom edge.
    /// </summary>
    private static readonly Vector2 RoadSize = new(920f, 112f);
    private static readonly Vector2 CarSize = new(150f, 94f);
    private const float START_X = -370f;
    /// <summary>
    /// The drive spans 520 units from START_X, so 5 wins of 10 put the car at -370 + 0.5 * 520 =
    /// -110.
    /// </summary>
    private const float GOAL_X = 150f;
    private const float CAR_Y = -22f;

    /// <summary>A lane under <paramref name="parent"/>, centred at <paramref name="position"/>, claiming through <paramref name="panel"/>.</summary>
    public static RaceLaneUI Build(UiRect parent, Vector2 position, PanelRace? panel)
    {
        var rect = Place.At(parent, "Lane", position, Size);
        var lane = rect.SceneObject.AddComponent<RaceLaneUI>();
        // With no panel the lane still shows its participant, but a press on the claim button does
        // nothing.
        lane.m_panelRace = panel;
        // Order matters here and for the chests: GetRankIcons reads place n at index n - 1.
        lane.m_sptRanks = [.. RaceSprites.Ranks.Select(Sprites.Get)];
        lane.m_sptChests = [.. RaceSprites.Chests.Select(Sprites.Get)];
        lane.m_sptPlayerCar = Sprites.Get(RaceSprites.CAR_PLAYER);
        lane.m_sptNpcCar = Sprites.Get(RaceSprites.CAR_BOT);
        lane.m_sptPlayerName = Sprites.Get(RaceSprites.PLATE_PLAYER);
        lane.m_sptNpcName = Sprites.Get(RaceSprites.PLATE_BOT);

        Place.Frame(rect, "Road", Sprites.Get(RaceSprites.TRACK), RoadAt, RoadSize);
        // The line's left edge is at 245 - 19 = 226, just past the nose of a car at the goal, 150
        // + 75 = 225.
        Place.Image(rect, "Goal", Sprites.Get(RaceSprites.GOAL), new Vector2(GOAL_X + 95f, RoadAt.Y), new Vector2(38f, 94f));
        // MoveCar interpolates between the positions of this marker and the next; their shared
        // height keeps the car level.
        lane.m_carStartPoint = Place.At(rect, "Start", new Vector2(START_X, CAR_Y), Vector2.One);
        lane.m_carGoalPoint = Place.At(rect, "Goal Point", new Vector2(GOAL_X, CAR_Y), Vector2.One);
        // Starts where a progress of 0 puts it, matching the initial m_fillAmount.
        lane.m_imgCar = Place.Image(rect, "Car", lane.m_sptNpcCar, new Vector2(START_X, CAR_Y), CarSize);

        // The name plate over the road's left end, the place badge before it and the wins after it.
        lane.m_imgName = Place.Frame(rect, "Plate", lane.m_sptNpcName, new Vector2(-200f, 56f), new Vector2(340f, 60f));
        lane.m_txtPlayerName = RaceLayout.Name(Place.Label(lane.m_imgName.Rect, "Name", TextStyle.Caption, "", new Vector2(0f, 2f), new Vector2(300f, 50f)));
        lane.m_imgRank = Place.Image(rect, "Rank", lane.m_sptRanks[0], new Vector2(-412f, 52f), new Vector2(84f, 84f));
        Place.Image(rect, "Flag", Sprites.Get(Sprites.FLAG), new Vector2(6f, 56f), new Vector2(52f, 52f));
        lane.m_txtScore = Place.Label(rect, "Score", TextStyle.Number, "0", new Vector2(76f, 56f), new Vector2(90f, 60f));
        lane.m_txtScore.Alignment = UiAlignment.MiddleLeft;

        lane.m_reward = BuildReward(rect);
        lane.m_reward.SceneObject.SetActive(false);
        return lane;
    }

    private static RaceLaneUI_Reward BuildReward(UiRect lane)
    {
        var tile = Place.Frame(lane, "Reward", Sprites.Get(RaceSprites.REWARD_OTHER), new Vector2(380f, 0f), new Vector2(156f, 156f));
        tile.CatchesInput = true;
        var reward = tile.SceneObject.AddComponent<RaceLaneUI_Reward>();
        // The tile is its own background, so Init marks the player's reward by swapping this
        // sprite.
        reward.imgBg = tile;
        reward.myRwBg = Sprites.Get(RaceSprites.REWARD_MINE);
        reward.otherRwBg = Sprites.Get(RaceSprites.REWARD_OTHER);
        var button = tile.SceneObject.AddComponent<JustButton>();
        button.TargetGraphic = tile;
        // No listener is added here: Init replaces it on each fill, binding the current round and
        // place.
        reward.btnClaim = button;
        reward.imgChest = Place.Image(tile.Rect, "Chest", Sprites.Get(RaceSprites.Chests[0]), new Vector2(0f, 10f), new Vector2(112f, 112f));
        reward.imgRank = Place.Image(tile.Rect, "Rank", Sprites.Get(RaceSprites.Ranks[0]), new Vector2(-56f, 56f), new Vector2(62f, 62f));
        reward.txtClaim = Place.Label(tile.Rect, "Claim", TextStyle.Caption, "Claim!", new Vector2(0f, -56f), new Vector2(150f, 50f));
        return reward;
    }
}
