using System.Numerics;
using System.Runtime.InteropServices;
using Puddle.Maths;
using Puddle.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace Puddle.Desktop.Drawing;

/// <summary>
/// GPU copies of engine meshes, uploaded on first draw and refreshed when a mesh's version moves (the posed slime
/// in place, in its dynamic buffers). Copies of meshes no longer drawn are freed after a while.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int FramesKeptUnused = 600;

    private readonly Dictionary<Mesh, Entry> m_entries = new(ReferenceEqualityComparer.Instance);
    private long m_frame;

    public int Count => m_entries.Count;

    public RlMesh Get(Mesh mesh)
    {
        if (m_entries.TryGetValue(mesh, out var e))
        {
            if (e.Version != mesh.Version)
            {
                Refresh(ref e, mesh);
            }

            e.LastUsed = m_frame;
            m_entries[mesh] = e;
            return e.Gpu;
        }

        e = new Entry { Gpu = Upload(mesh), Version = mesh.Version, LastUsed = m_frame };
        m_entries[mesh] = e;
        return e.Gpu;
    }

    /// <summary>Ends a frame: frees copies unused for a while.</summary>
    public void EndFrame()
    {
        m_frame++;
        if (m_frame % 120 != 0)
        {
            return;
        }

        foreach (var (mesh, e) in m_entries.ToArray())
        {
            if (m_frame - e.LastUsed > FramesKeptUnused)
            {
                Raylib_cs.Raylib.UnloadMesh(e.Gpu);
                m_entries.Remove(mesh);
            }
        }
    }

    public void Dispose()
    {
        foreach (var e in m_entries.Values)
        {
            Raylib_cs.Raylib.UnloadMesh(e.Gpu);
        }

        m_entries.Clear();
    }

    private static unsafe RlMesh Upload(Mesh mesh)
    {
        var gpu = new RlMesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        Fill(ref gpu, mesh);
        Raylib_cs.Raylib.UploadMesh(ref gpu, mesh.IsDynamic);
        return gpu;
    }

    private static unsafe void Fill(ref RlMesh gpu, Mesh mesh)
    {
        MemoryMarshal.AsBytes(mesh.Positions.AsSpan()).CopyTo(new Span<byte>(gpu.Vertices, mesh.VertexCount * 12));
        MemoryMarshal.AsBytes(mesh.Normals.AsSpan()).CopyTo(new Span<byte>(gpu.Normals, mesh.VertexCount * 12));
        MemoryMarshal.AsBytes(mesh.Uvs.AsSpan()).CopyTo(new Span<byte>(gpu.TexCoords, mesh.VertexCount * 8));
        MemoryMarshal.AsBytes(mesh.Colors.AsSpan()).CopyTo(new Span<byte>(gpu.Colors, mesh.VertexCount * 4));
        MemoryMarshal.AsBytes(mesh.Indices.AsSpan()).CopyTo(new Span<byte>(gpu.Indices, mesh.Indices.Length * 2));
    }

    private static unsafe void Refresh(ref Entry e, Mesh mesh)
    {
        var gpu = e.Gpu;
        if (gpu.VertexCount != mesh.VertexCount || gpu.TriangleCount != mesh.TriangleCount || !mesh.IsDynamic)
        {
            Raylib_cs.Raylib.UnloadMesh(gpu);
            e.Gpu = Upload(mesh);
        }
        else
        {
            // Straight from the engine's arrays: a pose moves vertices and normals and may recolour them, never the
            // uvs or the triangles. Buffer slots: 0 positions, 1 uvs, 2 normals, 3 colours.
            fixed (Vector3* positions = mesh.Positions)
            fixed (Vector3* normals = mesh.Normals)
            fixed (Color32* colors = mesh.Colors)
            {
                Raylib_cs.Raylib.UpdateMeshBuffer(gpu, 0, positions, mesh.VertexCount * 12, 0);
                Raylib_cs.Raylib.UpdateMeshBuffer(gpu, 2, normals, mesh.VertexCount * 12, 0);
                Raylib_cs.Raylib.UpdateMeshBuffer(gpu, 3, colors, mesh.VertexCount * 4, 0);
            }
        }

        e.Version = mesh.Version;
    }

    private struct Entry
    {
        public RlMesh Gpu;
        public int Version;
        public long LastUsed;
    }
}
