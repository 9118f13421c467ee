using System.Numerics;
using ChessEngine;
using Ostrivel.Engine;
using Ostrivel.Engine.World;
using Ostrivel.Game.Framework.Logging;

namespace Ostrivel.Game.Board;

/// <summary>
/// The soft shadow around the board: one mesh over every square and a ring of half-square cells around all
/// open sides (holes included), each cell textured from the occlusion atlas by which neighbours are squares.
/// The mesh and its buffers are reused for every board.
/// </summary>
public sealed class AmbientOcclusionView : Behaviour
{
    private static readonly Vector2Int[] AllNeighbourPos = [new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1)];
    private static readonly Vector2Int[] CrossNeighbours = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];
    private static readonly Vector2Int[] OffSets = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)];

    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _triangles = [];
    private readonly HashSet<Vector2Int> _halfCells = [];
    private readonly List<Vector2Int> _ring = [];
    private readonly HashSet<Vector2Int> _ringSeen = [];
    private Texture? _atlas;

    public MeshRenderer MeshFilter { get; set; } = null!;

    public Mesh AmbientMesh { get; } = new("AmbientOcclusion");

    /// <summary>The four texture coordinates of atlas cell <paramref name="id"/>, in quad corner order.</summary>
    public static Vector2[] GetUVs(int id)
    {
        var c = id % 4;
        var r = id / 4;
        float uMin = c / 4f + 0.001f, uMax = (c + 1) / 4f - 0.001f;
        float vMin = (3 - r) / 4f + 0.001f, vMax = (4 - r) / 4f - 0.001f;
        return [new(uMin, vMin), new(uMin, vMax), new(uMax, vMax), new(uMax, vMin)];
    }

    /// <summary>The atlas id of a ring cell at half-square resolution: its square sides, else the square it touches at a corner.</summary>
    public static int CellId(Vector2Int cell, ISet<Vector2Int> halfCells)
    {
        var id = 0;
        for (var i = 0; i < 4; i++)
        {
            if (halfCells.Contains(cell + CrossNeighbours[i]))
            {
                id |= 1 << i;
            }
        }

        if (id != 0)
        {
            return id;
        }

        if (halfCells.Contains(cell + new Vector2Int(1, 1)))
        {
            return 5;
        }

        if (halfCells.Contains(cell + new Vector2Int(-1, 1)))
        {
            return 7;
        }

        if (halfCells.Contains(cell + new Vector2Int(-1, -1)))
        {
            return 10;
        }

        return halfCells.Contains(cell + new Vector2Int(1, -1)) ? 11 : 0;
    }

    /// <summary>Rebuilds the mesh for the squares, in square coordinates.</summary>
    public void SetTiles(IEnumerable<Vector2Int> tiles)
    {
        _vertices.Clear();
        _uvs.Clear();
        _triangles.Clear();
        _halfCells.Clear();
        _ring.Clear();
        _ringSeen.Clear();
        AmbientMesh.Clear();

        foreach (var tile in tiles)
        {
            AddQuad(new Vector2(tile.X - 0.5f, tile.Y - 0.5f), new Vector2(tile.X + 0.5f, tile.Y + 0.5f), 0);
            foreach (var offset in OffSets)
            {
                _halfCells.Add(new Vector2Int(2 * tile.X, 2 * tile.Y) + offset);
            }
        }

        foreach (var half in _halfCells)
        {
            foreach (var n in AllNeighbourPos)
            {
                var cell = half + n;
                if (!_halfCells.Contains(cell) && _ringSeen.Add(cell))
                {
                    _ring.Add(cell);
                }
            }
        }

        foreach (var cell in _ring)
        {
            AddQuad(new Vector2((cell.X - 1) / 2f, (cell.Y - 1) / 2f), new Vector2(cell.X / 2f, cell.Y / 2f), CellId(cell, _halfCells));
        }

        GameLog.Debug("VertexCount: " + _vertices.Count);
        GameLog.Debug("MaxTriangle: " + (_triangles.Count == 0 ? -1 : _triangles.Max()));
        AmbientMesh.SetVertices(_vertices.ToArray());
        AmbientMesh.SetTriangles(_triangles.ToArray());
        AmbientMesh.SetUvs(_uvs.ToArray());
        AmbientMesh.RecalculateNormals();
        EnsureAtlas();
    }

    protected override void Awake()
    {
        if (MeshFilter is not null)
        {
            MeshFilter.Mesh = AmbientMesh;
        }
    }

    protected override void OnDestroy()
    {
        if (Node?.Scene?.Context is { } engine)
        {
            engine.Graphics.Release(AmbientMesh);
            if (_atlas is not null)
            {
                engine.Graphics.Release(_atlas);
            }
        }

        _atlas = null;
    }

    /// <summary>The atlas is drawn once, when the first board is shown.</summary>
    private void EnsureAtlas()
    {
        if (_atlas is not null || Node?.Scene?.Context is not { } engine || MeshFilter?.Material is not { } material)
        {
            return;
        }

        _atlas = engine.Graphics.CreateTexture(OcclusionAtlas.Build(), "OcclusionAtlas");
        material.MainTexture = _atlas;
    }

    private void AddQuad(Vector2 min, Vector2 max, int id)
    {
        var a = _vertices.Count;
        _vertices.Add(new Vector3(min.X, min.Y, 0f));
        _vertices.Add(new Vector3(min.X, max.Y, 0f));
        _vertices.Add(new Vector3(max.X, max.Y, 0f));
        _vertices.Add(new Vector3(max.X, min.Y, 0f));
        _uvs.AddRange(GetUVs(id));
        _triangles.AddRange([a, a + 1, a + 2, a + 2, a + 3, a]);
    }
}
