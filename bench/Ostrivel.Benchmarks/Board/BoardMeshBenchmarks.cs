using System.Numerics;
using BenchmarkDotNet.Attributes;
using ChessEngine;
using Ostrivel.Benchmarks.Levels;
using Ostrivel.Game;
using Ostrivel.Game.Board;
using Ostrivel.Game.Framework.Logging;
using Ostrivel.Game.Level;
using Ostrivel.Game.MeshTools;

namespace Ostrivel.Benchmarks.Board;

/// <summary>
/// What a level start costs the board views: the occlusion rim and the win ring of the largest shipped
/// board, and, for scale, triangulating a 32 × 32 board with holes (a face the editor previews build).
/// </summary>
[MemoryDiagnoser]
public class BoardMeshBenchmarks
{
    private readonly AmbientOcclusionView _occlusion = new();
    private HashSet<Vector2Int> _largest = [];
    private List<Vector2> _outline = [];
    private IReadOnlyList<Vector2>[] _holes = [];

    [GlobalSetup]
    public void Load()
    {
        // The rim writes its vertex count to the debug log on every build; the benchmark measures the build.
        GameLog.Sink = new SilentLog();
        var store = new LevelStore(LevelCheckBenchmarks.Content, new ConsoleLevelLog());
        var count = store.GetLevelCount(GameMode.Puzzle);
        _largest = Enumerable.Range(0, count)
            .Select(i => store.LoadLevel(i, GameMode.Puzzle, 0).Board)
            .OrderByDescending(b => b.Count)
            .First()
            .ToHashSet();

        // Every third square of every third row is missing: 100 holes inside one outline.
        var cells = new List<Vector2Int>();
        for (var x = 0; x < 32; x++)
        {
            for (var y = 0; y < 32; y++)
            {
                if (!(x % 3 == 1 && y % 3 == 1))
                {
                    cells.Add(new Vector2Int(x, y));
                }
            }
        }

        var shape = ShapeBuilder.GetShapes(cells).Single();
        _outline = shape.Outline.Points.Select(p => new Vector2(p.X, p.Y)).ToList();
        _holes = shape.Holes.Select(h => (IReadOnlyList<Vector2>)h.Points.Select(p => new Vector2(p.X, p.Y)).ToList()).ToArray();
    }

    [Benchmark]
    public int OcclusionRimOfLargestBoard()
    {
        _occlusion.SetTiles(_largest);
        return _occlusion.AmbientMesh.Vertices.Count;
    }

    [Benchmark]
    public int WinRingOfLargestBoard() => BoardWinView.BuildRing(_largest).Vertices.Count;

    [Benchmark]
    public int Triangulate32x32WithHoles()
    {
        MeshGenerator.Triangulate(0, _outline, out var vertices, out _, _holes);
        return vertices.Count;
    }
}

internal sealed class SilentLog : ILogSink
{
    public void Write(GameLogLevel level, string text)
    {
    }
}
