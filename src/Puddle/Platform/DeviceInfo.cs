namespace Puddle.Platform;

/// <summary>Facts about the device and the build, read once at start.</summary>
public sealed record DeviceInfo
{
    /// <summary>The user's language, captured before the process culture is forced to en-US.</summary>
    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    /// <summary>The application identifier, reverse-domain style.</summary>
    public string Identifier { get; init; } = "com.orvane.gloopvale";

    public string ProductName { get; init; } = "Gloopvale";

    /// <summary>The version text of the build, e.g. "0.1.0".</summary>
    public string Version { get; init; } = "0.1.0";

    /// <summary>The build's whole-number version code.</summary>
    public int VersionCode { get; init; } = 1;

    public int SystemMemoryMb { get; init; } = 8192;

    public string ProcessorType { get; init; } = "";

    public int ProcessorCount { get; init; } = Environment.ProcessorCount;

    /// <summary>Display density in dots per inch.</summary>
    public float Dpi { get; init; } = 96f;

    public string Model { get; init; } = "Desktop";

    public string OperatingSystem { get; init; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>A random id made once per install and kept in the data folder.</summary>
    public string DeviceId { get; init; } = "";
}
