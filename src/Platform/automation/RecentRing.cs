namespace AyoSholat.Platform;

/// <summary>
/// The most recent entries of a log, up to a fixed number: when nothing takes them (no script asks for a
/// dump), the oldest give way and memory stays the same however long the app runs. Adding allocates nothing.
/// </summary>
public sealed class RecentRing<T>
{
    private readonly T[] _items;
    private int _start;

    public RecentRing(int capacity) => _items = new T[capacity];

    public int Capacity => _items.Length;
    public int Count { get; private set; }

    public void Add(T item)
    {
        if (Count < _items.Length)
        {
            _items[(_start + Count++) % _items.Length] = item;
            return;
        }
        _items[_start] = item;
        _start = (_start + 1) % _items.Length;
    }

    /// <summary>The entries, oldest first, left in place.</summary>
    public T[] Snapshot()
    {
        var copy = new T[Count];
        for (var i = 0; i < Count; i++) copy[i] = _items[(_start + i) % _items.Length];
        return copy;
    }

    /// <summary>The entries, oldest first, and the ring emptied.</summary>
    public T[] TakeAll()
    {
        var copy = Snapshot();
        Array.Clear(_items);
        _start = 0;
        Count = 0;
        return copy;
    }
}
