using System.Numerics;

namespace Vessik.Tests.UI;

/// <summary>Compares points to within a distance.</summary>
internal sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector2 obj) => 0;
}
