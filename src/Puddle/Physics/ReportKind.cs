namespace Puddle.Physics;

/// <summary>Which of the three reports a trigger or contact pair gets in a step.</summary>
internal enum ReportKind
{
    Enter,
    Stay,
    Exit,
}
