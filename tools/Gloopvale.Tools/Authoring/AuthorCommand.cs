using System.Globalization;

namespace Gloopvale.Tools.Authoring;

/// <summary>One authoring command's output folder and its own arguments.</summary>
public sealed class AuthorCommand(string output, List<string> args)
{
    public string Output { get; } = output;

    public List<string> Args { get; } = args;

    /// <summary>Takes a flag out of the arguments; whether it was there.</summary>
    public bool Flag(string name) => Args.Remove(name);

    /// <summary>The argument at <paramref name="index"/> as a whole number, or <paramref name="fallback"/> when there is none.</summary>
    /// <exception cref="ArgumentException">The argument is not a whole number.</exception>
    public int Int(int index, int fallback) => index >= Args.Count ? fallback
        : int.TryParse(Args[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v
        : throw new ArgumentException($"\"{Args[index]}\" is not a whole number");

    /// <summary>The argument at <paramref name="index"/> as a number, or <paramref name="fallback"/> when there is none.</summary>
    /// <exception cref="ArgumentException">The argument is not a number.</exception>
    public float Float(int index, float fallback) => index >= Args.Count ? fallback
        : float.TryParse(Args[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v
        : throw new ArgumentException($"\"{Args[index]}\" is not a number");
}
