/*
 * Feeds WavReader with byte arrays and with the wave files in the content folder, then checks the
 * SoundClip or the failure that results. Wave builds 16-bit PCM files in memory so that each
 * expected sample is known, and the malformed inputs come from plain text. The last theory covers
 * the distance falloff of SoundAtPoint and needs no clip.
 */
using Puddle.Audio;

namespace Puddle.Tests.Audio;

public sealed class WavReaderTests
{
    private static byte[] Wave(short[] samples, int channels = 1, int rate = 22050, bool extraChunk = false)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        var data = samples.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 36 for the remaining headers, then the
        // data, then 10 for the extra chunk (8 header, 1 payload, 1 padding).
        w.Write(36 + data + (extraChunk ? 10 : 0));
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            // The chunk declares one byte, but RIFF pads chunks to an even length, so two are
            // written. A reader that skips just the declared size would look for the data chunk
            // one byte early.
            w.Write(1);
            w.Write((byte)0);
            w.Write((byte)0);
        }

        w.Write("data"u8);
        w.Write(data);
        foreach (var s in samples)
        {
            w.Write(s);
        }

        return stream.ToArray();
    }

    [Fact]
    public void Sixteen_bit_samples_read_as_floats_past_other_chunks()
    {
        var clip = WavReader.Read(Wave([0, 16384, -32768, 32767], channels: 2, extraChunk: true), "t");
        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        // Samples are divided by 32768, so -32768 gives exactly -1 while 32767 stays just below 1.
        Assert.Equal([0f, 0.5f, -1f, 32767 / 32768f], clip.Samples);
        Assert.Equal(2, clip.Frames);
    }

    [Theory]
    [InlineData("not a wave")]
    [InlineData("RIFF\0\0\0\0WAVEdata\u00ff\u00ff\u00ff\u007f")]
    public void Bytes_that_are_not_a_usable_wave_fail_with_the_name(string text)
    {
        // Latin-1 turns each character into one byte, so the second row ends in FF FF FF 7F, a
        // little-endian chunk length of 2147483647 with no data behind it.
        var e = Assert.Throws<InvalidDataException>(() => WavReader.Read(System.Text.Encoding.Latin1.GetBytes(text), "broken.wav"));
        Assert.Contains("broken.wav", e.Message);
    }

    [Fact]
    public void The_shipped_sounds_read()
    {
        // Five steps up lead from the build output folder, through bin and the test project, to
        // the folder that holds content.
        var folder = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "content", "sounds");
        var files = Directory.GetFiles(folder, "*.wav");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var clip = WavReader.Read(File.ReadAllBytes(file), Path.GetFileName(file));
            Assert.InRange(clip.Length, 0.1f, 60f);
        }
    }

    /// <summary>
    /// A plain 2 / distance would fit the first rows but give 0.033 at 60, where the gain has to be
    /// 0 to three decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(4f, 0.5f)]
    [InlineData(60f, 0f)]
    public void Loudness_falls_off_with_distance(float distance, float gain) =>
        Assert.Equal(gain, SoundAtPoint.Attenuation(distance), 3);
}
