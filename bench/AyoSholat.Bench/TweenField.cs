/*
 * Supplies the tween benchmarks with picture nodes and a repeatable load. The index alone picks
 * each tween's target and ease, so equal counts give equal work in every run.
 */
using System.Numerics;
using AyoSholat.Platform;

namespace AyoSholat.Bench;

/// <summary>Many pictures, each driven by one tween that outlasts any run, in a mix of targets and eases.</summary>
internal static class TweenField
{
    /// <summary>
    /// Six eases against four targets make the mix repeat every 12 indices: i = 7 gives AnchorX's
    /// neighbour AnchorY (7 % 4 = 3 is Alpha, 5 is AnchorY) with Eases[1], OutBack.
    /// </summary>
    private static readonly Ease[] Eases = { Ease.OutBounce, Ease.OutBack, Ease.OutFlash, Ease.InBack, Ease.OutCubic, Ease.Default };

    public static Node[] Pictures(int count)
    {
        var nodes = new Node[count];
        for (var i = 0; i < count; i++) nodes[i] = new Node($"img_{i}", 100, 100) { Image = new ImageRef() };
        return nodes;
    }

    /// <summary>
    /// Builds the spec without playing it, so callers can still chain OnPlay. The index must not be
    /// negative, or the ease lookup fails.
    /// </summary>
    public static TweenSpec Spec(Node node, int i, float seconds)
    {
        var ease = Eases[i % Eases.Length];
        return (i % 4) switch
        {
            0 => TweenSpec.AnchorX(node, 500, seconds).SetEase(ease),
            1 => TweenSpec.AnchorY(node, -540, seconds).SetEase(ease),
            2 => TweenSpec.Scale(node, Vector3.One, seconds).SetEase(ease),
            _ => TweenSpec.Alpha(node, 0, seconds).SetEase(ease),
        };
    }

    public static void PlayAll(TweenEngine engine, Node[] nodes, float seconds)
    {
        for (var i = 0; i < nodes.Length; i++) engine.Play(Spec(nodes[i], i, seconds));
    }
}
