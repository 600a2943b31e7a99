/*
 * Builds the pause panel's object tree in code and fills the public fields that the rest of the
 * class reads. Build makes the root and the pause card, then hands over to BuildConfirmation for
 * the quit question layered on top. No button is wired here: OnStart adds the listeners, OnEnable
 * sets the switches from the player's data, and OnQuitPressed fills the confirmation's texts and
 * picks its visible warnings.
 */
using System.Numerics;
using Cindrals.Runtime.UI;
using Gloopvale.Data;
using Gloopvale.Screens.Race;
using Gloopvale.Theme;
using Puddle.Rendering.Sprites;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Orvane.Gloopvale;

public sealed partial class PanelInGamePause
{
    private const float ROW_WIDTH = 760f;

    /// <summary>
    /// The pause card under <paramref name="parent"/> (inactive until pushed): the three switches in a well, then
    /// Continue and Quit; and over it the quit confirmation, with its life and coin lines, the win-streak box and the
    /// competition warning, and Stay and Quit.
    /// </summary>
    public static PanelInGamePause Build(UiRect parent, LevelChannels channels)
    {
        ArgumentNullException.ThrowIfNull(channels);
        var rect = UiRect.Create("PanelInGamePause", parent).Stretch();
        // Switched off before the component is added, so OnEnable does not hold the pause while
        // the fields are still null.
        rect.SceneObject.SetActive(false);
        var panel = rect.SceneObject.AddComponent<PanelInGamePause>();
        panel.enableFXTransition = true;
        panel.endStageEvent = channels.endStage;

        var body = Kit.Card(rect, "Paused", out _);
        // Only the card is animated by IE_ShowFX and IE_HideFX, not the full-window root.
        panel.m_window = body.Rect;
        var well = body.Well(spacing: 18f, padding: 30f);
        panel.m_togSfx = SwitchRow(well, "Sound", Sprites.SOUND_ON, Sprites.SOUND_OFF);
        panel.m_togMusic = SwitchRow(well, "Music", Sprites.MUSIC_ON, Sprites.MUSIC_OFF);
        panel.m_togVibration = SwitchRow(well, "Vibration", Sprites.VIBRATION_ON, Sprites.VIBRATION_OFF);
        body.Space(8f);
        panel.m_btnContinue = body.Button(ButtonStyle.Play, "Continue", width: 560f, height: 150f);
        panel.m_btnQuit = body.Button(ButtonStyle.Red, "Quit", width: 560f, height: 130f);

        BuildConfirmation(panel, rect);
        // Just a reference; CreateRaceBottomUI loads the template the first time a race needs it.
        panel.m_abRaceBottomUI = RaceTemplates.Reference<RaceBottomUI>(RaceTemplates.RACE_BOTTOM_UI);
        return panel;
    }

    /// <summary>A row of a card's well: the icon of the state, the name and the switch (the settings panel has the same three).</summary>
    internal static UiToggle SwitchRow(Box well, string name, string on, string off)
    {
        var row = well.Row(spacing: 24f).Size(ROW_WIDTH, 112f);
        var icon = row.Icon(Sprites.Get(on), 96f);
        row.Label(TextStyle.Heading, name, UiAlignment.MiddleLeft);
        // Starts on, matching the on icon above. SetToggle skips equal values, so a saved "on"
        // never reaches this callback and the two starting states must agree.
        var toggle = row.Switch(true, value => icon.Sprite = Sprites.Get(value ? on : off), 170f, 92f);
        return toggle;
    }

    private static UiLabel Count(Box row, string text)
    {
        var label = row.Label(TextStyle.Number, text, UiAlignment.MiddleLeft);
        Kit.Prefer(label.Rect, 120f, 96f);
        // No flexible width, so the number stays beside its icon instead of taking the row's spare
        // room.
        Kit.Element(label.Rect).FlexibleWidth = 0f;
        return label;
    }

