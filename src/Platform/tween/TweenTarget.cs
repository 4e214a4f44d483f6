namespace AyoSholat.Platform;

/// <summary>What a tween drives.</summary>
public enum TweenTarget : byte
{
    AnchoredX,
    AnchoredY,
    AnchoredXY,
    Scale,
    Alpha,
    Fill,
}
