/*
 * Checks that device information is filled from the build, the system and the caller's id, and
 * that locale strings map to languages.
 */
using Puddle.Platform;

namespace Puddle.Tests.Platform;

public sealed class DeviceInfoTests
{
    [Fact]
    public void Version_text_and_code_come_from_the_build()
    {
        var assembly = typeof(Engine).Assembly;
        Assert.Matches(@"^\d+\.\d+\.\d+$", DeviceInfoReader.VersionText(assembly));
        Assert.True(DeviceInfoReader.VersionCode(assembly) >= 1);

        // The id is passed in and must come back unchanged.
        var info = DeviceInfoReader.Read("id-1");
        Assert.Equal("id-1", info.DeviceId);
        Assert.True(info.SystemMemoryMb > 0);
        Assert.NotEmpty(info.ProcessorType);
    }

    /// <summary>
    /// For Chinese the territory decides between the two scripts, and the encoding suffix may be
    /// missing. "C", an empty string and an unlisted language give Unknown.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN", SystemLanguage.ChineseSimplified)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    public void The_system_language_is_read_from_the_locale(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromLocale(locale));
}
