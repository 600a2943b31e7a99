namespace Gloopvale.Tools;

/// <summary>One command of the tools executable, such as <c>bench</c> or <c>check</c>.</summary>
public interface IVerb
{
    string Name { get; }

    /// <summary>The argument pattern shown in the usage text, e.g. "[FROM TO]".</summary>
    string Usage { get; }

    string Summary { get; }

    /// <returns>The process exit code: 0 on success.</returns>
    int Run(IReadOnlyList<string> args);
}
