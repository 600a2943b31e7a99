/*
 * Follows remote values through their stages: defaults are set, a fetch reads the file, and only
 * activation makes the fetched values count and stores them for later runs. The asynchronous calls
 * are finished by running frames, through the two Run helpers, and each test then checks the
 * values together with the source they came from.
 */
using Puddle.Services.RemoteConfig;
using Puddle.Testing;

namespace Puddle.Services.Tests.RemoteConfig;

public sealed class LocalRemoteConfigTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly TempFolder m_folder = new();

    public void Dispose()
    {
        m_host.Dispose();
        m_folder.Dispose();
    }

    private string Shipped(string json)
    {
        var path = m_folder.File("shipped.json");
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>
    /// Blocking on the task would hold the very thread that runs the frames, so they are run until
    /// it completes; Result then returns at once.
    /// </summary>
    private T Run<T>(Task<T> task)
    {
        m_host.AdvanceUntil(() => task.IsCompleted, 1);
        return task.Result;
    }

    /// <summary>
    /// Waits for completion only; how a fetch ended is read from config.Info afterwards.
    /// </summary>
    private void Run(Task task) => m_host.AdvanceUntil(() => task.IsCompleted, 1);

    [Fact]
    public void Defaults_serve_until_activation_and_activated_values_persist_across_runs()
    {
        var shipped = Shipped("""{"lives": 7, "name": "remote", "on": true}""");
        var config = new LocalRemoteConfig(shipped, m_folder.Path);
        Run(config.SetDefaultsAsync(new Dictionary<string, object?> { ["lives"] = 5, ["only_default"] = "x" }));
        Run(config.FetchAsync(TimeSpan.Zero));

        Assert.Equal(FetchStatus.Success, config.Info.LastStatus);
        // The fetch has already brought 7, yet the default still counts. It was set as the number
        // 5 and comes back as the text "5".
        Assert.Equal(new RemoteValue("5", ValueSource.Default), config.GetValue("lives"));

        Assert.True(Run(config.ActivateAsync()));
        Assert.Equal(7, config.GetValue("lives").Number);
        Assert.True(config.GetValue("on").Bool);
        Assert.Equal(ValueSource.Remote, config.GetValue("name").Source);
        // A key with neither a remote value nor a default still gets an answer, marked Static.
        Assert.Equal(ValueSource.Static, config.GetValue("missing").Source);

        // This instance neither fetches nor activates, so its value can only come from what the
        // first one stored in the folder.
        var nextRun = new LocalRemoteConfig(shipped, m_folder.Path);
        Assert.Equal("remote", nextRun.GetValue("name").Text);
    }

    [Fact]
    public void A_forced_failure_reports_its_reason_and_activates_nothing()
    {
        var config = new LocalRemoteConfig(Shipped("""{"a": 1}"""), m_folder.Path) { ForcedFailure = FetchFailureReason.Throttled };
        Run(config.FetchAsync(TimeSpan.Zero));

        Assert.Equal(FetchStatus.Failure, config.Info.LastStatus);
        Assert.Equal(FetchFailureReason.Throttled, config.Info.FailureReason);
        // Activation answers false when the failed fetch has left it nothing to apply.
        Assert.False(Run(config.ActivateAsync()));
        Assert.Equal(ValueSource.Static, config.GetValue("a").Source);
    }

    [Fact]
    public void The_data_folder_copy_wins_over_the_shipped_file()
    {
        // Both files define the same key, so the value served tells which one was read.
        File.WriteAllText(m_folder.File("remote-config.json"), """{"a": "override"}""");
        var config = new LocalRemoteConfig(Shipped("""{"a": "shipped"}"""), m_folder.Path);
        Run(config.FetchAsync(TimeSpan.Zero));
        Run(config.ActivateAsync());
        Assert.Equal("override", config.GetValue("a").Text);
    }
}
