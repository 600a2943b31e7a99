using Puddle.Audio;

namespace Puddle.Assets;

/// <summary>Reads wave files as sound clips named by their key.</summary>
public sealed class SoundLoader : AssetLoader
{
    public override string Kind => AssetKinds.Sound;

    public override Type ResultType => typeof(SoundClip);

    public override object Read(AssetRequest request, AssetFile file) => WavReader.Read(file.ReadAllBytes(), request.Key);

    public override object Build(AssetRequest request, object decoded, IReadOnlyDictionary<string, object?> dependencies) => decoded;
}
