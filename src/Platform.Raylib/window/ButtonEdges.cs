using System.Numerics;

namespace AyoSholat.Platform.Raylib;

/// <summary>A press (down) or release of the mouse button, where the cursor was in the window at that moment.</summary>
public readonly record struct ButtonEdge(bool Down, Vector2 Window);

/// <summary>
/// The presses and releases of the mouse button since the last frame, in the order they happened, so that a
/// quick click whose press and release fall between two frames still counts. A fixed ring: the window's
/// input callback adds to it without allocating, the frame takes everything out. Should more come in one
/// frame than it holds (nobody clicks that fast), the oldest are dropped.
/// </summary>
public sealed class ButtonEdges
{
    public const int Capacity = 32;

    private readonly ButtonEdge[] _ring = new ButtonEdge[Capacity];
    private int _first, _count;

    public int Count => _count;

    public void Add(ButtonEdge edge)
    {
        if (_count == Capacity)
        {
            _first = (_first + 1) % Capacity;
            _count--;
        }
        _ring[(_first + _count) % Capacity] = edge;
        _count++;
    }

    /// <summary>The oldest edge not taken yet; false when there is none.</summary>
    public bool TryTake(out ButtonEdge edge)
    {
        if (_count == 0)
        {
            edge = default;
            return false;
        }
        edge = _ring[_first];
        _first = (_first + 1) % Capacity;
        _count--;
        return true;
    }
}