    private static void BuildConfirmation(PanelInGamePause panel, UiRect parent)
    {
        var layer = UiRect.Create("Quit Ask", parent).Stretch();
        var veil = layer.SceneObject.AddComponent<UiImage>();
        veil.Color = Palette.Dimmer;
        var zoom = layer.SceneObject.AddComponent<UIZoom>();
        zoom.startScale = new Vector3(0.85f, 0.85f, 1f);
        zoom.useFade = true;
        zoom.duration = 0.25f;
        zoom.closeDuration = 0.16f;
        panel.quitAskPopup = zoom;

        var body = Kit.Card(layer, "Quit Level?", out _);
        panel.loseDes = body.Label(TextStyle.Body, "");
        var losses = body.Row(spacing: 48f);
        // Heart and number need a row of their own: OnQuitPressed hides the label's parent during
        // infinite lives, and a shared row would take the coins with it.
        var life = losses.Row(spacing: 12f);
        life.Icon(Sprites.Heart, 96f);
        panel.stageLife = Count(life, "1");
        var coins = losses.Row(spacing: 12f);
        coins.Icon(Sprites.Coin, 96f);
        panel.stageCoin = Count(coins, "0");

        // The warnings, each acknowledged by one press of Quit before the next.
        var streak = body.Well(spacing: 8f, padding: 22f);
        var streakRow = streak.Row(spacing: 20f).Size(ROW_WIDTH, 120f);
        panel.WinstreakIcon = streakRow.Icon(Sprites.Get("streak_1"), 110f);
        streakRow.Label(TextStyle.Body, "Your win streak will be lost!", UiAlignment.MiddleLeft).Wrap = true;
        // Ordered by streak length, the last one covering longer runs: a streak of 2 picks index
        // 1, a streak of 5 picks min(5, 3) - 1 = 2.
        panel.winStreakSprites = [Sprites.Get("streak_1"), Sprites.Get("streak_2"), Sprites.Get("streak_3")];
        // Sits on the whole well, since OnQuitConfirm closes this box instead of quitting while it
        // is active.
        panel.BoxWinStreak = streak.Object.AddComponent<UIZoom>();
        ((UIZoom)panel.BoxWinStreak).useFade = true;
        ((UIZoom)panel.BoxWinStreak).duration = 0.25f;
        ((UIZoom)panel.BoxWinStreak).closeDuration = 0.2f;

        // The competition warning slides in and out inside a slot the card's column keeps for it.
        var slot = UiRect.Create("Warning Slot", body.Rect);
        // As wide as the streak well: 760 for the row plus 22 of padding on both sides makes 804.
        Kit.Prefer(slot, ROW_WIDTH + 44f, 200f);
        // Must stay a direct child of the slot, because OnQuitPressed shows or hides the slot as
        // this object's parent.
        var warning = UiRect.Create("Competition Warning", slot).Stretch();
        var warningFrame = warning.SceneObject.AddComponent<UiImage>();
        warningFrame.Type = ImageType.Sliced;
        warningFrame.Sprite = Sprites.Well;
        warningFrame.CatchesInput = false;
        var warningRow = Kit.Box(warning).Row(spacing: 16f);
        warningRow.Rect.Stretch();
        warningRow.Padding(22f, 22f, 16f, 16f);
        // The slot's 200 height less 16 of padding above and below leaves 168.
        var icons = warningRow.Column(spacing: 0f, UiAlignment.MiddleCenter).Size(130f, 168f).Flexible(0f);
        panel.m_imgRaceIcon = icons.Icon(Sprites.Get(Sprites.FLAG), 70f).SceneObject;
        var streakIcon = icons.Row(spacing: 2f).Size(130f, 70f);
        streakIcon.Icon(Sprites.Get(Sprites.FLAME), 60f);
        var progress = streakIcon.Label(TextStyle.Caption, "0/0");
        Kit.Prefer(progress.Rect, 70f, 60f);
        Kit.Element(progress.Rect).FlexibleWidth = 0f;
        panel.m_txtWinStreakRaceProgress = progress;
        // The whole row, so hiding it removes the flame and the score together.
        panel.m_imgWinStreakRaceIcon = streakIcon.Object;
        panel.m_txtCompetitionWarning = warningRow.Label(TextStyle.Body, "", UiAlignment.MiddleLeft);
        panel.m_txtCompetitionWarning.Wrap = true;
        panel.m_txtCompetitionWarning.AutoSize = true;
        // With both competitions running the text is longest; it may shrink to 30 to fit.
        panel.m_txtCompetitionWarning.MinFontSize = 30f;
        Kit.Prefer(panel.m_txtCompetitionWarning.Rect, 560f, 168f);
        panel.m_competitionWarning = warning.SceneObject.AddComponent<UIAppearFromSide>();
        panel.m_competitionWarning.deltaX = 600f;
        panel.m_competitionWarning.duration = 0.3f;

        var buttons = body.Row(spacing: 32f);
        panel.m_btnStay = buttons.Button(ButtonStyle.Play, "Stay", width: 340f);
        panel.m_btnQuitConfirm = buttons.Button(ButtonStyle.Red, "Quit", width: 340f);
        // Hidden last, so the panel first opens without the question.
        layer.SceneObject.SetActive(false);
    }
}
