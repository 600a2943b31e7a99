using System.Collections;
using System.Globalization;
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.UI;
using Puddle.Rendering.Sprites;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Profile;

/// <summary>
/// The profile editor: the name, stored as it is typed once long enough; a tab of avatar tiles and a tab of frame
/// tiles, whose picks Save stores. A pick made on one tab still counts when Save is pressed from the other.
/// </summary>
public sealed partial class PanelEditProfile : PanelController
{
    /// <summary>The fewest characters a name may have.</summary>
    public const int MIN_LENGTH = 3;

    /// <summary>The most characters a name may have, so it fits beside an avatar on every board.</summary>
    public const int MAX_LENGTH = 16;

    public const string SAVED_TOAST = "Changes Saved!";

    // Canvas units from the card's bottom edge down to the toast's centre.
    private const float TOAST_BELOW_CARD = 105f;

    public PlayerModel? m_playerModel;
    public JustToggle? m_tabAvatar;
    public JustToggle? m_tabFrame;
    public UiImage? m_imgFrame;
    public UiImage? m_imgAvatar;
    public List<AvatarSelection> m_avatarSelections = [];
    public List<FrameSelection> m_frameSelections = [];
    public JustButton? m_btnSave;
    public UiTextField? m_inputUserName;
    public UiLabel? m_txtUserNameError;
    public bool m_changed;

    /// <summary>The card that grows in and out.</summary>
    public UiRect? m_window;

    private PlayerModel Model => m_playerModel ?? SaveDataCollection.Instance.player;

    private static Avatar Pictures => AssetsCollection.Instance.avatar;

    /// <summary>The name field shows the stored name, the previews the stored avatar and its big frame.</summary>
    public void Refresh()
    {
        var data = Model.data;
        m_inputUserName?.SetTextWithoutNotify(data.userName);
        m_imgAvatar?.Sprite = At(Pictures.avatars, data.avatar);
        m_imgFrame?.Sprite = At(Pictures.bigFrames, data.avatarFrame);
    }

    /// <summary>Whether a tile picked on either tab differs from what is stored; sets only the flag.</summary>
    public void ValidateSaveButton()
    {
        var data = Model.data;
        m_changed = m_avatarSelections.Exists(t => t.IsSelected && t.Index != data.avatar)
            || m_frameSelections.Exists(t => t.IsSelected && t.Index != data.avatarFrame);
    }

    /// <summary>Shows the avatar tiles, the one in use picked.</summary>
    public void RefreshAvatars() => RefreshTiles(m_avatarSelections, Pictures.avatars, Model.data.avatar);

    /// <summary>Shows the frame tiles, the one in use picked.</summary>
    public void RefreshFrames() => RefreshTiles(m_frameSelections, Pictures.frameIcons, Model.data.avatarFrame);

    /// <summary>With a change picked, stores the picked avatar and frame, marks them in use and says so.</summary>
    public void BtnSave_Pressed()
    {
        if (!m_changed)
        {
            return;
        }

        var model = Model;
        if (m_avatarSelections.Find(t => t.IsSelected) is { } avatar)
        {
            model.SetAvatar(avatar.Index);
            MarkInUse(m_avatarSelections, avatar.Index);
        }

        if (m_frameSelections.Find(t => t.IsSelected) is { } frame)
        {
            model.SetAvatarFrame(frame.Index);
            MarkInUse(m_frameSelections, frame.Index);
        }

        Refresh();
        if (Menu.MenuUI.Instance?.messagesManager is { } messages)
        {
            // Under the card, over the veil: at the screen's centre the words would cross the tabs.
            if (m_window is { } window)
            {
                var card = window.Rect;
                messages.ShowToast(SAVED_TOAST, window.TransformPoint(new Vector3(card.Center.X, card.YMin - TOAST_BELOW_CARD, 0f)));
            }
            else
            {
                messages.ShowToast(SAVED_TOAST);
            }
        }
    }

    /// <summary>The name is stored as typed once it has <see cref="MIN_LENGTH"/> characters; a shorter one shows the error.</summary>
    public void InputUserName_Changed(string text)
    {
        var valid = text.Length >= MIN_LENGTH;
        m_txtUserNameError?.SceneObject.SetActive(!valid);
        if (valid)
        {
            Model.data.userName = text;
        }
    }

    /// <summary>The picture at an index; an index the list does not hold shows the first.</summary>
    internal static Sprite? At(List<Sprite> sprites, int index) =>
        sprites.Count == 0 ? null : sprites[index >= 0 && index < sprites.Count ? index : 0];

    protected override void OnStart()
    {
        m_tabAvatar?.ValueChanged.AddListener(on =>
        {
            if (on)
            {
                RefreshAvatars();
            }
        });
        m_tabFrame?.ValueChanged.AddListener(on =>
        {
            if (on)
            {
                RefreshFrames();
            }
        });

        // A tab that is on already hears no change, so its tiles are laid out here.
        if (m_tabAvatar is { IsOn: true })
        {
            RefreshAvatars();
        }
        else
        {
            m_tabAvatar?.IsOn = true;
        }

        m_tabFrame?.IsOn = false;

        m_inputUserName?.ValueChanged.AddListener(InputUserName_Changed);
        m_btnSave?.Clicked.AddListener(BtnSave_Pressed);
        if (m_txtUserNameError is not null)
        {
            m_txtUserNameError.Text = string.Format(CultureInfo.InvariantCulture, "UserName must be {0}+ characters", MIN_LENGTH);
            m_txtUserNameError.SceneObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
        ValidateSaveButton();
    }

    protected override IEnumerator IE_ShowFX() => CardMotion.Appear(m_window);

    protected override IEnumerator IE_HideFX() => CardMotion.Leave(m_window);

    private static void MarkInUse<T>(List<T> tiles, int index)
        where T : AvatarSelection
    {
        for (var p = 0; p < tiles.Count; p++)
        {
            if (tiles[p].SceneObject.ActiveSelf)
            {
                tiles[p].Select(p == index);
            }
        }
    }

    private void RefreshTiles<T>(List<T> tiles, List<Sprite> sprites, int inUse)
        where T : AvatarSelection
    {
        // Both tabs' tiles share the grid: only the shown tab's are out.
        m_avatarSelections.Free();
        m_frameSelections.Free();
        if (tiles.Count == 0)
        {
            return;
        }

        var parent = tiles[0].Transform.Parent;
        for (var i = 0; i < sprites.Count; i++)
        {
            var tile = tiles.Obtain(parent);
            tile.Init(sprites[i], i == inUse, i, ValidateSaveButton);
            tile.SceneObject.SetActive(true);
        }

        for (var p = 0; p < tiles.Count; p++)
        {
            tiles[p].IsSelected = p == inUse;
        }

        ValidateSaveButton();
    }
}
