using System.Numerics;
using Ostrivel.Engine.World;

namespace Ostrivel.Game.MeshTools;

/// <summary>Vertex, index and texture lists that several mesh parts are appended to before one mesh is made.</summary>
public sealed class MeshParts
{
    public List<Vector3> Vertices { get; } = [];

    public List<int> Triangles { get; } = [];

    public List<Vector2> Uvs { get; } = [];

    /// <summary>The index the next appended vertex takes.</summary>
    public int Next => Vertices.Count;

    public void Append(List<Vector3> vertices, List<int> triangles)
    {
        Vertices.AddRange(vertices);
        Triangles.AddRange(triangles);
    }

    /// <summary>A mesh of the parts; normals recomputed, texture coordinates only when every vertex has one.</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(Vertices.ToArray());
        mesh.SetTriangles(Triangles.ToArray());
        if (Uvs.Count == Vertices.Count && Uvs.Count > 0)
        {
            mesh.SetUvs(Uvs.ToArray());
        }

        mesh.RecalculateNormals();
        return mesh;
    }
}
