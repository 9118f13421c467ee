using System.Numerics;

namespace Ostrivel.Engine.World;

/// <summary>
/// Triangles built from vertex, index, colour and texture-coordinate lists, in the left-handed world frame.
/// Front faces wind clockwise as seen from the camera. The graphics backend uploads a mesh when it is first
/// drawn and again after every change.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private int[] _triangles = [];
    private Color[] _colors = [];
    private Vector2[] _uvs = [];
    private Vector3[] _normals = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; }

    /// <summary>Grows with every change, so the backend knows when to upload again.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<Vector3> Vertices => _vertices;
    public IReadOnlyList<int> Triangles => _triangles;
    public IReadOnlyList<Color> Colors => _colors;
    public IReadOnlyList<Vector2> Uvs => _uvs;
    public IReadOnlyList<Vector3> Normals => _normals;

    internal Vector3[] VertexArray => _vertices;
    internal int[] TriangleArray => _triangles;
    internal Color[] ColorArray => _colors;
    internal Vector2[] UvArray => _uvs;
    internal Vector3[] NormalArray => _normals;

    /// <summary>Backend data (the uploaded buffers and the version they hold).</summary>
    internal object? Handle { get; set; }

    public void SetVertices(ReadOnlySpan<Vector3> vertices) { _vertices = vertices.ToArray(); Version++; }

    /// <summary>Index triples into the vertex list; every index must name a vertex.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': index count must be a multiple of 3, got {indices.Length}", nameof(indices));
        }

        foreach (var index in indices)
        {
            if (index < 0 || index >= _vertices.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), index, $"Mesh '{Name}' has {_vertices.Length} vertices");
            }
        }

        _triangles = indices.ToArray();
        Version++;
    }

    /// <summary>One colour per vertex (empty for white).</summary>
    public void SetColors(ReadOnlySpan<Color> colors) { _colors = colors.ToArray(); Version++; }

    /// <summary>One texture coordinate per vertex (empty for none).</summary>
    public void SetUvs(ReadOnlySpan<Vector2> uvs) { _uvs = uvs.ToArray(); Version++; }

    public void SetNormals(ReadOnlySpan<Vector3> normals) { _normals = normals.ToArray(); Version++; }

    public void Clear()
    {
        _vertices = [];
        _triangles = [];
        _colors = [];
        _uvs = [];
        _normals = [];
        Version++;
    }

    /// <summary>Vertex normals as the normalised sum of the faces around each vertex.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (var i = 0; i + 2 < _triangles.Length; i += 3)
        {
            var (a, b, c) = (_triangles[i], _triangles[i + 1], _triangles[i + 2]);
            // Clockwise front faces in a left-handed frame: this cross product points out of the front.
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i] == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(normals[i]);
        }

        _normals = normals;
        Version++;
    }

    /// <summary>A quad in the x-y plane centred on the origin, facing a camera that looks along +z.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f, string name = "Quad")
    {
        var mesh = new Mesh(name);
        var (w, h) = (width * 0.5f, height * 0.5f);
        mesh.SetVertices([new(-w, -h, 0f), new(-w, h, 0f), new(w, h, 0f), new(w, -h, 0f)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        mesh.SetUvs([new(0f, 1f), new(0f, 0f), new(1f, 0f), new(1f, 1f)]);
        mesh.SetNormals([-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ]);
        return mesh;
    }
}
