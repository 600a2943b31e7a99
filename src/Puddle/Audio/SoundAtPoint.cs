using System.Numerics;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Puddle.Audio;

/// <summary>
/// One-shots at a place in the world, fainter with distance from the main camera: full volume within
/// <see cref="NearDistance"/>, falling off inversely beyond it, silent past <see cref="FarDistance"/>.
/// </summary>
public static class SoundAtPoint
{
    public const float NearDistance = 2f;

    public const float FarDistance = 60f;

    /// <summary>Plays <paramref name="clip"/> once from a short-lived object at <paramref name="position"/>.</summary>
    public static SoundSource? Play(SoundClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null)
        {
            return null;
        }

        var listener = Camera.Main?.Transform.Position;
        var gain = listener is { } at ? Attenuation(Vector3.Distance(at, position)) : 1f;
        if (gain <= 0f)
        {
            return null;
        }

        var obj = new SceneObject($"One-shot {clip.Name}");
        obj.Transform.Position = position;
        var source = obj.AddComponent<SoundSource>();
        source.volume = volume * gain;
        source.PlayOneShot(clip);
        EngineObject.Destroy(obj, clip.Length + 0.1f);
        return source;
    }

    /// <summary>The gain at a distance: 1 up to the near distance, near/distance beyond, 0 past the far one.</summary>
    public static float Attenuation(float distance) =>
        distance <= NearDistance ? 1f : distance >= FarDistance ? 0f : NearDistance / distance;
}
