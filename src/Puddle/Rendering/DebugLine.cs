using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>A world-space line of the debug pass; with <see cref="DepthTest"/> off it shows through geometry.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, bool DepthTest);
