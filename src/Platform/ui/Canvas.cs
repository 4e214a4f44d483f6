using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>
/// The reference canvas every scene is laid out on: 1920 × 1080 units, origin at the centre, Y up. A window
/// of another shape shows it scaled and letterboxed; nothing lives in the bars, so nothing there is drawn
/// or hit.
/// </summary>
public static class Canvas
{
    public const float Width = 1920f;
    public const float Height = 1080f;

    /// <summary>Whether <paramref name="p"/> lies on the canvas (its edges included).</summary>
    public static bool Contains(Vector2 p) => MathF.Abs(p.X) <= Width / 2f && MathF.Abs(p.Y) <= Height / 2f;
}
