using System.Numerics;
using AyoSholat.Platform;

namespace AyoSholat.App.Core;

/// <summary>
/// The tweens every screen's animations are built from. Each returns the tween unplayed: a screen appends
/// it to its sequence or plays it alone. End values come from the screen's layout.
/// </summary>
public static class TweenIdioms
{
    /// <summary>Pop-in: scale to (1, 1, 1) with out-bounce, a sound on play.</summary>
    public static TweenSpec PopIn(Node node, float duration, Action? onPlay = null) =>
        WithPlay(TweenSpec.Scale(node, Vector3.One, duration).SetEase(Ease.OutBounce), onPlay);

    /// <summary>Pop-out: scale to (0, 0, 0).</summary>
    public static TweenSpec PopOut(Node node, float duration, Ease ease, Action? onPlay = null) =>
        WithPlay(TweenSpec.Scale(node, Vector3.Zero, duration).SetEase(ease), onPlay);

    /// <summary>Slide on X to a given anchored value (snapping to whole units).</summary>
    public static TweenSpec SlideX(Node node, float x, float duration, Ease ease, Action? onPlay = null) =>
        WithPlay(TweenSpec.AnchorX(node, x, duration).SetEase(ease), onPlay);

    /// <summary>Slide on Y to a given anchored value (snapping to whole units).</summary>
    public static TweenSpec SlideY(Node node, float y, float duration, Ease ease, Action? onPlay = null) =>
        WithPlay(TweenSpec.AnchorY(node, y, duration).SetEase(ease), onPlay);

    /// <summary>Slide on both axes at once to a given anchored position (snapping to whole units).</summary>
    public static TweenSpec Slide(Node node, Vector2 at, float duration, Ease ease, Action? onPlay = null) =>
        WithPlay(TweenSpec.AnchorXY(node, at, duration).SetEase(ease), onPlay);

    /// <summary>A popup panel's move to its open or closed Y: a single tween, played alone, with the panel sound on play.</summary>
    public static TweenSpec PopupPanel(Node panel, float y, float duration, Ease ease, Action onPlay) =>
        TweenSpec.AnchorY(panel, y, duration).SetEase(ease).OnPlay(onPlay);

    /// <summary>Fade an image's alpha, without sound.</summary>
    public static TweenSpec Fade(Node node, float alpha, float duration, Ease ease = Ease.Default) =>
        TweenSpec.Alpha(node, alpha, duration).SetEase(ease);

    /// <summary>Fill an image, without sound.</summary>
    public static TweenSpec Fill(Node node, float amount, float duration, Ease ease = Ease.Default) =>
        TweenSpec.Fill(node, amount, duration).SetEase(ease);

    /// <summary>Set a scale at once (a tween of duration 0).</summary>
    public static TweenSpec ScaleNow(Node node, Vector3 scale) => TweenSpec.Scale(node, scale, 0);

    private static TweenSpec WithPlay(TweenSpec spec, Action? onPlay) => onPlay == null ? spec : spec.OnPlay(onPlay);
}
