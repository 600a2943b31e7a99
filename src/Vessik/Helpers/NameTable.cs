namespace Vessik;

/// <summary>One script's name parts: given names or name beginnings first, surnames, endings or playful words second.</summary>
public sealed class NameTable
{
    public string[] first = [];
    public string[] second = [];
}
