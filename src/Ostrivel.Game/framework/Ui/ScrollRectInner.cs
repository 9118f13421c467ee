using Ostrivel.Engine;
using Ostrivel.Engine.Ui;

namespace Ostrivel.Game.Framework.Ui;

/// <summary>
/// A scroll area inside another: a drag across the axes it does not scroll goes to the areas around
/// it, so a sideways swipe on a vertical list turns the pager it sits in.
/// </summary>
public sealed class ScrollRectInner : ScrollArea
{
    private bool _routeToParent;

    public override void OnInitializePotentialDrag(PointerEvent e)
    {
        DoForParents<IScrollDragHandler>(h => h.OnInitializePotentialDrag(e));
        base.OnInitializePotentialDrag(e);
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        var dx = MathF.Abs(e.Delta.X);
        var dy = MathF.Abs(e.Delta.Y);
        _routeToParent = (!Horizontal && dx > dy) || (!Vertical && dx < dy);
        if (_routeToParent)
        {
            DoForParents<IScrollDragHandler>(h => h.OnBeginDrag(e));
        }
        else
        {
            base.OnBeginDrag(e);
        }
    }

    public override void OnScrollDrag(PointerEvent e)
    {
        if (_routeToParent)
        {
            DoForParents<IScrollDragHandler>(h => h.OnScrollDrag(e));
        }
        else
        {
            base.OnScrollDrag(e);
        }
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (_routeToParent)
        {
            DoForParents<IScrollDragHandler>(h => h.OnEndDrag(e));
        }
        else
        {
            base.OnEndDrag(e);
        }

        _routeToParent = false;
    }

    /// <summary>Calls <paramref name="action"/> on every handler of type <typeparamref name="T"/> on each ancestor, nearest first.</summary>
    public void DoForParents<T>(Action<T> action)
        where T : class
    {
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            foreach (var behaviour in node.Behaviours)
            {
                if (behaviour is T handler)
                {
                    action(handler);
                }
            }
        }
    }
}
