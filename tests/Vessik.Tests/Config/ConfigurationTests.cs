/*
 * Checks which culture the start-up hook leaves in force, how an environment collects its
 * directives, and that a plain host start yields no configuration. Culture is process-wide state,
 * so each test instance captures it on construction and Dispose puts it back, which keeps other
 * tests from seeing the hook's formats.
 */
using System.Globalization;
using Puddle.Testing;

namespace Vessik.Tests.Config;

public sealed class ConfigurationTests : IDisposable
{
    /// <summary>
    /// Captured by the field initialisers, which run before the test body starts a host and so
    /// before the hook can change either culture.
    /// </summary>
    private readonly CultureInfo m_culture = CultureInfo.CurrentCulture;
    private readonly CultureInfo m_ui = CultureInfo.CurrentUICulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_culture;
        CultureInfo.CurrentUICulture = m_ui;
        // Null returns new threads to the system culture. The two lines above restore only the
        // current context.
        CultureInfo.DefaultThreadCurrentCulture = null;
        CultureInfo.DefaultThreadCurrentUICulture = null;
    }

    [Fact]
    public void The_start_up_hook_sets_day_month_year_dates_and_24_hour_times_for_every_thread()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions { HookAssemblies = [typeof(Configuration).Assembly] });
        var when = new DateTime(2026, 3, 2, 21, 5, 9);
        Assert.Equal("02-03-2026 21:05:09", when.ToString());
        Assert.Equal("21:05", when.ToString("t"));
        Assert.Equal("1234.5", 1234.5.ToString());
        Assert.Same(CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);
        Assert.Same(CultureInfo.CurrentUICulture, CultureInfo.DefaultThreadCurrentUICulture);

        string? other = null;
        var thread = new Thread(() => other = when.ToString());
        thread.Start();
        // Join makes sure the lambda has stored its text before the assertion reads it.
        thread.Join();
        Assert.Equal("02-03-2026 21:05:09", other);
    }

    [Fact]
    public void Directives_are_added_once_by_name()
    {
        var env = new Configuration.Env { name = "do_not_remove" };
        env.AddDirective("DEV", true);
        env.AddDirective("DEV", false);
        env.AddDirective("", true);
        // "" is skipped and DEV is already listed, so only ADS and IAP are appended. DEV also
        // keeps the enabled state of its first add, although the second passed false.
        env.AddDirective(["ADS", "", "DEV", "IAP"]);
        Assert.Equal(["DEV", "ADS", "IAP"], env.directives.Select(d => d.name));
        Assert.True(env.GetDirective("DEV")!.enabled);
        Assert.False(env.GetDirective("ADS")!.enabled);
        Assert.Equal(Puddle.Maths.Color.White, env.GetDirective("IAP")!.color);
        Assert.Null(env.GetDirective(""));
        Assert.Null(env.GetDirective("dev"));
    }

    [Fact]
    public void Without_a_shipped_configuration_there_is_no_instance()
    {
        using var host = HeadlessHost.Start();
        Assert.Null(Configuration.Instance);
        Assert.Null(Configuration.KeyValues);
    }
}
