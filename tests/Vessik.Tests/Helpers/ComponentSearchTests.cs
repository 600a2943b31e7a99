/*
 * Exercises the extension methods that search a scene tree for components and objects, plus small
 * helpers for tags, ids, switching and name order. Most tests start a headless host and then build
 * the same four-object tree through Tree.Build, whose shape decides the expected orders and
 * counts. Objects are named differently, so a result can be checked by name alone. The host must
 * be started before objects are made and stays alive until the test ends.
 */
using Puddle.Scenes;
using Puddle.Testing;

namespace Vessik.Tests.Helpers;

public sealed class ComponentSearchTests
{
    [Fact]
    public void Searches_run_depth_first_from_the_root_inactive_objects_included()
    {
        using var host = HeadlessHost.Start();
        var tree = Tree.Build();

        // The search begins with the object it is called on, so the root's own marker wins over
        // those of its children.
        Assert.Same(tree.Root.GetComponent<Marker>(), tree.Root.FindComponentInChildren<Marker>());
        // This form yields one marker per object: A holds two but appears once. The "All" form on
        // the next line counts both, which makes five.
        Assert.Equal(["Root", "A", "A1", "B"], tree.Root.FindComponentsInChildren<Marker>().Select(m => m.Name));
        Assert.Equal(5, tree.Root.FindAllComponentsInChildren<Marker>().Count);
        // The index runs over objects rather than components: Root 0, A 1, A1 2, B 3. Counting A's
        // second marker would put A at 2 and make index 4 valid.
        Assert.Equal("A1", tree.Root.FindComponentInChildrenWithIndex<Marker>(2)!.Name);
        Assert.Null(tree.Root.FindComponentInChildrenWithIndex<Marker>(4));
        // The upward search also starts at the object itself; Other is missing on A1, so the next
        // call climbs to the inactive A.
        Assert.Equal("A1", tree.A1.FindComponentInParent<Marker>()!.Name);
        Assert.Same(tree.A.GetComponent<Other>(), tree.A1.FindComponentInParent<Other>());
        Assert.Equal(["A", "A1", "B"], tree.Root.GetAllChildren().Select(o => o.Name));
    }

    [Fact]
    public void Name_searches_ignore_case_where_the_helper_says_so()
    {
        using var host = HeadlessHost.Start();
        var tree = Tree.Build();

        Assert.Same(tree.B, tree.Root.FindChildObject("b"));
        Assert.Same(tree.A, tree.Root.FindChildObject("a", pContain: true));
        // The caller owns the list and the helper fills it. This plural search is case-sensitive,
        // so "b" leaves it empty, ready for the next call.
        var exact = new List<SceneObject>();
        tree.Root.FindChildObjects("b", exact);
        Assert.Empty(exact);
        tree.Root.FindChildObjects("A", exact, pContain: true);
        Assert.Equal([tree.A, tree.A1], exact);

        Assert.Equal("A1", tree.Root.FindComponentInChildren<Marker>("a1")!.Name);
        // With the contain flag the text has to be given in lower case to match: "A" finds
        // nothing, while "a" finds the object A.
        Assert.Null(tree.Root.FindComponentInChildren<Marker>("A", pContainChildName: true));
        Assert.Equal("A", tree.Root.FindComponentInChildren<Marker>("a", pContainChildName: true)!.Name);
    }

    [Fact]
    public void Switches_ids_and_tags()
    {
        using var host = HeadlessHost.Start();
        var tree = Tree.Build();
        var marker = tree.B.GetComponent<Marker>()!;

        marker.SetActive(true);
        Assert.True(marker.IsActive());
        Assert.Equal(tree.B.InstanceId, marker.GameObjectId());
        tree.B.Tag = "Food";
        Assert.True(tree.B.CompareTags(["Bomb", "Food"]));
        Assert.False(tree.B.CompareTags(["Bomb"]));
        Assert.Same(tree.B.GetOrAddComponent<Marker>(), marker);
        Assert.NotNull(tree.B.GetOrAddComponent<Other>());
        Assert.False(tree.B.IsPrefab());
        Assert.True(SceneObject.CreateTemplate("T").IsPrefab());
    }

    [Fact]
    public void Switching_a_destroyed_component_logs_the_error_instead_of_throwing()
    {
        using var host = HeadlessHost.Start();
        // Debug output is off unless a scope like this is open, and the test counts log entries.
        using var logging = new LoggingScope();
        var marker = new SceneObject("Gone").AddComponent<Marker>();
        EngineObject.DestroyImmediate(marker.SceneObject);

        marker.SetActive(true);
        Assert.False(marker.IsActive());
        // One entry comes from SetActive and one from IsActive; both catch the exception, and
        // IsActive then answers false.
        Assert.Equal(2, host.Logs.Entries.Count(e => e.Message.Contains(nameof(Puddle.MissingObjectException), StringComparison.Ordinal)));
    }

    [Fact]
    public void Entries_by_name()
    {
        using var host = HeadlessHost.Start();
        var tree = Tree.Build();
        List<SceneObject> objects = [tree.B, tree.A, tree.Root, tree.A1];
        Assert.Equal(["A", "A1", "B", "Root"], objects.SortByName().Select(o => o.Name));
        Assert.Same(tree.A1, objects.Find("A1"));
        // Lookup by entry name is case-sensitive, so "a1" does not match A1.
        Assert.Null(objects.ToArray().Find("a1"));
        Assert.Equal(["x", "y"], new[] { "x", "y" }.ToList());
    }

    internal sealed class Marker : Component
    {
    }

    internal sealed class Other : Component
    {
    }

    // Root(Marker) > A(Marker, Marker, Other, inactive) > A1(Marker); Root > B(Marker).
    private sealed record Tree(SceneObject Root, SceneObject A, SceneObject A1, SceneObject B)
    {
        public static Tree Build()
        {
            var root = Make("Root", null);
            var a = Make("A", root);
            // Make has already added a marker, so this is A's second; the counts of four objects
            // and five markers rest on it.
            a.AddComponent<Marker>();
            a.AddComponent<Other>();
            // Switching A off also puts A1 under an inactive parent, so a search that skipped
            // inactive objects would lose both.
            a.SetActive(false);
            var a1 = Make("A1", a);
            var b = Make("B", root);
            return new Tree(root, a, a1, b);
        }

        private static SceneObject Make(string name, SceneObject? parent)
        {
            var obj = new SceneObject(name);
            obj.Transform.SetParent(parent?.Transform, false);
            obj.AddComponent<Marker>();
            return obj;
        }
    }
}
