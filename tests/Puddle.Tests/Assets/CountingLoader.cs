/*
 * Passes reading and building on to an inner text loader and records each call, so that a test can
 * tell one shared load from two. A test calls Registry, starts its rig with the result, and reads
 * the counts from the loader handed out.
 */
using Puddle.Assets;

namespace Puddle.Tests.Assets;

/// <summary>The text loader, counting how often it reads and builds, and what it frees.</summary>
public sealed class CountingLoader : AssetLoader
{
    private readonly TextLoader m_text = new();
    private int m_reads;

    public override string Kind => AssetKinds.Text;

    public override Type ResultType => typeof(TextFile);

    public int Reads => m_reads;

    public int Builds { get; private set; }

    public List<object> Freed { get; } = [];

    public static AssetLoaderRegistry Registry(out CountingLoader loader)
    {
        var registry = AssetLoaderRegistry.CreateDefault();
        // Registered after the defaults under the same kind, so text entries come to this loader.
        registry.Register(loader = new CountingLoader());
        return registry;
    }

    public override object Read(AssetRequest request, AssetFile file)
    {
        // Reads may overlap on worker threads, hence the atomic count; the plain increment in
        // Build holds only while builds do not overlap.
        Interlocked.Increment(ref m_reads);
        return m_text.Read(request, file);
    }

    public override object Build(AssetRequest request, object decoded, IReadOnlyDictionary<string, object?> dependencies)
    {
        Builds++;
        return m_text.Build(request, decoded, dependencies);
    }

    public override void Free(object asset)
    {
        Freed.Add(asset);
        base.Free(asset);
    }
}
