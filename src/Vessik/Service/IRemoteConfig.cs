namespace Vessik.Service;

/// <summary>A holder of remote values: gives the defaults to install and reads the values back after a fetch.</summary>
public interface IRemoteConfig
{
    Dictionary<string, object> GetDefaultValues();

    void LoadRemoteValues();
}
