/*
 * Checks how VUtil reads text resources from content written by a ContentRig, with and without
 * decryption, and what it returns and logs when nothing is found.
 */
using Vessik.Tests.Assets;

namespace Vessik.Tests.Helpers;

public sealed class ResourceTextTests
{
    [Fact]
    public void Text_resources_are_read_by_path_without_extension_and_de_obfuscated_on_request()
    {
        using var rig = new ContentRig();
        rig.Write("Texts/Plain.txt", "hello").Write("Texts/Secret.txt", Encryption.Singleton.Encrypt("hidden"));
        // Read only for the effect of the getter, ahead of the static VUtil calls.
        _ = rig.Library;

        Assert.Equal("hello", VUtil.LoadResourceTextAsset("Texts/Plain"));
        Assert.Equal("hidden", VUtil.LoadTextFile("Texts/Secret", true));
        Assert.Equal("hello", VUtil.LoadTextFile("Texts/Plain", false));
        // Loading text leaves no count for the path in the library.
        Assert.Equal(0, rig.Library.CountOf("Texts/Plain"));
    }

    [Theory]
    [InlineData("Texts/Nothing")]
    [InlineData("../outside")]
    public void A_missing_resource_or_one_outside_the_content_gives_nothing_and_an_error_line(string path)
    {
        using var rig = new ContentRig();
        using var logging = new LoggingScope();
        _ = rig.Library;

        // Decryption is requested here as well, yet a failed lookup still yields an empty string.
        Assert.Equal("", VUtil.LoadTextFile(path, true));
        Assert.Contains(rig.Host.Logs.Entries, e => e.Message == "[H] File " + path + " not found");
    }
}
