namespace Gloopvale.Config;

/// <summary>The developer devices, by unique identifier, on which the developer cheats and console are switched on.</summary>
public class DevRemoteCfg
{
    public bool enableLog;
    public List<string> deviceIds = [];
}
