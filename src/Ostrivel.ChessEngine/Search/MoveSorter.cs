/*
 * Sorts a span of moves in place by the table weight of each move's Type, heaviest first. Sort
 * sets a depth budget and hands the whole span to IntroSort, which partitions until a range is
 * short enough for the small-range sorts or the budget runs out and HeapSort takes over. Every
 * step judges order through Compare, and the helpers take inclusive lo and hi bounds.
 */
using System.Runtime.CompilerServices;

namespace ChessEngine;

/// <summary>
/// Orders moves heaviest capture first by <see cref="Move.CompareTo"/>. The search plays the first
/// of equally scored moves, so the order among equal keys decides the game; this is the
/// introspective sort whose tie order the engine's play is defined by (insertion sort up to 16
/// moves, median-of-three partitions, heap sort past the depth limit), and it must not be swapped
/// for another sort, stable or not.
/// </summary>
[SkipLocalsInit]
internal static class MoveSorter
{
    private const int InsertionSortLimit = 16;

    public static void Sort(Span<Move> moves)
    {
        if (moves.Length < 2)
        {
            return;
        }

        // Twice the bit length of the count: 17 moves need 5 bits, so 10 partition levels are
        // allowed.
        var depthLimit = 2 * (32 - int.LeadingZeroCount(moves.Length));
        IntroSort(moves, 0, moves.Length - 1, depthLimit);
    }

    /// <summary>
    /// Operands are reversed, so a negative result means a is heavier and belongs first; equal
    /// weights give 0 whatever the squares.
    /// </summary>
    private static int Compare(in Move a, in Move b)
    {
        var weights = Weights.Table;
        return weights[b.Type].CompareTo(weights[a.Type]);
    }

    private static void IntroSort(Span<Move> a, int lo, int hi, int depthLimit)
    {
        while (hi > lo)
        {
            var size = hi - lo + 1;
            if (size <= InsertionSortLimit)
            {
                if (size == 2)
                {
                    SwapIfGreater(a, lo, hi);
                }
                else if (size == 3)
                {
                    // These three swaps can reorder ties: weights 1a, 1b, 3 become 3, 1b, 1a,
                    // where InsertionSort would keep 1a ahead of 1b.
                    SwapIfGreater(a, lo, hi - 1);
                    SwapIfGreater(a, lo, hi);
                    SwapIfGreater(a, hi - 1, hi);
                }
                else
                {
                    InsertionSort(a, lo, hi);
                }

                return;
            }

            if (depthLimit == 0)
            {
                HeapSort(a, lo, hi);
                return;
            }

            depthLimit--;
            var p = Partition(a, lo, hi);
            // Recurses right of the pivot and loops on the left; both sides inherit the reduced
            // budget.
            IntroSort(a, p + 1, hi, depthLimit);
            hi = p - 1;
        }
    }

    private static void SwapIfGreater(Span<Move> a, int i, int j)
    {
        if (i != j && Compare(a[i], a[j]) > 0)
        {
            (a[i], a[j]) = (a[j], a[i]);
        }
    }

    private static int Partition(Span<Move> a, int lo, int hi)
    {
        var mid = lo + ((hi - lo) >> 1);
        SwapIfGreater(a, lo, mid);
        SwapIfGreater(a, lo, hi);
        SwapIfGreater(a, mid, hi);
        var pivot = a[mid];
        (a[mid], a[hi - 1]) = (a[hi - 1], a[mid]);
        // The pivot waits at hi - 1 and stops the left scan; a[lo], not ordered after it, stops
        // the right scan, so neither needs a bounds test. Both scans also stop on equal weights,
        // which swaps ties.
        int l = lo, r = hi - 1;
        while (l < r)
        {
            while (Compare(a[++l], pivot) < 0)
            {
            }

            while (Compare(pivot, a[--r]) < 0)
            {
            }

            if (l >= r)
            {
                break;
            }

            (a[l], a[r]) = (a[r], a[l]);
        }

        (a[l], a[hi - 1]) = (a[hi - 1], a[l]);
        return l;
    }

    private static void InsertionSort(Span<Move> a, int lo, int hi)
    {
        for (var i = lo; i < hi; i++)
        {
            var t = a[i + 1];
            var j = i;
            // The strict test stops at an equal weight, so ties keep their order here.
            while (j >= lo && Compare(t, a[j]) < 0)
            {
                a[j + 1] = a[j];
                j--;
            }

            a[j + 1] = t;
        }
    }

    private static void HeapSort(Span<Move> a, int lo, int hi)
    {
        var heap = a.Slice(lo, hi - lo + 1);
        var m = heap.Length;
        // Positions past m / 2 have no children, so building starts there. The root then holds the
        // lightest move, which goes to the end.
        for (var i = m >> 1; i >= 1; i--)
        {
            SiftDown(heap, i, m);
        }

        for (var k = m; k > 1; k--)
        {
            (heap[0], heap[k - 1]) = (heap[k - 1], heap[0]);
            SiftDown(heap, 1, k - 1);
        }
    }

    // Positions count from 1, as in the textbook heap.
    private static void SiftDown(Span<Move> heap, int i, int m)
    {
        var d = heap[i - 1];
        while (i <= m >> 1)
        {
            var child = 2 * i;
            // With m = 4 and i = 2, child is 4 and has no sibling; the bound test prevents reading
            // past the heap.
            if (child < m && Compare(heap[child - 1], heap[child]) < 0)
            {
                child++;
            }

            if (!(Compare(d, heap[child - 1]) < 0))
            {
                break;
            }

            heap[i - 1] = heap[child - 1];
            i = child;
        }

        heap[i - 1] = d;
    }
}
