namespace Vessik.Example.UI;

/// <summary>A sample panel with its own scale-and-fade effect.</summary>
public sealed class Panel5 : SamplePanel
{
}
