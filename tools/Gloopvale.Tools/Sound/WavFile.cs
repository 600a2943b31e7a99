/*
 * Lays out a WAV file in one array sized up front: a 44-byte header written field by field at
 * fixed offsets, then the samples scaled to little-endian 16-bit integers, two bytes each.
 */
using System.Buffers.Binary;

namespace Gloopvale.Tools.Sound;

/// <summary>Encodes a buffer as a 16-bit PCM mono WAV file.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;

    /// <summary>The file's bytes; samples beyond [-1, 1] are an error rather than a silent clip.</summary>
    public static byte[] Encode(SampleBuffer buffer)
    {
        var dataBytes = buffer.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first eight bytes, the tag and this field itself: 100
        // samples give 36 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], buffer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], buffer.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < buffer.Length; i++)
        {
            var s = buffer.Samples[i];
            // Written as a negated comparison so that NaN, for which every comparison is false, is
            // rejected too.
            if (!(Math.Abs(s) <= 1.0))
            {
                throw new InvalidOperationException($"sample {i} is {s}, outside full scale");
            }

            // Scaling by 32767 keeps both signs symmetrical: 1.0 becomes 32767 and -1.0 becomes
            // -32767, so -32768 is not written.
            var pcm = (short)Math.Clamp(Math.Round(s * 32767.0), -32767.0, 32767.0);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + (2 * i))..], pcm);
        }

        return bytes;
    }
}
