/*
 * Tests two unrelated utilities: a deep clone that works on stored fields, and a curve drawn
 * through control points. The nested types at the end are the clone's inputs, and their attributes
 * and inheritance are part of what is tested. Nothing here needs a running host.
 */
using System.Numerics;

namespace Vessik.Tests.Helpers;

public sealed class CopyAndCurveTests
{
    [Fact]
    public void A_clone_is_a_deep_copy_of_the_stored_fields()
    {
        var source = new Record { name = "a", scores = [1, 2], inner = new Inner { value = 3 } };
        var copy = VUtil.Clone(source)!;

        Assert.NotSame(source, copy);
        Assert.NotSame(source.scores, copy.scores);
        Assert.NotSame(source.inner, copy.inner);
        Assert.Equal("a", copy.name);
        Assert.Equal([1, 2], copy.scores);
        Assert.Equal(3, copy.inner!.value);
    }

    [Fact]
    public void A_derived_value_comes_back_whole_through_its_base_type()
    {
        // The variable is typed as the base on purpose: the clone is called for Record, yet has to
        // follow the runtime type or extra would be lost.
        Record source = new Derived { name = "d", extra = 9 };
        Assert.Equal(9, Assert.IsType<Derived>(VUtil.Clone(source)).extra);
    }

    [Fact]
    public void Clone_refuses_a_type_not_marked_serializable_and_gives_the_default_for_none()
    {
        var error = Assert.Throws<ArgumentException>(() => VUtil.Clone(new Unmarked()));
        Assert.Equal("source", error.ParamName);
        Assert.StartsWith("The type must be serializable.", error.Message);
        Assert.Null(VUtil.Clone<Record>(null!));
        // An array of integers counts as serializable, so it passes the check that refuses
        // Unmarked.
        Assert.Equal([1, 2], VUtil.Clone(new[] { 1, 2 })!);
    }

    [Fact]
    public void A_smooth_curve_runs_from_the_first_control_point_to_the_last()
    {
        Vector3[] points = [new(0, 0, 0), new(1, 2, 0), new(2, 0, 0)];
        // The result has points times smoothness entries, with smoothness rounded half to even and
        // at least 1: 0.4 gives 3, 2.5 gives 6, 3.5 gives 12. Halfway, the middle height 2 weighs
        // one half, hence (1, 1, 0).
        var three = VUtil.MakeSmoothCurve(points, 0.4f);
        Assert.Equal([new(0, 0, 0), new(1, 1, 0), new(2, 0, 0)], three);

        var many = VUtil.MakeSmoothCurve(points, 2.5f);
        Assert.Equal(6, many.Length);
        Assert.Equal(points[0], many[0]);
        Assert.Equal(points[2], many[^1]);
        Assert.Equal(12, VUtil.MakeSmoothCurve(points, 3.5f).Length);

        Assert.Equal([points[1], points[1]], VUtil.MakeSmoothCurve([points[1]], 2f));
        Assert.Throws<ArgumentException>(() => VUtil.MakeSmoothCurve([], 1f));
    }

    [Serializable]
    public class Record
    {
        public string name = "";
        public List<int> scores = [];
        public Inner? inner;
    }

    [Serializable]
    public sealed class Derived : Record
    {
        public int extra;
    }

    [Serializable]
    public sealed class Inner
    {
        public int value;
    }

    /// <summary>
    /// Left without the attribute deliberately; adding it would make the refusal test fail.
    /// </summary>
    public sealed class Unmarked
    {
        public int value;
    }
}
