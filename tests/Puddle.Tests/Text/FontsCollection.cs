using Xunit;
namespace Puddle.Tests.Text;

/// <summary>Text tests share one font library and run one at a time (the library's name log is process-wide).</summary>
[CollectionDefinition(NAME)]
public sealed class FontsCollection : ICollectionFixture<FontsFixture>
{
    public const string NAME = "fonts";
}
