using Gloopvale.Config;
using Puddle;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.WinStreak;

/// <summary>One participant's picture in its frame (a small or a big one), with the score it stands for.</summary>
public sealed partial class PlayerAvatar : Component
{
    [Serialized]
    private bool m_small = true;

    [Serialized]
    private UiImage? m_imgAvatar;

    [Serialized]
    private UiImage? m_imgFrame;

    [Serialized]
    private int m_score;

    // The tag that tells the player's own avatar from the others; none on most avatars.
    [Serialized]
    private SceneObject? m_mark;

    public int Score => m_score;

    public bool Small => m_small;

    public UiImage? ImgAvatar => m_imgAvatar;

    public UiImage? ImgFrame => m_imgFrame;

    /// <summary>Shows avatar <paramref name="avatar"/> in frame <paramref name="frame"/> and keeps the score.</summary>
    public void Init(int avatar, int frame, int score)
    {
        var catalogue = AssetsCollection.Instance.avatar;
        m_imgAvatar?.Sprite = Pick(catalogue.avatars, avatar);
        m_imgFrame?.Sprite = Pick(m_small ? catalogue.smallFrames : catalogue.bigFrames, frame);
        m_score = score;
    }

    /// <summary>A random avatar and frame (the frame from the set this avatar uses); for authoring.</summary>
    public void RandomAvatar()
    {
        var catalogue = AssetsCollection.Instance.avatar;
        var avatar = Rng.Range(0, catalogue.avatars.Count);
        var frame = Rng.Range(0, (m_small ? catalogue.smallFrames : catalogue.bigFrames).Count);
        Init(avatar, frame, m_score);
    }

    /// <summary>Tags the avatar as the player's own, or takes the tag off.</summary>
    public void ShowMark(bool mine) => m_mark?.SetActive(mine);

    internal void SetMark(SceneObject mark) => m_mark = mark;

    internal void Setup(bool small, UiImage avatar, UiImage frame)
    {
        m_small = small;
        m_imgAvatar = avatar;
        m_imgFrame = frame;
    }

    // An index the catalogue does not hold shows nothing rather than failing the whole board.
    private static Puddle.Rendering.Sprites.Sprite? Pick(List<Puddle.Rendering.Sprites.Sprite> sprites, int index) =>
        index >= 0 && index < sprites.Count ? sprites[index] : null;
}
