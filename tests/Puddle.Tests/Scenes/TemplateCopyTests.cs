/*
 * Checks what Instantiate copies, shares or leaves out, and when the copies wake. Templates are
 * built as object trees, their Holder fields are filled, and the copy is compared with its source:
 * references into the tree must be redirected, references out of it and sprites must stay the same
 * objects. Holder carries one field for each kind of value under test, and its woke flag records
 * activation. Other tests cover poses under a parent, inactive children and instance ids.
 */
using System.Numerics;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Scenes;

public sealed class TemplateCopyTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void References_inside_the_copy_point_into_the_copy_and_outside_ones_stay_shared()
    {
        // Lives outside the template's tree, so the copy has to refer to this very object.
        var outside = new SceneObject("Outside").AddComponent<Holder>();
        var template = SceneObject.CreateTemplate("Door");
        var hinge = new SceneObject("Hinge");
        hinge.Transform.SetParent(template.Transform, false);
        var holder = template.AddComponent<Holder>();
        holder.target = hinge;
        holder.friend = outside;
        // One list mixes both kinds of reference, so redirection is decided per element and not
        // for the list as a whole.
        holder.list = [hinge.Transform, outside.Transform];
        holder.settings = new Settings { speed = 3, owner = hinge };
        holder.secret = 7;
        holder.notStored = 9;
        // The target is passed apart from the lambda, which takes it as a parameter and captures
        // nothing. That lets the copy's binding call the copy.
        holder.clicked.Bind(holder, h => h.clicks++);
        // Acts as a tripwire: had this listener been copied, Invoke on the copy below would throw.
        holder.clicked.AddListener(() => throw new InvalidOperationException("run-time listeners are not copied"));
        holder.Changed += () => { };

        // Given a component, Instantiate copies its whole object with the children and returns the
        // matching component of the copy.
        var copy = EngineObject.Instantiate(holder);

        Assert.Equal("Door(Clone)", copy.Name);
        var copiedHinge = copy.Transform.Find("Hinge")!.SceneObject;
        Assert.NotSame(hinge, copiedHinge);
        Assert.Same(copiedHinge, copy.target);
        Assert.Same(outside, copy.friend);
        Assert.Same(copiedHinge.Transform, copy.list![0]);
        Assert.Same(outside.Transform, copy.list[1]);
        // Settings is a plain serializable class, so the copy gets its own instance, and the
        // reference inside it is redirected too.
        Assert.NotSame(holder.settings, copy.settings);
        Assert.Same(copiedHinge, copy.settings!.owner);
        // The value 7 comes over through the private field marked Serialized, while the public
        // field marked NonSerialized drops its 9 and falls back to 0.
        Assert.Equal(7, copy.secret);
        Assert.Equal(0, copy.notStored);
        Assert.True(copy.ChangedIsEmpty);

        copy.clicked.Invoke();
        // The bound call raised the counter of the copy, 0 to 1, and left the source at 0.
        Assert.Equal(1, copy.clicks);
        Assert.Equal(0, holder.clicks);
    }

    [Fact]
    public void Sprites_in_fields_and_lists_stay_shared()
    {
        var badge = new Sprite("badge", new Texture(32, 32), new TextureRect(0, 0, 32, 32));
        var medal = new Sprite("medal", new Texture(16, 16), new TextureRect(0, 0, 16, 16));
        var template = SceneObject.CreateTemplate("Row");
        var holder = template.AddComponent<Holder>();
        holder.sprite = badge;
        holder.sprites = [badge, medal];

        var copy = EngineObject.Instantiate(holder);

        Assert.Same(badge, copy.sprite);
        // Compares the elements; the next check shows that the list holding them is a new one, so
        // editing one list leaves the other alone.
        Assert.Equal([badge, medal], copy.sprites!);
        Assert.NotSame(holder.sprites, copy.sprites);
    }

    [Fact]
    public void A_template_never_wakes_and_its_copy_wakes_inside_the_call()
    {
        var template = SceneObject.CreateTemplate("T");
        var holder = template.AddComponent<Holder>();
        Assert.True(template.IsTemplate);
        Assert.False(holder.woke);

        // No frame is advanced before the checks, so the wake has to happen within this call.
        var copy = EngineObject.Instantiate(template);
        Assert.False(copy.IsTemplate);
        Assert.True(copy.GetComponent<Holder>()!.woke);
        Assert.False(holder.woke);
    }

    [Fact]
    public void Copies_keep_local_pose_under_a_parent_or_world_pose_on_request()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var original = new SceneObject("O");
        original.Transform.Position = new Vector3(1, 2, 3);

        var local = EngineObject.Instantiate(original, parent.Transform, worldPositionStays: false);
        var world = EngineObject.Instantiate(original, parent.Transform, worldPositionStays: true);

        // The local position (1, 2, 3) is kept under a parent at x = 10, which gives x = 11; the
        // other copy keeps its world position instead.
        Assert.Equal(new Vector3(11, 2, 3), local.Transform.Position);
        Assert.Equal(new Vector3(1, 2, 3), world.Transform.Position);
        Assert.Equal(2, parent.Transform.ChildCount);
    }

    [Fact]
    public void Inactive_parts_stay_inactive_and_ids_are_new()
    {
        var template = SceneObject.CreateTemplate("T");
        var child = new SceneObject("Child");
        child.Transform.SetParent(template.Transform, false);
        child.SetActive(false);

        var copy = EngineObject.Instantiate(template);
        var copiedChild = copy.Transform.GetChild(0).SceneObject;

        // The child's own flag is copied, so it stays off even though its new root is active.
        Assert.False(copiedChild.ActiveSelf);
        Assert.NotEqual(child.InstanceId, copiedChild.InstanceId);
        Assert.True(copiedChild.InstanceId > 0);
    }

    /// <summary>
    /// Field names and attributes matter here, since they decide what Instantiate carries over; a
    /// new kind of field needs its own check above.
    /// </summary>
    public sealed class Holder : Component
    {
        public SceneObject? target;
        public Holder? friend;
        public List<Transform>? list;
        public Settings? settings;
        public Sprite? sprite;
        public List<Sprite>? sprites;
        public Response clicked = new();
        public int clicks;
        public bool woke;
        [NonSerialized]
        public int notStored;
        [Serialized]
        private int m_secret;

        public event Action? Changed;

        public int secret
        {
            get => m_secret;
            set => m_secret = value;
        }

        /// <summary>
        /// C# lets just the declaring class read the delegate behind an event, so the test needs
        /// this property to see that no subscriber was copied.
        /// </summary>
        public bool ChangedIsEmpty => Changed is null;

        protected override void OnWake() => woke = true;
    }

    [Serializable]
    public sealed class Settings
    {
        public int speed;
        public SceneObject? owner;
    }
}
