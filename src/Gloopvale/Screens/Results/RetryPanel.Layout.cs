/*
 * Builds the retry card in code and wires it to the panel's logic. Build makes a full-screen root,
 * hands the new RetryPanel its player model, sounds and two channels from the context, then lays
 * out the card. Tile makes one power-up button with its count badge and check mark; the buttons
 * land in powerUpBtnList, which Retry copies into the replay's request. The root is left inactive,
 * and OpenPanel activates it after a loss.
 */
using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Gloopvale.UI;
using Puddle.Channels;
using Puddle.Rendering.Sprites;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Results;

public partial class RetryPanel
{
    /// <summary>
    /// Side of the square tile; its parts scale from it. At 250 the icon is 155 wide, the count
    /// badge sits 100 below the centre and the check mark 80 to the left and 80 up.
    /// </summary>
    private const float TILE = 250f;

    /// <summary>The card after a loss: "Level N", the two power-ups to start with, Retry and the close.</summary>
    internal static RetryPanel Build(UiRect screen, ResultsContext context)
    {
        var root = Place.Fill(screen, "RetryPanel");
        Place.Veil(root);
        var panel = root.SceneObject.AddComponent<RetryPanel>();
        panel.m_playerModel = context.playerModel;
        panel.audioLibrary = context.audioLibrary;
        panel.retryStage = context.channels.retryStage;
        panel.endStage = context.channels.endStage;

        var card = Kit.Card(root, "Level 1", out var title, 860f);
        panel.stageTitle = title;
        Place.PopIn(card.Object, 0.35f);
        card.Icon(Sprites.Heart, 220f);
        card.Label(TextStyle.Body, "Take a power-up and try again!");
        var tiles = card.Row(spacing: 48f);
        var channels = context.channels;
        // Each tile has its own index and count variable, but both share the one activePowerUp
        // channel.
        panel.powerUpBtnList.Add(Tile(tiles, "Exp", Sprites.PowerUpExp, 0, channels.expPowerUpCount, channels.activePowerUp));
        panel.powerUpBtnList.Add(Tile(tiles, "Time", Sprites.PowerUpTime, 1, channels.timePowerUpCount, channels.activePowerUp));
        card.Space(8f);
        card.Button(ButtonStyle.Play, "Retry", panel.Retry, icon: Sprites.Play, width: 460f, height: 150f);

        Place.CornerClose(card, panel.Close);
        // Must end inactive: StageCompletePanel keeps its screen open while this object is active,
        // and Hide reads the same flag to ignore a second tap.
        root.SceneObject.SetActive(false);
        return panel;
    }

    private static PowerUpBtn Tile(Box row, string name, Sprite icon, int index, IntVariable count, EventChannel<int> activate)
    {
        var rect = UiRect.Create($"PowerUp {name}", row.Rect);
        Kit.Prefer(rect, TILE, TILE);
        var frame = rect.SceneObject.AddComponent<UiImage>();
        frame.Type = ImageType.Sliced;
        frame.Sprite = Sprites.Well;
        var tap = rect.SceneObject.AddComponent<UiButton>();
        tap.Transition = TransitionMode.None;

        Place.Image(rect, "Icon", icon, new Vector2(0f, 22f), new Vector2(TILE * 0.62f));
        var badge = Place.Frame(rect, "Count", Sprites.BarBack, new Vector2(0f, -TILE * 0.4f), new Vector2(110f, 70f));
        var countText = Place.Label(badge.Rect, "Value", TextStyle.Number, "0", Vector2.Zero, new Vector2(90f, 62f), 44f);
        var check = Place.Image(rect, "Check", Sprites.Check, new Vector2(-TILE * 0.32f, TILE * 0.32f), new Vector2(96f));

        // PowerUpBtn carries the index, count and channel, while PowerUpToggle on the same object
        // takes the tap and holds the label and check mark, so it needs the button assigned first.
        var button = rect.SceneObject.AddComponent<PowerUpBtn>();
        button.powerUpIndex = index;
        button.count = count;
        button.activePowerUp = activate;
        var toggle = rect.SceneObject.AddComponent<PowerUpToggle>();
        toggle.button = button;
        toggle.countText = countText;
        toggle.check = check.SceneObject;
        tap.Clicked.AddListener(toggle.Toggle);
        return button;
    }
}
