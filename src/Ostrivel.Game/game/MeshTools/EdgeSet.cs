using ChessEngine;

namespace Ostrivel.Game.MeshTools;

/// <summary>
/// Edges in the order they were added, each once, with removal; the edges at a corner are found without
/// a scan, in that same order, so tracing a large board stays linear.
/// </summary>
public sealed class EdgeSet
{
    private readonly List<Edge> _edges = [];
    private readonly List<bool> _removed = [];
    private readonly Dictionary<Edge, int> _index = [];
    private readonly Dictionary<Vector2Int, List<int>> _atCorner = [];
    private int _first;

    public int Count { get; private set; }

    /// <summary>False when an equal edge is already in the set.</summary>
    public bool Add(Edge edge)
    {
        if (_index.ContainsKey(edge))
        {
            return false;
        }

        var index = _edges.Count;
        _edges.Add(edge);
        _removed.Add(false);
        _index[edge] = index;
        AddCorner(edge.P0, index);
        if (edge.P1 != edge.P0)
        {
            AddCorner(edge.P1, index);
        }

        Count++;
        return true;
    }

    public bool Remove(Edge edge)
    {
        if (!_index.Remove(edge, out var index))
        {
            return false;
        }

        _removed[index] = true;
        Count--;
        return true;
    }

    /// <summary>The earliest edge still in the set.</summary>
    public Edge First()
    {
        while (_first < _edges.Count && _removed[_first])
        {
            _first++;
        }

        return _first < _edges.Count ? _edges[_first] : throw new InvalidOperationException("The edge set is empty");
    }

    /// <summary>Every edge still in the set that starts or ends at <paramref name="point"/>, in insertion order.</summary>
    public void At(Vector2Int point, List<Edge> found)
    {
        found.Clear();
        if (!_atCorner.TryGetValue(point, out var indices))
        {
            return;
        }

        foreach (var index in indices)
        {
            if (!_removed[index])
            {
                found.Add(_edges[index]);
            }
        }
    }

    private void AddCorner(Vector2Int corner, int index)
    {
        if (!_atCorner.TryGetValue(corner, out var list))
        {
            list = [];
            _atCorner[corner] = list;
        }

        list.Add(index);
    }
}
