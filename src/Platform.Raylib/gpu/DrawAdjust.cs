using System.Numerics;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// How a subtree is drawn away from its layout: animators and pressed buttons scale it about a centre,
/// move it and fade or darken it, without touching the nodes. Maps a canvas point p to p × K + T.
/// </summary>
public readonly struct DrawAdjust
{
    public DrawAdjust(float k, Vector2 t, float alpha, float shade)
    {
        K = k;
        T = t;
        Alpha = alpha;
        Shade = shade;
    }

    public static DrawAdjust None => new(1f, Vector2.Zero, 1f, 1f);

    public float K { get; }
    public Vector2 T { get; }
    /// <summary>Alpha factor for everything in the subtree.</summary>
    public float Alpha { get; }
    /// <summary>Colour factor (below 1 darkens).</summary>
    public float Shade { get; }

    public Vector2 Apply(Vector2 p) => p * K + T;

    /// <summary>This adjustment followed by scaling by <paramref name="scale"/> about <paramref name="centre"/> (a layout point) and a move.</summary>
    public DrawAdjust Then(Vector2 centre, float scale, Vector2 offset, float alpha, float shade)
    {
        var c = Apply(centre);
        return new DrawAdjust(K * scale, (T - c) * scale + c + offset, Alpha * alpha, Shade * shade);
    }
}
