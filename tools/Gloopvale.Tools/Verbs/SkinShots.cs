/*
 * Builds the pictures of the skin, profile, settings, feedback and rating screens. The Level
 * entries drive a running game to its menu and advance the frames themselves, while the Sheets
 * entries build one screen over the test scene and leave the frames to the caller. Sheet setups
 * write the state they need into the shared player profile, build the screen, and queue later
 * presses through Later, which counts frames on a small component. Prepare has to come first in
 * them, because it loads the profile and installs the theme.
 */
using System.Numerics;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Profile;
using Gloopvale.Screens.Settings;
using Gloopvale.Screens.Skins;
using Gloopvale.Theme;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.UI;
using Vessik.UI;

namespace Gloopvale.Tools;

/// <summary>
/// Shots of the Skin tab over the menu's slime in each of its states, the skin reveal, the profile editor and the
/// name popup, settings, rating and feedback, and the rate box; each on a screen of its own.
/// </summary>
public static class SkinShots
{
    /// <summary>The longest name a player may have, in wide letters.</summary>
    public const string LONG_NAME = "Wilhelmina Wobbl";

    /// <summary>The shots in the game as it opens on the menu: the Skin tab with a cell touched, the profile and the settings.</summary>
    public static readonly (string Name, int Stage, Action<Puddle.Desktop.Hosting.WindowRun> Play)[] Level =
    [
        ("menu-skin-tab", 12, run =>
        {
            var menu = MenuShots.UntilReady(run);
            menu.SetPage(Screens.Pages.SnapScrollPage.Tab.Skin, false);
            // Gives the page a second to come in before its cells are used.
            run.Advance(60);
            var page = (PageSkin)menu.PageSkin!.content!;
            // First throws if the page has no cell for this skin, so a missing skin stops the shot
            // and is not pictured wrongly.
            page.PreviewSkin(page.m_skinItems.First(c => c.skin?.skinID == "Skin_02"));
            run.Advance(90);
        }),
        ("menu-profile", 12, run =>
        {
            MenuShots.UntilReady(run).m_avatar.btn!.Clicked.Invoke();
            run.Advance(40);
        }),
        ("menu-settings", 12, run =>
        {
            MenuShots.UntilReady(run).ShowPanelSetting();
            run.Advance(40);
        }),
    ];

    /// <summary>
    /// The frame count must exceed the last Later step of its setup, with room for the animation
    /// that step starts. The rate box, for example, is submitted in frame 90 and pictured at 130.
    /// </summary>
    public static readonly (string Name, int Frames, Action Setup)[] Sheets =
    [
        ("skin-tab-owned", 90, () => SkinTab("Skin_03", p =>
        {
            p.stage = 40;
            p.hardCurrency = 2500;
            p.unlockedSkins = ["Skin_00", "Skin_01", "Skin_03"];
            p.selectedSkin = "Skin_03";
        })),
        ("skin-tab-locked", 90, () => SkinTab("Skin_03", p => p.stage = 3)),
        ("skin-tab-ads", 90, () => SkinTab("Skin_02", p => p.stage = 12, watched: 2)),
        ("skin-tab-coins", 90, () => SkinTab("Skin_07", p =>
        {
            p.stage = 22;
            p.hardCurrency = 4200;
        })),
        ("skin-tab-pack", 90, () => SkinTab("Skin_05", p => p.stage = 8)),
        ("skin-tab-prices", 90, () => SkinTab("Skin_10", p =>
        {
            p.stage = 45;
            p.hardCurrency = 900;
        })),
        ("skin-reveal", 110, Reveal),
        ("profile-avatars", 40, () => Profile(frames: false)),
        ("profile-frames", 60, () => Profile(frames: true)),
        ("name-popup-error", 60, NameError),
        ("settings", 40, () => Menu(menu => PushOn(menu, PanelSetting.Build))),
        ("rating", 40, () => Menu(menu => menu.ShowPopupRating(false))),
        ("feedback", 40, () => Menu(menu => PushOn(menu, PopupFeedback.Build))),
        ("feedback-thanks", 60, () => Menu(menu => Later(20, () => Thank(PushOn(menu, PopupFeedback.Build))))),
        ("rate-box-low", 100, () => Rate(2, submit: false)),
        ("rate-box-high", 100, () => Rate(5, submit: false)),
        ("rate-box-thanks", 130, () => Rate(5, submit: true)),
    ];

    /// <summary>
    /// Usable only after Prepare has loaded the save data. It is the live profile, so what one
    /// sheet writes is still there for the next sheet in the same process.
    /// </summary>
    private static PlayerData Player => SaveDataCollection.Instance.player.data;

    private static void Prepare()
    {
        // Loads only when no profile is in memory; one already loaded is kept with its changes.
        if (SaveDataCollection.Instance.player.data is null)
        {
            SaveDataCollection.Instance.Load();
        }

        ThemeAssets.LoadForWindow(ToolPaths.Content).Install();
    }

