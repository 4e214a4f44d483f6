using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>A running tween. Pooled by <see cref="TweenEngine"/>; never kept by callers.</summary>
internal sealed class Tween
{
    // Time runs in double and ends with this much slack, so that a tween of 1 s at 60 frames a second ends
    // in exactly its 60th frame (1/60 in float, added up, falls short) and passes no crumbs to the next one.
    private const double Slack = 1e-6;
    private static int _nextId;

    public int Id;
    public TweenSpec Spec;
    public Vector3 From;
    public double Elapsed;
    public bool Started;
    public bool Done;
    /// <summary>Frame in which the tween was played; it first advances in the frame after.</summary>
    public long PlayedFrame;

    public void Reset(in TweenSpec spec)
    {
        Id = Interlocked.Increment(ref _nextId);
        Spec = spec;
        From = default;
        Elapsed = 0;
        Started = false;
        Done = false;
    }

    /// <summary>Start: capture the value it leaves from, take over its slots, run the callbacks.</summary>
    public void Start(ErrorLog errors)
    {
        Started = true;
        var node = Spec.Node;
        From = Read(node, Spec.Target);
        foreach (var slot in Slots(Spec.Target)) node.TweenOwner[slot] = Id;
        if (Spec.StartCallback != null) errors.Guard(Spec.StartCallback, "tween start callback");
        if (Spec.PlayCallback != null) errors.Guard(Spec.PlayCallback, "tween play callback");
        if (Spec.Duration <= 0) Finish();
    }

    /// <summary>Advances by <paramref name="dt"/> seconds and returns the time left over once finished.</summary>
    public float Advance(float dt)
    {
        if (Done) return dt;
        Elapsed += dt;
        var over = Elapsed - Spec.Duration;
        if (over + Slack >= 0)
        {
            Finish();
            return over > Slack ? (float)over : 0f;
        }
        Apply(Easing.Evaluate(Spec.EaseKind, (float)(Elapsed / Spec.Duration)));
        return 0;
    }

    private void Finish()
    {
        Done = true;
        Apply(1f);
    }

    private void Apply(float k)
    {
        var node = Spec.Node;
        var to = Spec.To;
        switch (Spec.Target)
        {
            case TweenTarget.AnchoredX:
                if (Owns(node, TweenSlots.X)) node.X = MathF.Round(Lerp(From.X, to.X, k));
                break;
            case TweenTarget.AnchoredY:
                if (Owns(node, TweenSlots.Y)) node.Y = MathF.Round(Lerp(From.Y, to.Y, k));
                break;
            case TweenTarget.AnchoredXY:
                if (Owns(node, TweenSlots.X)) node.X = MathF.Round(Lerp(From.X, to.X, k));
                if (Owns(node, TweenSlots.Y)) node.Y = MathF.Round(Lerp(From.Y, to.Y, k));
                break;
            case TweenTarget.Scale:
                if (Owns(node, TweenSlots.Scale)) node.Scale = From + (to - From) * k;
                break;
            case TweenTarget.Alpha:
                if (Owns(node, TweenSlots.Alpha) && node.Image != null) node.Image.Alpha = Lerp(From.X, to.X, k);
                break;
            case TweenTarget.Fill:
                if (Owns(node, TweenSlots.Fill) && node.Image != null) node.Image.FillAmount = Lerp(From.X, to.X, k);
                break;
        }
    }

    private bool Owns(Node node, int slot) => node.TweenOwner[slot] == Id;

    private static float Lerp(float a, float b, float k) => a + (b - a) * k;

    private static Vector3 Read(Node node, TweenTarget target) => target switch
    {
        TweenTarget.AnchoredX or TweenTarget.AnchoredY or TweenTarget.AnchoredXY => new Vector3(node.AnchoredPosition, 0),
        TweenTarget.Scale => node.Scale,
        TweenTarget.Alpha => new Vector3(RequireImage(node).Alpha, 0, 0),
        TweenTarget.Fill => new Vector3(RequireImage(node).FillAmount, 0, 0),
        _ => Vector3.Zero,
    };

    private static ImageRef RequireImage(Node node) =>
        node.Image ?? throw new InvalidOperationException($"node '{node.Name}' has no image to tween");

    private static ReadOnlySpan<int> Slots(TweenTarget target) => target switch
    {
        TweenTarget.AnchoredX => SlotX,
        TweenTarget.AnchoredY => SlotY,
        TweenTarget.AnchoredXY => SlotXY,
        TweenTarget.Scale => SlotScale,
        TweenTarget.Alpha => SlotAlpha,
        _ => SlotFill,
    };

    private static readonly int[] SlotX = { TweenSlots.X };
    private static readonly int[] SlotY = { TweenSlots.Y };
    private static readonly int[] SlotXY = { TweenSlots.X, TweenSlots.Y };
    private static readonly int[] SlotScale = { TweenSlots.Scale };
    private static readonly int[] SlotAlpha = { TweenSlots.Alpha };
    private static readonly int[] SlotFill = { TweenSlots.Fill };
}
