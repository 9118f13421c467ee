namespace Ostrivel.Game.Framework.Pool;

/// <summary>
/// Reusable objects of one kind: a last-in-first-out stack of free items, grown without bound.
/// The pool owns only the free items; one pulled out belongs to its user until pushed back.
/// </summary>
public sealed class Pool<T>
    where T : class, IPoolable
{
    private readonly Stack<T> _items = new();
    private readonly Func<T> _create;

    public Pool(Func<T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _create = create;
    }

    /// <summary>The number of free items.</summary>
    public int FreeCount => _items.Count;

    /// <summary>The most recently pushed item, or a new one; either way it is told it leaves the pool.</summary>
    public T Pull()
    {
        var item = _items.Count > 0 ? _items.Pop() : _create();
        item.OnPoolExit();
        return item;
    }

    /// <summary>Tells the item it enters the pool, then keeps it. Pushing one item twice is not checked.</summary>
    public void Push(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.OnPoolEnter();
        _items.Push(item);
    }
}
