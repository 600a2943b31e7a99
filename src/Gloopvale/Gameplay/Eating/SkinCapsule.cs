using Orvane.Gloopvale;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>A capsule holding a skin: swallowing it dresses the slime in that skin.</summary>
public class SkinCapsule : Edible
{
    public Skin? skin;

    public override float OnEaten(Transform mouth, Player eater, bool moveToMouth)
    {
        ArgumentNullException.ThrowIfNull(eater);
        if (skin is not null)
        {
            _ = eater.LoadSkin(skin);
        }

        return base.OnEaten(mouth, eater, moveToMouth);
    }
}
