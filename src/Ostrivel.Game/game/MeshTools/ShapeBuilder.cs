using ChessEngine;

namespace Ostrivel.Game.MeshTools;

/// <summary>
/// Orders the borders of a cell set by containment and returns its shapes: every border at an even depth
/// (an outline of a region) with the borders directly inside it (its holes). Each border appears once.
/// </summary>
public static class ShapeBuilder
{
    public const int MaxLevels = 1001;

    /// <summary>The shapes of the cells, in tracing order; the outlines not inside any other border are roots.</summary>
    public static List<Shape> GetShapes(IEnumerable<Vector2Int> cells) => Build(EdgeSolver.GetBorders(cells));

    /// <summary>
    /// The shapes of the cells under an enclosing frame <paramref name="padding"/> cells away from them: the
    /// frame comes last, as the one root, with the regions' outlines as its holes; the holes inside the
    /// regions follow as shapes of their own with the islands inside them as holes, and so on.
    /// </summary>
    public static List<Shape> GetShapes(ICollection<Vector2Int> cells, int padding)
    {
        var borders = EdgeSolver.GetBorders(cells);
        if (cells.Count > 0)
        {
            int minX = cells.Min(c => c.X), minY = cells.Min(c => c.Y), maxX = cells.Max(c => c.X), maxY = cells.Max(c => c.Y);
            borders.Add(new Border(
            [
                new(minX - padding, minY - padding),
                new(minX - padding, maxY + padding + 1),
                new(maxX + padding + 1, maxY + padding + 1),
                new(maxX + padding + 1, minY - padding),
            ]));
        }

        return Build(borders);
    }

    /// <summary>Occurs exactly once below <paramref name="node"/>: not inside another of its children.</summary>
    public static bool IsUnique(Node child, Node node) => Count(0, child, node) == 1;

    /// <summary>The occurrences of <paramref name="child"/> below <paramref name="node"/>, added to <paramref name="count"/>.</summary>
    public static int Count(int count, Node child, Node node)
    {
        foreach (var c in node.Children)
        {
            if (c.Equals(child))
            {
                count++;
            }
            else
            {
                count = Count(count, child, c);
            }
        }

        return count;
    }

    private static List<Shape> Build(List<Border> borders)
    {
        var nodes = new List<Node>(borders.Count);
        for (var i = 0; i < borders.Count; i++)
        {
            nodes.Add(new Node(i, borders[i]));
        }

        var contained = new bool[nodes.Count];
        foreach (var a in nodes)
        {
            foreach (var b in nodes)
            {
                if (a.Id != b.Id && a.Border.Contains(b.Border))
                {
                    a.Children.Add(b);
                    contained[b.Id] = true;
                }
            }
        }

        // The hierarchy starts at every border that nothing contains; keeping only the children that are
        // not also inside a sibling leaves each node with the borders directly inside it.
        var level = nodes.Where(n => !contained[n.Id]).ToList();
        var reached = new bool[nodes.Count];
        for (var depth = 0; level.Count > 0; depth++)
        {
            if (depth >= MaxLevels)
            {
                ErrorLogger.Log("ShapeBuilder exceeded maximum iterations on hierarchy solver");
                break;
            }

            var next = new List<Node>();
            foreach (var node in level)
            {
                reached[node.Id] = true;
                node.Rank = depth;
            }

            foreach (var node in level)
            {
                var kept = node.Children.Where(c => IsUnique(c, node)).ToHashSet();
                foreach (var child in kept)
                {
                    if (!reached[child.Id])
                    {
                        next.Add(child);
                    }
                }

                node.Children = kept;
            }

            level = next;
        }

        var shapes = new List<Shape>();
        foreach (var node in nodes)
        {
            if (node.Rank % 2 == 0)
            {
                shapes.Add(new Shape(node.Rank == 0, node.Border, node.Children.OrderBy(c => c.Id).Select(c => c.Border).ToList()));
            }
        }

        return shapes;
    }
}
