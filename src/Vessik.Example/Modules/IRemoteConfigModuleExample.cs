namespace Vessik.ModulePattern.Example;

/// <summary>The sample remote-configuration module as callers look it up: typed values with defaults.</summary>
public interface IRemoteConfigModuleExample : IModule
{
    string GetString(string key, string defaultValue);

    int GetInt(string key, int defaultValue);

    bool GetBool(string key, bool defaultValue);
}
