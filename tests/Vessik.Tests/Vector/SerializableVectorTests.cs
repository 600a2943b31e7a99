/*
 * These tests pin down the arithmetic, conversions, equality and JSON form of the serializable
 * vector types against the engine's and System.Numerics' vectors. Each test builds its own values
 * and shares nothing. Results mostly go through the types' own Equals, so the equality test
 * underpins the others.
 */
using System.Numerics;
using Puddle.Json;
using Puddle.Maths;

namespace Vessik.Tests.Vector;

public class SerializableVectorTests
{
    [Fact]
    public void Mixed_operands_pass_missing_components_through_and_ignore_extra_ones()
    {
        Assert.True((new VVector3(1, 2, 3) + new Vector2(10, 20)).Equals(new VVector3(11, 22, 3)));
        Assert.True((new VVector2(1, 2) + new Vector3(10, 20, 30)).Equals(new VVector2(11, 22)));
        // The divisor has no w, so w stays 8 while the others divide to 4, 2 and 1.
        Assert.True((new VVector4(8, 8, 8, 8) / new Vector3(2, 4, 8)).Equals(new VVector4(4, 2, 1, 8)));
        Assert.True((new VVector4(1, 2, 3, 4) * new Vector2(2, 2)).Equals(new VVector4(2, 4, 3, 4)));
        Assert.True((new VVector3Int(1, 2, 3) - new Int2(1, 1)).Equals(new VVector3Int(0, 1, 3)));
        Assert.True((new VVector2Int(2, 3) * new Int3(4, 5, 6)).Equals(new VVector2Int(8, 15)));
        Assert.True((new VVector2(6, 8) / new VVector2(2, 4)).Equals(new VVector2(3, 2)));
    }

    [Fact]
    public void Conversions_between_two_and_three_dimensions_drop_or_zero_z()
    {
        Vector3 widened = new VVector2(1, 2);
        VVector2 narrowed = new Vector3(1, 2, 3);

        Assert.Equal(new Vector3(1, 2, 0), widened);
        Assert.True(narrowed.Equals(new VVector2(1, 2)));
        Int3 engine = new VVector3Int(4, 5, 6);
        Assert.Equal(new Int3(4, 5, 6), engine);
    }

    [Fact]
    public void Integer_division_truncates_toward_zero_and_a_zero_divisor_gives_zero()
    {
        Assert.True((new VVector3Int(7, -7, 5) / new Int3(2, 2, 0)).Equals(new VVector3Int(3, -3, 0)));
        Assert.True((new VVector2Int(7, 9) / new Int2(2, 0)).Equals(new VVector2Int(3, 0)));
        // A zero divisor gives 0, but a missing one leaves the component alone: x is 0 and z stays
        // 11.
        Assert.True((new VVector3Int(7, 9, 11) / new Int2(0, 3)).Equals(new VVector3Int(0, 3, 11)));
    }

    [Fact]
    public void Integer_arithmetic_wraps_instead_of_throwing()
    {
        Assert.Equal(int.MinValue, (new VVector2Int(int.MaxValue, 0) + new Int2(1, 0)).x);
        // The true quotient is one above int.MaxValue, and plain int division throws for this pair
        // on .NET, so the operator has to treat a divisor of -1 specially.
        Assert.Equal(int.MinValue, (new VVector3Int(int.MinValue) / new Int3(-1, 1, 1)).x);
    }

    [Fact]
    public void Equality_is_exact_so_a_nan_never_equals_itself()
    {
        var nan = new VVector3(float.NaN, 0, 0);

        // float.Equals calls two NaNs equal while == does not, so the components must be compared
        // with ==.
        Assert.False(nan.Equals(nan));
        // The two zeros differ in their sign bit, so a bitwise comparison would fail here.
        Assert.True(new VVector2(0f, 1).Equals(new VVector2(-0f, 1)));
        Assert.True(VVector4.zero.Equals(default));
    }

    [Fact]
    public void Field_json_stores_the_components_under_their_own_keys_and_reads_them_back()
    {
        var json = FieldJson.Serialize(new VVector4(1.5f, -2, 3, 4));
        var back = FieldJson.Deserialize<VVector4>(json);

        // The exact text fixes the key order too, and whole floats keep a decimal (-2.0) where the
        // integer vectors write none.
        Assert.Equal("{\"x\":1.5,\"y\":-2.0,\"z\":3.0,\"w\":4.0}", json);
        Assert.True(back.Equals(new VVector4(1.5f, -2, 3, 4)));
        Assert.Equal("{\"x\":1,\"y\":2}", FieldJson.Serialize(new VVector2Int(1, 2)));
        Assert.True(FieldJson.Deserialize<VVector3Int>(FieldJson.Serialize(new VVector3Int(1, 2, 3))).Equals(new VVector3Int(1, 2, 3)));
    }
}