    // The tab over the menu's slime, the camera raised so the slime stands above the buttons.
    private static void SkinTab(string previewed, Action<PlayerData> state, int watched = 0)
    {
        Prepare();
        // Applied before the page and the previewer are built, since the skin to show is read from
        // the profile just below.
        state(Player);
        // The slime wears the previewed skin only if the player owns it, and the selected one
        // otherwise. In skin-tab-owned, Skin_03 is in the unlocked list and is shown itself.
        var shown = Player.unlockedSkins.Contains(previewed) ? previewed : Player.selectedSkin;
        var previewer = SkinPreviewShot.Show(shown);
        var camera = Camera.Main!;
        // Show has already posed the camera, so these values must follow it. Aiming at y -2.6,
        // below the slime, moves it up in the picture and clears room for the buttons.
        camera.fieldOfView = 40f;
        camera.Transform.Position = new Vector3(0f, 3.4f, -15f);
        camera.Transform.Rotation = Rotations.LookRotation(new Vector3(0f, -2.6f, 0f) - camera.Transform.Position, Vector3.UnitY);
        var database = previewer.database!;
        if (database.GetSkin(previewed) is { } skin)
        {
            // Written for a count of 0 too, and before the page is built, so that its cells find
            // the wanted count.
            skin.adWatched = watched;
        }

        var screen = Kit.Screen("Skin Tab");
        // The page and the previewer share the same two event objects; that is how a touched cell
        // reaches the slime.
        var page = PageSkin.Build(screen.Rect, database, previewer.onSkinPreview, previewer.onSkinSelected);
        // Waits three frames so that the page has started before a cell is touched.
        Later(3, () => page.PreviewSkin(page.m_skinItems.First(c => c.skin?.skinID == previewed)));
    }

    private static void Reveal()
    {
        Prepare();
        var root = Kit.Root("Reveal");
        var popup = PopupRewardSkins.Build((UiRect)root.Transform);
        popup.Init([6, 7]);
        root.PushPanelToTop(ref popup);
    }

    private static void Profile(bool frames)
    {
        Menu(menu =>
        {
            // The profile is filled in before the panel is built, so the panel opens on these
            // values. Menu has loaded it by the time this callback runs.
            Player.userName = LONG_NAME;
            Player.avatar = 9;
            Player.avatarFrame = 7;
            var panel = PushOn(menu, PanelEditProfile.Build);
            if (frames)
            {
                // Counts from when it is queued, so the frames tab opens about 22 frames into the
                // shot: 2 for the menu and 20 here.
                Later(20, () =>
                {
                    panel.m_tabFrame!.IsOn = true;
                    panel.m_frameSelections[4].IsSelected = true;
                });
            }
        });
    }

    private static void NameError() => Menu(menu =>
    {
        Player.userName = "";
        var popup = PushOn(menu, PopupEditUserName.Build);
        Later(20, () =>
        {
            // Two letters between spaces, entered before OK is pressed, bring up the error this
            // shot is for.
            popup.m_inputName!.Text = " ab ";
            popup.BtnOk_Pressed();
        });
    });

    private static void Thank(PopupFeedback popup)
    {
        popup.m_inputFeedback!.Text = "More hats, please! The crown skin is my favourite.";
        popup.BtnSend_Pressed();
    }

    private static void Rate(int stars, bool submit)
    {
        Prepare();
        var box = RateBox.Build(Kit.Screen("Rate Box").Rect);
        // The box opens in frame 2, gets its stars in frame 30 and is submitted in frame 90, so
        // each animation has time to play before the next step.
        Later(2, box.OpenRateBox);
        Later(30, () => box.starBox!.SetStar(stars));
        if (submit)
        {
            Later(90, box.Submit);
        }
    }

    private static void Menu(Action<MenuUI> open)
    {
        Prepare();
        // Clears the test scene's models away so that the menu stands over a plain background.
        StageShot.KeepOnlyLightAndCamera();
        Camera.Main!.clearColor = new Vector4(0.62f, 0.86f, 1f, 1f);
        var menu = MenuUI.Build(new LevelChannels(), null);
        // The caller's action waits two frames so that the new menu has started before panels are
        // pushed onto it.
        Later(2, () => open(menu));
    }

    private static T PushOn<T>(MenuUI menu, Func<UiRect, T> build)
        where T : PanelController
    {
        // The panel is held in a local because PushPanelToTop takes it by reference. The menu's
        // transform must be a UiRect, or the cast throws.
        T? panel = build((UiRect)menu.Transform);
        menu.PushPanelToTop(ref panel);
        return panel!;
    }

    /// <summary>
    /// The frame must be at least 1; a step set for frame 0 is not run, because the count drops
    /// below zero first.
    /// </summary>
    private static void Later(int frame, Action step) => new SceneObject("Shot Step").AddComponent<Step>().Set(frame, step);

    /// <summary>Runs its step in the given frame after it was made.</summary>
    private sealed class Step : Component
    {
        private Action? m_step;
        private int m_frame;

        public void Set(int frame, Action step) => (m_frame, m_step) = (frame, step);

        protected override void OnFrame()
        {
            // Counts down before testing, so Set(3, step) goes 2, 1, 0 and runs in the third
            // OnFrame. The count then goes on below zero, so the step does not repeat.
            if (--m_frame == 0)
            {
                m_step?.Invoke();
            }
        }
    }
}
