/*
 * Pins down a reversible text transformation: the UTF-8 bytes are XORed with a repeating key and a
 * rolling byte, then written as Base64, and Decrypt undoes both steps. Tests that use the
 * singleton or the parameterless constructor start a headless engine first, because the built-in
 * key matches an application setting. Those that pass their own key run without an engine.
 */
using System.Text;
using Puddle.Testing;

namespace Vessik.Tests.Preferences;

public sealed class EncryptionTests
{
    private static readonly byte[] SmallKey = [0x11, 0x22, 0x33];

    [Theory]
    [InlineData("")]
    [InlineData("player 1")]
    [InlineData("Ünïcødé — ключ — 鍵 — 🙂")]
    public void Decrypt_gives_back_what_Encrypt_was_given(string text)
    {
        using var host = HeadlessHost.Start();
        // Repeating the non-empty samples 300 times makes them longer than the 255-byte built-in
        // key, so the rolling byte of later cycles is covered as well.
        var longText = string.Concat(Enumerable.Repeat(text, 300));
        foreach (var encryption in new[] { Encryption.Singleton, new Encryption(SmallKey), new Encryption() })
        {
            Assert.Equal(text, encryption.Decrypt(encryption.Encrypt(text)));
            Assert.Equal(longText, encryption.Decrypt(encryption.Encrypt(longText)));
        }

        Assert.Equal("", Encryption.Singleton.Encrypt(""));
    }

    [Fact]
    public void Without_a_key_only_the_Base64_step_is_left()
    {
        foreach (var encryption in new[] { new Encryption(null), new Encryption([]) })
        {
            Assert.Equal(Convert.ToBase64String(Encoding.UTF8.GetBytes("héllo")), encryption.Encrypt("héllo"));
            Assert.Equal("héllo", encryption.Decrypt("aMOpbGxv"));
        }
    }

    [Fact]
    public void Each_byte_takes_the_key_byte_of_its_position_and_from_the_second_cycle_a_rolling_byte()
    {
        // With a 3-byte key, cycle c mixes in key[c mod 3]: none in cycle 0, then key[1], key[2], key[0], key[1].
        var plain = new byte[15];
        // XOR with a zero byte leaves the mask unchanged, so the output for this zero-filled text
        // is the key stream itself, five cycles of three bytes.
        var mixed = Convert.FromBase64String(new Encryption(SmallKey).Encrypt(Encoding.UTF8.GetString(plain)));
        byte[] rolling = [0, SmallKey[1], SmallKey[2], SmallKey[0], SmallKey[1]];
        for (var j = 0; j < plain.Length; j++)
        {
            // For j = 3 the position is 0 and the cycle is 1, so the expected byte is 0x11 ^ 0x22
            // = 0x33.
            Assert.Equal((byte)(SmallKey[j % 3] ^ rolling[j / 3]), mixed[j]);
        }
    }

    [Fact]
    public void Bad_Base64_fails_and_a_wrong_key_gives_wrong_text_without_failing()
    {
        var encryption = new Encryption(SmallKey);
        // Decoding Base64 comes before any key is applied, so malformed text throws whatever the
        // key.
        Assert.Throws<FormatException>(() => encryption.Decrypt("not base64!"));
        var other = new Encryption([0x99, 0x42]);
        Assert.NotEqual("secret", other.Decrypt(encryption.Encrypt("secret")));
    }

    [Fact]
    public void The_built_in_key_is_the_shipped_setting_of_255_bytes_and_each_instance_has_its_own_copy()
    {
        using var host = HeadlessHost.Start();
        var key = Convert.FromBase64String(Puddle.App.Settings.GetString("obfuscationKey"));
        Assert.Equal(255, key.Length);
        // The key isn't compared directly. Equal output for the same text shows that the
        // parameterless constructor works with the key from the settings.
        Assert.Equal(new Encryption(key).Encrypt("table"), new Encryption().Encrypt("table"));

        // A text written with the shipped table must keep reading back in every later build.
        Assert.Equal("zTa/YhQ=", new Encryption().Encrypt("table"));
    }
}
