namespace Gloopvale;

/// <summary>Why a level was lost.</summary>
public enum LoseReason
{
    None = 0,
    TimeOut = 1,
    Exploded = 2,
}
