using Ostrivel.Engine.World;
using Ostrivel.Game.Framework.AssetLoading;
using Ostrivel.Game.MeshTools;
using Vector2Int = ChessEngine.Vector2Int;

namespace Ostrivel.Game.Level;

/// <summary>
/// A development preview of the bevelled meshes of a set of cells: the solid of their first shape, or
/// (with <see cref="GetHole"/>) a surface ten squares wide with holes where the cells are; circle
/// corners of radius 0.3 with six points each, the default bevel. A tool draws <see cref="BuildMesh"/>.
/// </summary>
public sealed class ShapeTest : TovarnView
{
    public const int HolePadding = 10;

    public Vector2Int[] Cells { get; set; } = [];

    public bool GetHole { get; set; }

    public static CornerConfig Config() => new() { VertexCount = 6, Type = CornerType.Circle, Radius = 0.3f };

    /// <summary>The mesh for the cells; an empty one without cells.</summary>
    public Mesh BuildMesh() =>
        Cells.Length == 0 ? new Mesh("ShapeTest")
        : GetHole ? MeshGenerator.GetHoleMesh(Cells, HolePadding, Config())
        : MeshGenerator.GetShapeMesh(Cells, Config());
}
