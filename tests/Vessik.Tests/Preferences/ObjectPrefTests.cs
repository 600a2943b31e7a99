/*
 * Covers preferences that hold a whole object as JSON, stored plainly or, when the flag is true,
 * with both key and text passed through the shared Encryption instance. Tests change the object in
 * place, call SaveChange, inspect the stored string and rebuild the preference after a restart.
 * VPlayerPrefObject leaves out members at their type's default, while
 * VPlayerPrefSerializableObject writes them too.
 */
namespace Vessik.Tests.Preferences;

public sealed class ObjectPrefTests : IDisposable
{
    private readonly PrefsHost m_prefs = new();

    public void Dispose() => m_prefs.Dispose();

    [Fact]
    public void An_obfuscated_object_lives_under_the_obfuscated_key_and_a_plain_one_under_the_plain_key()
    {
        var secret = new VPlayerPrefObject<Cheats>("AAA", true, new Cheats());
        // Both preferences are given the same name, but the flag changes the stored key, so the
        // two entries exist side by side.
        var plain = new VPlayerPrefObject<Cheats>("AAA", false, new Cheats());
        Assert.Equal(Encryption.Singleton.Encrypt("AAA"), secret.key);
        // Changing a field of the held object goes through no setter of the preference, so
        // SaveChange has to pick up the difference by itself.
        secret.value.multiplier = 4;
        plain.value.multiplier = 2;
        secret.SaveChange();
        plain.SaveChange();

        var stored = m_prefs.Store.GetString(secret.key);
        Assert.DoesNotContain("multiplier", stored);
        Assert.Equal("{\"multiplier\":4,\"label\":\"none\"}", Encryption.Singleton.Decrypt(stored));
        Assert.Equal("{\"multiplier\":2,\"label\":\"none\"}", m_prefs.Store.GetString("AAA"));

        m_prefs.Restart();
        Assert.Equal(4, new VPlayerPrefObject<Cheats>("AAA", true, new Cheats()).value.multiplier);
        Assert.Equal(2, new VPlayerPrefObject<Cheats>("AAA", false, new Cheats()).value.multiplier);
    }

    [Fact]
    public void Members_at_their_default_are_left_out_and_read_back_as_a_new_object_has_them()
    {
        var pref = new VPlayerPrefObject<Cheats>("defaults", false, new Cheats());
        // Zero and null are the defaults of the types, not the values a new Cheats starts with,
        // and the omission goes by the type.
        pref.value.multiplier = 0;
        pref.value.label = null;
        pref.SaveChange();
        Assert.Equal("{}", m_prefs.Store.GetString("defaults"));

        m_prefs.Restart();
        // The stored "{}" counts as a value, so the default with 7 is ignored. A new Cheats is
        // built and its initialisers supply 1 and "none", which means the saved 0 and null don't
        // survive the round trip.
        var read = new VPlayerPrefObject<Cheats>("defaults", false, new Cheats { multiplier = 7 }).value;
        Assert.Equal((1, "none"), (read.multiplier, read.label));
    }

    /// <summary>
    /// The cases are text that isn't Base64, cut-off JSON, and a string where an integer belongs.
    /// Both variants return the caller's default object itself and log nothing.
    /// </summary>
    [Theory]
    [InlineData("%%%", true)]
    [InlineData("{\"multiplier\":", false)]
    [InlineData("{\"multiplier\":\"many\"}", false)]
    public void A_stored_text_that_cannot_be_read_keeps_the_default_quietly(string stored, bool encrypted)
    {
        var key = encrypted ? Encryption.Singleton.Encrypt("broken") : "broken";
        m_prefs.Store.SetString(key, stored);
        var fallback = new Cheats { multiplier = 3 };
        Assert.Same(fallback, new VPlayerPrefObject<Cheats>("broken", encrypted, fallback).value);
        Assert.Same(fallback, new VPlayerPrefSerializableObject<Cheats>("broken", encrypted, fallback).value);
        Assert.Empty(m_prefs.Host.Logs.Entries);
    }

    [Fact]
    public void A_by_field_object_keeps_every_stored_field_and_is_written_by_every_save()
    {
        var pref = new VPlayerPrefSerializableObject<Cheats>("BBB", true, new Cheats());
        // Zero is written here and comes back as zero after the restart, where VPlayerPrefObject
        // would drop it and read 1.
        pref.value.multiplier = 0;
        pref.SaveChange();
        Assert.Equal("{\"multiplier\":0,\"label\":\"none\"}", Encryption.Singleton.Decrypt(m_prefs.Store.GetString(pref.key)));

        m_prefs.Restart();
        Assert.Equal(0, new VPlayerPrefSerializableObject<Cheats>("BBB", true, new Cheats()).value.multiplier);
    }

    public sealed class Cheats
    {
        /// <summary>
        /// Starting values that differ from the type defaults let the tests tell an omitted member
        /// from a stored one.
        /// </summary>
        public int multiplier = 1;
        public string? label = "none";
    }
}
