namespace Ostrivel.Game.Framework.Pool;

/// <summary>Reusable objects of one kind: taken from the free stack when it has one, else created.</summary>
public sealed class Pool<T>(Func<T> create)
    where T : class
{
    private readonly Stack<T> _free = new();

    public int FreeCount => _free.Count;

    public T Get() => _free.TryPop(out var item) ? item : create();

    public void Push(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _free.Push(item);
    }
}
