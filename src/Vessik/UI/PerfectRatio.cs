namespace Vessik.UI;

/// <summary>Which side of a sliced button image is fitted to its sprite.</summary>
public enum PerfectRatio
{
    None = 0,
    Width = 1,
    Height = 2,
}
