namespace Puddle;

/// <summary>When a static start-up hook runs.</summary>
public enum StartupPhase
{
    /// <summary>Before the first scene is loaded.</summary>
    BeforeFirstScene,

    /// <summary>After the first scene's objects have woken and enabled.</summary>
    AfterFirstSceneLoad,
}
