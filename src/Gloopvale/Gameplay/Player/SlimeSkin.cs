using Puddle.Animation;
using Puddle.Particles;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The root of a skin's model: its animator, body renderer, effects and its two bodies (normal and rolling).</summary>
public class SlimeSkin : Component
{
    public Emitter? eatVFX;
    public StateAnimator? animator;
    public MeshRenderer? slimeRenderer;
    public Emitter? collectStar;
    public Emitter? lvUp;

    /// <summary>Yaw in degrees shown by the menu preview.</summary>
    public int previewYRotation;
    public SceneObject? slimeBaseModel;
    public SceneObject? slimeBoosterModel;

    /// <summary>Turns the skin to its preview yaw and switches its body to the clipped menu material.</summary>
    public void SetMenuRenderMode()
    {
        Transform.LocalRotation = Puddle.Maths.Rotations.FromEuler(new(0f, previewYRotation, 0f));
        slimeRenderer?.SetFloat("_ClipPos", 1f);
    }
}
