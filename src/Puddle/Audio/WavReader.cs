/*
 * Turns the bytes of a wave file into a SoundClip. Read checks the header, then walks the chunks
 * in file order, keeping the format fields until it meets sample data. Decode then turns that data
 * into floats, and the clip's constructor checks channels, rate and whole frames. Chunks with
 * other ids are skipped.
 */
using System.Buffers.Binary;

namespace Puddle.Audio;

/// <summary>Reads RIFF wave files holding 8, 16 or 24-bit integer or 32-bit float PCM, mono or stereo.</summary>
public static class WavReader
{
    /// <exception cref="InvalidDataException">The bytes are not a wave file this reader takes.</exception>
    public static SoundClip Read(ReadOnlySpan<byte> bytes, string name)
    {
        // The length test comes first so the slices stay in range; the size field at bytes 4 to 7
        // is not read.
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{name}: not a wave file");
        }

        int channels = 0, rate = 0, bits = 0, format = 0;
        var offset = 12;
        // A chunk header takes 8 bytes, so a shorter tail ends the walk.
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(offset + 4, 4));
            var body = offset + 8;
            if (size < 0 || body + size > bytes.Length)
            {
                throw new InvalidDataException($"{name}: a chunk runs past the end of the file");
            }

            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Zero channels means no usable format has been read yet.
                if (channels == 0)
                {
                    throw new InvalidDataException($"{name}: the sample data comes before its format");
                }

                return new SoundClip(name, Decode(bytes.Slice(body, size), format, bits, name), channels, rate);
            }

            // Chunks are padded to an even length.
            offset = body + size + (size & 1);
        }

        throw new InvalidDataException($"{name}: no sample data");
    }

    private static float[] Decode(ReadOnlySpan<byte> data, int format, int bits, string name)
    {
        const int Pcm = 1, Float = 3;
        var width = bits / 8;
        // Runs before the division below, where a width of 0 would throw.
        if (!((format == Pcm && bits is 8 or 16 or 24) || (format == Float && bits == 32)))
        {
            throw new InvalidDataException($"{name}: {bits}-bit samples of format {format} are not supported");
        }

        // Integer division drops a trailing partial sample: 5 bytes at 16 bits give 2 samples.
        var samples = new float[data.Length / width];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = data.Slice(i * width, width);
            // 8-bit samples are unsigned around 128, so 0 gives -1 and 255 gives 127/128. For 24
            // bits the sbyte cast carries the sign: bytes 00 00 80 give -8388608, thus -1. Floats
            // pass unscaled and unclamped.
            samples[i] = (format, bits) switch
            {
                (Float, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                _ => ((s[0] | (s[1] << 8) | ((sbyte)s[2] << 16)) / 8388608f),
            };
        }

        return samples;
    }
}
