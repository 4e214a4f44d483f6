using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>
/// The description of one tween: node, target, end value, duration, ease and callbacks. A value type, so
/// building one allocates nothing; hand it to <see cref="TweenEngine.Play"/> or <see cref="TweenSequence.Append"/>.
/// Anchored positions always snap to whole units.
/// </summary>
public readonly struct TweenSpec
{
    internal readonly Node Node;
    internal readonly TweenTarget Target;
    internal readonly Vector3 To;
    internal readonly float Duration;
    internal readonly Ease EaseKind;
    internal readonly Action? PlayCallback;
    internal readonly Action? StartCallback;

    private TweenSpec(Node node, TweenTarget target, Vector3 to, float duration, Ease ease, Action? onPlay, Action? onStart)
    {
        Node = node;
        Target = target;
        To = to;
        Duration = duration;
        EaseKind = ease;
        PlayCallback = onPlay;
        StartCallback = onStart;
    }

    public static TweenSpec AnchorX(Node node, float x, float duration) => new(node, TweenTarget.AnchoredX, new Vector3(x, 0, 0), duration, Ease.Default, null, null);
    public static TweenSpec AnchorY(Node node, float y, float duration) => new(node, TweenTarget.AnchoredY, new Vector3(0, y, 0), duration, Ease.Default, null, null);
    public static TweenSpec AnchorXY(Node node, Vector2 to, float duration) => new(node, TweenTarget.AnchoredXY, new Vector3(to, 0), duration, Ease.Default, null, null);
    public static TweenSpec Scale(Node node, Vector3 to, float duration) => new(node, TweenTarget.Scale, to, duration, Ease.Default, null, null);
    public static TweenSpec Alpha(Node node, float alpha, float duration) => new(node, TweenTarget.Alpha, new Vector3(alpha, 0, 0), duration, Ease.Default, null, null);
    public static TweenSpec Fill(Node node, float amount, float duration) => new(node, TweenTarget.Fill, new Vector3(amount, 0, 0), duration, Ease.Default, null, null);

    public TweenSpec SetEase(Ease ease) => new(Node, Target, To, Duration, ease, PlayCallback, StartCallback);
    /// <summary>Runs when the tween starts playing.</summary>
    public TweenSpec OnPlay(Action callback) => new(Node, Target, To, Duration, EaseKind, callback, StartCallback);
    /// <summary>Runs when the tween starts for the first time (before the on-play callback).</summary>
    public TweenSpec OnStart(Action callback) => new(Node, Target, To, Duration, EaseKind, PlayCallback, callback);
}
