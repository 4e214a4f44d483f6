using System.Numerics;
using System.Runtime.CompilerServices;

namespace AyoSholat.Platform;

/// <summary>
/// What every tween does to its node: read the value it leaves from, take over the value's slots, and
/// write the eased value while it still governs them. Shared by single tweens and those of sequences.
/// </summary>
internal static class TweenValues
{
    // Time runs in double and ends with this much slack, so that a tween of 1 s at 60 frames a second ends
    // in exactly its 60th frame (1/60 in float, added up, falls short) and passes no crumbs to the next one.
    public const double Slack = 1e-6;
    private static int _nextId;

    public static int NextId() => Interlocked.Increment(ref _nextId);

    public static Vector3 Read(Node node, TweenTarget target) => target switch
    {
        TweenTarget.AnchoredX or TweenTarget.AnchoredY or TweenTarget.AnchoredXY => new Vector3(node.AnchoredPosition, 0),
        TweenTarget.Scale => node.Scale,
        TweenTarget.Alpha => new Vector3(RequireImage(node).Alpha, 0, 0),
        TweenTarget.Fill => new Vector3(RequireImage(node).FillAmount, 0, 0),
        _ => Vector3.Zero,
    };

    /// <summary>The tween started last governs a value: it stamps the value's slots with its id.</summary>
    public static void Claim(Node node, TweenTarget target, int id)
    {
        switch (target)
        {
            case TweenTarget.AnchoredX: node.TweenOwner[TweenSlots.X] = id; break;
            case TweenTarget.AnchoredY: node.TweenOwner[TweenSlots.Y] = id; break;
            case TweenTarget.AnchoredXY:
                node.TweenOwner[TweenSlots.X] = id;
                node.TweenOwner[TweenSlots.Y] = id;
                break;
            case TweenTarget.Scale: node.TweenOwner[TweenSlots.Scale] = id; break;
            case TweenTarget.Alpha: node.TweenOwner[TweenSlots.Alpha] = id; break;
            case TweenTarget.Fill: node.TweenOwner[TweenSlots.Fill] = id; break;
        }
    }

    /// <summary>Writes the value at eased progress <paramref name="k"/>; anchored positions snap to whole units.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Apply(Node node, TweenTarget target, in Vector3 from, in Vector3 to, float k, int id)
    {
        switch (target)
        {
            case TweenTarget.AnchoredX:
                if (node.TweenOwner[TweenSlots.X] == id) node.X = MathF.Round(Lerp(from.X, to.X, k));
                break;
            case TweenTarget.AnchoredY:
                if (node.TweenOwner[TweenSlots.Y] == id) node.Y = MathF.Round(Lerp(from.Y, to.Y, k));
                break;
            case TweenTarget.AnchoredXY:
                if (node.TweenOwner[TweenSlots.X] == id) node.X = MathF.Round(Lerp(from.X, to.X, k));
                if (node.TweenOwner[TweenSlots.Y] == id) node.Y = MathF.Round(Lerp(from.Y, to.Y, k));
                break;
            case TweenTarget.Scale:
                if (node.TweenOwner[TweenSlots.Scale] == id) node.Scale = from + (to - from) * k;
                break;
            case TweenTarget.Alpha:
                if (node.TweenOwner[TweenSlots.Alpha] == id && node.Image != null) node.Image.Alpha = Lerp(from.X, to.X, k);
                break;
            case TweenTarget.Fill:
                if (node.TweenOwner[TweenSlots.Fill] == id && node.Image != null) node.Image.FillAmount = Lerp(from.X, to.X, k);
                break;
        }
    }

    private static float Lerp(float a, float b, float k) => a + (b - a) * k;

    private static ImageRef RequireImage(Node node) =>
        node.Image ?? throw new InvalidOperationException($"node '{node.Name}' has no image to tween");
}
