using Puddle.Assets;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The data of a difficulty curve import: the curve's text and the catalogue it feeds.</summary>
public sealed class DiffCurveImporter : Component
{
    public TextFile? curveData;
    public Database? database;
}
