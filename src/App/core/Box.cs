using System.Numerics;

namespace AyoSholat.App.Core;

/// <summary>
/// Where a node sits and how big it is, in canvas units: its anchored position first, then its size. Every
/// builder helper takes one, so the two can never change places at a call.
/// </summary>
public readonly record struct Box(Vector2 At, Vector2 Size)
{
    /// <summary>A square of side <paramref name="side"/> at <paramref name="at"/>.</summary>
    public static Box Square(Vector2 at, float side) => new(at, new Vector2(side, side));

    /// <summary>A box of <paramref name="size"/> at its parent's anchor point.</summary>
    public static Box Sized(Vector2 size) => new(Vector2.Zero, size);

    /// <summary>The same size at <paramref name="at"/>.</summary>
    public Box MovedTo(Vector2 at) => new(at, Size);
}
