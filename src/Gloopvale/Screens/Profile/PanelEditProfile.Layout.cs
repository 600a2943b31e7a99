using System.Numerics;
using Gloopvale.Screens.Settings;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Layout;
using Vessik.UI;

namespace Gloopvale.Screens.Profile;

public sealed partial class PanelEditProfile
{
    private const float TILE = 168f;
    private const float TILE_GAP = 18f;
    private const int COLUMNS = 4;

    /// <summary>
    /// The profile card under <paramref name="parent"/> (inactive until pushed): the framed avatar beside the name
    /// field and its error, the Avatar and Frame tabs over one grid of tiles, and Save, with a close button.
    /// </summary>
    public static PanelEditProfile Build(UiRect parent)
    {
        var (panel, body, title, close) = TitledCard.Build<PanelEditProfile>(parent, "PanelEditProfile", "Profile", 960f);
        panel.m_window = body.Rect;

        var top = body.Row(spacing: 36f);
        var preview = UiRect.Create("Preview", top.Rect);
        Kit.Prefer(preview, 250f, 250f);
        panel.m_imgAvatar = Place.Image(preview, "Avatar", null, Vector2.Zero, new Vector2(250f));
        panel.m_imgFrame = Place.Image(preview, "Frame", null, Vector2.Zero, new Vector2(250f));
        var name = top.Column(spacing: 12f, UiAlignment.MiddleLeft).Size(520f, 250f);
        name.Label(TextStyle.Heading, "Your name", UiAlignment.MiddleLeft);
        panel.m_inputUserName = InputBox.Build(name, "Type a name", MAX_LENGTH, 520f, 112f);
        panel.m_txtUserNameError = name.Label(TextStyle.Caption, "", UiAlignment.MiddleLeft);
        panel.m_txtUserNameError.Color = Palette.RedLight;

        var tabs = body.Tabs(["Avatar", "Frame"], width: 300f);
        var toggles = tabs.SceneObject.GetComponentsInChildren<JustToggle>(includeInactive: true);
        panel.m_tabAvatar = toggles[0];
        panel.m_tabFrame = toggles[1];

        var well = body.Well(spacing: 0f, padding: 24f);
        var grid = well.Grid(new Vector2(TILE), TILE_GAP, COLUMNS);

        // The grid is as tall as the shown tab's tiles, so neither tab leaves an empty band in the card.
        Kit.Prefer(grid.Rect, (COLUMNS * TILE) + ((COLUMNS - 1) * TILE_GAP), -1f);
        ((GridLayout)grid.Layout!).ChildAlignment = UiAlignment.UpperLeft;
        var avatarTiles = UiRect.Create("Avatar Tiles", grid.Rect).SceneObject.AddComponent<UiToggleGroup>();
        var frameTiles = UiRect.Create("Frame Tiles", grid.Rect).SceneObject.AddComponent<UiToggleGroup>();
        Kit.Element((UiRect)avatarTiles.Transform).IgnoreLayout = true;
        Kit.Element((UiRect)frameTiles.Transform).IgnoreLayout = true;
        panel.m_avatarSelections = [AvatarSelection.Build<AvatarSelection>(grid.Rect, avatarTiles, TILE)];
        panel.m_frameSelections = [AvatarSelection.Build<FrameSelection>(grid.Rect, frameTiles, TILE)];

        panel.m_btnSave = body.Button(ButtonStyle.Play, "Save", width: 480f, height: 150f);
        TitledCard.Finish(title, close);
        return panel;
    }
}
