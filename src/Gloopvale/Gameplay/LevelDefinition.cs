using Puddle.Scenes;

namespace Gloopvale;

/// <summary>One level of the campaign: whether it is a coin level and its time limits for the two player groups.</summary>
public class LevelDefinition : Asset
{
    /// <summary>No missions; won when the timer runs out, always three stars.</summary>
    public bool isCoinLevel;

    /// <summary>Time limit in seconds for the ad group.</summary>
    public int _durationInSecondsIAA;

    /// <summary>Time limit in seconds for every other group.</summary>
    public int _durationInSecondsIAP;

    /// <summary>The time limit of the ad group's column, or of the other one.</summary>
    public int GetDurationInSeconds(bool isIAA) => isIAA ? _durationInSecondsIAA : _durationInSecondsIAP;
}
