/*
 * Builds nodes with an image, and for buttons a named tap binding too, so that tests can add
 * ready-made children to a scene root in one expression.
 */
using System.Numerics;

namespace AyoSholat.Platform.Tests.Support;

/// <summary>Small nodes for test scenes.</summary>
public static class Nodes
{
    public static Node Button(string name, Action onTap, float w = 200, float h = 100, float x = 0, float y = 0) =>
        new(name, w, h)
        {
            AnchoredPosition = new Vector2(x, y),
            Image = new ImageRef(catchesTaps: true),
            Button = new ButtonRef(Binding.Named(name, onTap)),
        };

    /// <summary>
    /// Taps are caught only on request here, whereas Button turns this on.
    /// </summary>
    public static Node Image(string name, bool catchesTaps = false, float w = 200, float h = 100) =>
        new(name, w, h) { Image = new ImageRef(catchesTaps: catchesTaps) };
}
