using System.Numerics;
using Ostrivel.Engine.World;

namespace Ostrivel.Game.PieceVisuals;

/// <summary>
/// Collects vertices with their normals and triangles for one mesh. Parts built on their own (a body,
/// a ball, a block) are appended under a placement, so every part stays a closed surface of its own.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<int> _triangles = [];

    public int VertexCount => _positions.Count;

    public int TriangleCount => _triangles.Count / 3;

    public IReadOnlyList<Vector3> Positions => _positions;

    public IReadOnlyList<Vector3> Normals => _normals;

    public IReadOnlyList<int> Triangles => _triangles;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(normal == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(normal));
        return _positions.Count - 1;
    }

    /// <summary>A triangle whose corners wind clockwise seen from outside.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>Copies <paramref name="part"/> in, its positions moved by <paramref name="placement"/> (rotation, uniform scale, translation).</summary>
    public MeshBuilder Append(MeshBuilder part, Matrix4x4 placement)
    {
        var first = _positions.Count;
        for (var i = 0; i < part._positions.Count; i++)
        {
            _positions.Add(Vector3.Transform(part._positions[i], placement));
            var normal = Vector3.TransformNormal(part._normals[i], placement);
            _normals.Add(normal == Vector3.Zero ? normal : Vector3.Normalize(normal));
        }

        foreach (var index in part._triangles)
        {
            _triangles.Add(first + index);
        }

        return this;
    }

    public MeshBuilder Append(MeshBuilder part) => Append(part, Matrix4x4.Identity);

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices([.. _positions]);
        mesh.SetTriangles([.. _triangles]);
        mesh.SetNormals([.. _normals]);
        return mesh;
    }
}
