using System.Numerics;
using System.Runtime.CompilerServices;

namespace AyoSholat.Platform;

/// <summary>
/// What every tween does to the object that holds its value: read the value it leaves from, take over the
/// value's slot, and write the eased value while it still governs it. The holder is the node for positions
/// and scale, and the node's image for alpha and fill (taken when the tween starts). Shared by single
/// tweens and those of sequences.
/// </summary>
internal static class TweenValues
{
    // Time runs in double and ends with this much slack, so that a tween of 1 s at 60 frames a second ends
    // in exactly its 60th frame (1/60 in float, added up, falls short) and passes no crumbs to the next one.
    public const double Slack = 1e-6;
    private static int _nextId;

    public static int NextId() => Interlocked.Increment(ref _nextId);

    /// <summary>The node, or its image for a fade or a fill; a node without an image fails here.</summary>
    public static object Holder(Node node, TweenTarget target) =>
        target is TweenTarget.Alpha or TweenTarget.Fill
            ? node.Image ?? throw new InvalidOperationException($"node '{node.Name}' has no image to tween")
            : node;

    private static bool OnImage(TweenTarget target) => target >= TweenTarget.Alpha;

    public static Vector3 Read(object holder, TweenTarget target)
    {
        if (OnImage(target))
        {
            var image = Unsafe.As<ImageRef>(holder);
            return new Vector3(target == TweenTarget.Alpha ? image.Alpha : image.FillAmount, 0, 0);
        }
        var node = Unsafe.As<Node>(holder);
        return target == TweenTarget.Scale ? node.Scale : new Vector3(node.AnchoredPosition, 0);
    }

    /// <summary>The tween started last governs a value: it stamps the value's slot with its id.</summary>
    public static void Claim(object holder, TweenTarget target, int id)
    {
        switch (target)
        {
            case TweenTarget.AnchoredX: Unsafe.As<Node>(holder).TweenOwner[TweenSlots.X] = id; break;
            case TweenTarget.AnchoredY: Unsafe.As<Node>(holder).TweenOwner[TweenSlots.Y] = id; break;
            case TweenTarget.AnchoredXY:
                Unsafe.As<Node>(holder).TweenOwner[TweenSlots.X] = id;
                Unsafe.As<Node>(holder).TweenOwner[TweenSlots.Y] = id;
                break;
            case TweenTarget.Scale: Unsafe.As<Node>(holder).TweenOwner[TweenSlots.Scale] = id; break;
            case TweenTarget.Alpha: Unsafe.As<ImageRef>(holder).AlphaOwner = id; break;
            case TweenTarget.Fill: Unsafe.As<ImageRef>(holder).FillOwner = id; break;
        }
    }

    /// <summary>Writes the value at eased progress <paramref name="k"/>; anchored positions snap to whole units.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Apply(object holder, TweenTarget target, in Vector3 from, in Vector3 to, float k, int id)
    {
        // The holder's type follows from the target (see Holder), so no cast is checked here.
        switch (target)
        {
            case TweenTarget.AnchoredX:
            {
                var node = Unsafe.As<Node>(holder);
                if (node.TweenOwner[TweenSlots.X] == id) node.X = MathF.Round(Lerp(from.X, to.X, k));
                break;
            }
            case TweenTarget.AnchoredY:
            {
                var node = Unsafe.As<Node>(holder);
                if (node.TweenOwner[TweenSlots.Y] == id) node.Y = MathF.Round(Lerp(from.Y, to.Y, k));
                break;
            }
            case TweenTarget.AnchoredXY:
            {
                var node = Unsafe.As<Node>(holder);
                if (node.TweenOwner[TweenSlots.X] == id) node.X = MathF.Round(Lerp(from.X, to.X, k));
                if (node.TweenOwner[TweenSlots.Y] == id) node.Y = MathF.Round(Lerp(from.Y, to.Y, k));
                break;
            }
            case TweenTarget.Scale:
            {
                var node = Unsafe.As<Node>(holder);
                if (node.TweenOwner[TweenSlots.Scale] == id) node.Scale = from + (to - from) * k;
                break;
            }
            case TweenTarget.Alpha:
            {
                var image = Unsafe.As<ImageRef>(holder);
                if (image.AlphaOwner == id) image.Alpha = Lerp(from.X, to.X, k);
                break;
            }
            case TweenTarget.Fill:
            {
                var image = Unsafe.As<ImageRef>(holder);
                if (image.FillOwner == id) image.FillAmount = Lerp(from.X, to.X, k);
                break;
            }
        }
    }

    private static float Lerp(float a, float b, float k) => a + (b - a) * k;
}
