/*
 * Tests reading and writing lists as bare JSON arrays, without an enclosing object. Writing gives
 * compact text, while reading accepts loose spacing and answers null for text that does not fit,
 * logging the element type if debug output is on. The failure tests therefore open a logging scope
 * around the read and inspect the host's entries afterwards.
 */
using Puddle.Logging;
using Puddle.Testing;

namespace Vessik.Tests.Helpers;

public sealed class JsonHelperTests
{
    [Fact]
    public void Lists_and_arrays_are_written_as_bare_arrays()
    {
        Assert.Equal("[1,2,3]", JsonHelper.ToJson(new List<int> { 1, 2, 3 }));
        Assert.Equal("[1,2,3]", JsonHelper.ToJson(new[] { 1, 2, 3 }));
        Assert.Equal("[]", JsonHelper.ToJson(new List<int>()));
        // A null list is written like an empty one, so the two cannot be told apart after reading
        // back.
        Assert.Equal("[]", JsonHelper.ToJson((List<int>?)null));
        Assert.Equal("[\"a\",\"b\"]", JsonHelper.ToJson(new List<string> { "a", "b" }));
        Assert.Equal("[{\"id\":\"x\",\"count\":2}]", JsonHelper.ToJson(new List<Row> { new() { id = "x", count = 2 } }));
    }

    [Fact]
    public void Bare_arrays_read_back_spacing_and_line_breaks_included()
    {
        Assert.Equal(["a", "b"], JsonHelper.ToList<string>("[\"a\",\"b\"]")!);
        Assert.Empty(JsonHelper.ToList<int>("[]")!);
        Assert.Equal([3, 7, 12], JsonHelper.ToArray<int>(" [\n 3 ,\r\n 7, 12 ]\n")!);
        JsonHelper.ToList<Row>("[{\"id\":\"x\",\"count\":2}]", out var rows);
        Assert.Equal(("x", 2), (rows![0].id, rows[0].count));
    }

    /// <summary>
    /// The cases cover no text, a list cut short, a lone object and a wrong element. The last one
    /// would close an enclosing object early if it were simply pasted inside one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("[{\"id\":\"x\"},")]
    [InlineData("{\"id\":\"x\"}")]
    [InlineData("[1]")]
    [InlineData("[]}, \"more\": {")]
    public void Text_that_is_no_such_list_gives_none_and_one_error_line_naming_the_element_type(string? json)
    {
        using var host = HeadlessHost.Start();
        using (LoggingOn())
        {
            Assert.Null(JsonHelper.ToList<Row>(json));
        }

        Assert.Equal(["[H] Row"], host.Logs.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void An_array_of_the_wrong_elements_gives_none_too()
    {
        using var host = HeadlessHost.Start();
        using (LoggingOn())
        {
            Assert.Null(JsonHelper.ToArray<int>("[\"x\"]"));
        }

        // The runtime type name is logged, Int32 rather than the keyword int.
        Assert.Contains(host.Logs.Entries, e => e.Message == "[H] Int32");
    }

    [Fact]
    public void Read_failures_leave_no_trace_while_logging_is_off()
    {
        using var host = HeadlessHost.Start();
        // Guards the premise: if debug output were on here, the empty log below would prove
        // nothing.
        Assert.False(Debug.Enabled);
        Assert.Null(JsonHelper.ToList<int>("nope"));
        Assert.Empty(host.Logs.Entries);
    }

    private static LoggingScope LoggingOn() => new();

    /// <summary>
    /// Its public fields are written under their own names, so renaming one changes the expected
    /// JSON.
    /// </summary>
    public sealed class Row
    {
        public string id = "";
        public int count;
    }
}
