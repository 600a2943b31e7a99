/*
 * Writes single entries through a ConsoleLogSink into a StringWriter and compares the text. Info
 * lines go out bare, warnings and errors get a prefix, and exceptions are followed by their type,
 * message and stack trace. Lines end in "\n" on any platform.
 */
using Puddle.Logging;

namespace Puddle.Tests.Logging;

public class ConsoleLogSinkTests
{
    [Theory]
    [InlineData(LogLevel.Info, "loaded", "loaded\n")]
    [InlineData(LogLevel.Warning, "slow frame", "Warning: slow frame\n")]
    [InlineData(LogLevel.Error, "no level 9", "Error: no level 9\n")]
    public void One_line_per_entry_with_a_prefix_for_warnings_and_errors(LogLevel level, string message, string expected)
    {
        var output = new StringWriter();
        new ConsoleLogSink(output).Write(level, message, null);
        Assert.Equal(expected, output.ToString());
    }

    [Theory]
    [InlineData("bad save", "Exception: bad save\nSystem.InvalidOperationException: plain\n")]
    // When the message is the exception's own, it is not said twice.
    [InlineData("plain", "Exception: System.InvalidOperationException: plain\n")]
    public void An_exception_comes_with_its_type_and_stack_trace(string message, string start)
    {
        var output = new StringWriter();
        new ConsoleLogSink(output).Write(LogLevel.Exception, message, Thrown());

        var text = output.ToString();
        Assert.StartsWith(start, text, StringComparison.Ordinal);
        // The trace names the method that threw, which ties the output to this exception and not
        // just to its message.
        Assert.Contains($"at {typeof(ConsoleLogSinkTests).FullName}.{nameof(Thrown)}", text, StringComparison.Ordinal);
        Assert.EndsWith("\n", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Throws and catches because an exception that was only constructed has no stack trace to
    /// print.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("plain");
        }
        catch (InvalidOperationException exception)
        {
            return exception;
        }
    }
}
