namespace AyoSholat.Platform;

/// <summary>
/// The values of a node that tweens can drive. Each slot remembers the tween that governs it: the one
/// started last. An older tween still running on the same value stops writing it. An image keeps the
/// stamps of its alpha and fill itself, so that a fade touches the image alone.
/// </summary>
internal static class TweenSlots
{
    public const int X = 0, Y = 1, Scale = 2, Count = 3;
}

/// <summary>The governing tween's stamp for each slot, kept inside the node so a tween's step reads no extra object.</summary>
[System.Runtime.CompilerServices.InlineArray(TweenSlots.Count)]
internal struct TweenOwners
{
    private int _first;
}
