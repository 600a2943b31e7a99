
/*
 * Holds the exception to its contract: callers can catch it as InvalidOperationException, read
 * both names from properties, and find them in single quotes in the message.
 */
namespace Puddle.Tests;

public class MissingObjectExceptionTests
{
    [Fact]
    public void Names_the_object_and_the_member_and_is_an_invalid_operation()
    {
        var exception = new MissingObjectException("Slime", "Transform");
        Assert.IsAssignableFrom<InvalidOperationException>(exception);
        Assert.Equal(("Slime", "Transform"), (exception.ObjectName, exception.MemberName));
        Assert.Contains("'Slime'", exception.Message, StringComparison.Ordinal);
        Assert.Contains("'Transform'", exception.Message, StringComparison.Ordinal);
    }
}
