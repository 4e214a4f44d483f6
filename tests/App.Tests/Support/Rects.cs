using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Support;

/// <summary>How two nodes' places on the canvas meet.</summary>
public static class Rects
{
    /// <summary>Whether the two rectangles share some area (touching edges do not count).</summary>
    public static bool Overlap(in WorldTransform a, in WorldTransform b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
