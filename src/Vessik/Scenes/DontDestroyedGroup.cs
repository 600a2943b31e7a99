using System.Collections;
using Puddle.Scenes;

namespace Vessik;

/// <summary>
/// The single root of the objects that survive scene loads. The first one to start becomes the root; a later one
/// destroys itself, and a root left without children after its first frame destroys itself too.
/// </summary>
public sealed class DontDestroyedGroup : Component
{
    private static DontDestroyedGroup? m_Instance;

    protected override void OnStart() => StartRoutine(IE_Settle());

    private IEnumerator IE_Settle()
    {
        if (!m_Instance.IsAlive())
        {
            m_Instance = this;
        }
        else if (!ReferenceEquals(m_Instance, this))
        {
            Destroy(SceneObject);
            yield break;
        }

        yield return null;
        if (Transform.ChildCount == 0)
        {
            Destroy(SceneObject);
        }
        else
        {
            KeepAcrossScenes(SceneObject);
        }
    }
}
