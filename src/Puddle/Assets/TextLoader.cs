using System.Text;

namespace Puddle.Assets;

/// <summary>Reads UTF-8 text files (a byte-order mark is dropped); bytes that are not UTF-8 make the file corrupt.</summary>
public sealed class TextLoader : AssetLoader
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public override string Kind => AssetKinds.Text;

    public override Type ResultType => typeof(TextFile);

    public override object Read(AssetRequest request, AssetFile file)
    {
        var bytes = file.ReadAllBytes();
        return (Decode(bytes), bytes);
    }

    public override object Build(AssetRequest request, object decoded, IReadOnlyDictionary<string, object?> dependencies)
    {
        var (text, bytes) = ((string, byte[]))decoded;
        return new TextFile(request.Key, text, bytes);
    }

    /// <summary>Decodes UTF-8 strictly, without a leading byte-order mark.</summary>
    internal static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            span = span[3..];
        }

        return Strict.GetString(span);
    }
}
