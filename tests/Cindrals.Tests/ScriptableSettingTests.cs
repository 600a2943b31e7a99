/*
 * Checks a scriptable setting's life through QuickAccessDatabase: absent from an empty asset
 * library it throws, and once registered it loads and stays the same instance.
 */
using Puddle.Assets;
using Puddle.Testing;

namespace Cindrals.Tests;

public sealed class ScriptableSettingTests : IDisposable
{
    private readonly TempFolder m_content = new();
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public void Dispose()
    {
        m_host.Dispose();
        m_content.Dispose();
    }

    [Fact]
    public void A_missing_setting_throws_by_its_full_name_and_loads_once_it_has_been_added()
    {
        var library = AssetLibrary.Start(m_content.Path);
        Assert.False(QuickAccessDatabase.IsExist());
        var missing = Assert.Throws<InvalidOperationException>(() => QuickAccessDatabase.Instance);
        Assert.Equal("Scriptable setting for Cindrals.QuickAccessDatabase must be create before use!", missing.Message);

        File.WriteAllText(m_content.File("quick.json"), "{}");
        // Registered in the library already running, after a failed lookup, so that failure must
        // not be remembered.
        library.Catalogue.Register("QuickAccessDatabase", AssetKinds.Config, "quick.json");
        Assert.True(QuickAccessDatabase.IsExist());
        var loaded = QuickAccessDatabase.Instance;
        Assert.Same(loaded, QuickAccessDatabase.Instance);
    }
}
