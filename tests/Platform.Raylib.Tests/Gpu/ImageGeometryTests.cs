/*
 * Checks the vertices that ImageGeometry makes for a picture in a rectangle: its fills, mirroring,
 * kept aspect and drawing beyond its box. Each test goes through Build, which trims the
 * shared-size buffer to the vertices written and insists on whole quads. The results are then
 * judged by covered area, by the range of the corners or by texture coordinates, so most checks do
 * not depend on how a shape is cut into quads. Positions have Y up, while V runs down from the
 * top.
 */
using System.Numerics;

namespace AyoSholat.Platform.Raylib.Tests.Gpu;

public sealed class ImageGeometryTests
{
    private static readonly Vector2 Min = new(-200, -100), Max = new(200, 100); // a 400 × 200 rectangle
    private static readonly SpriteFrame Plain = SpriteFrame.Box(400, 200);

    /// <summary>
    /// The buffer holds MaxVertices, and the count returned tells how much of it is filled.
    /// Vertices come in fours, one quad each, which Area relies on when it steps through them.
    /// </summary>
    private static TexVertex[] Build(Vector2 min, Vector2 max, SpriteFrame frame, FillMethod fill, float amount, bool aspect = false)
    {
        var buffer = new TexVertex[ImageGeometry.MaxVertices];
        var n = ImageGeometry.Build(min, max, frame, aspect, fill, amount, buffer);
        Assert.Equal(0, n % 4);
        return buffer[..n];
    }

    /// <summary>Area covered by the quads (each split along its first diagonal).</summary>
    private static float Area(TexVertex[] v)
    {
        float sum = 0;
        // Quads that overlapped would be counted twice, so a right total also speaks against
        // overlap.
        for (var i = 0; i < v.Length; i += 4)
            sum += Triangle(v[i], v[i + 1], v[i + 2]) + Triangle(v[i], v[i + 2], v[i + 3]);
        return sum;
    }

    /// <summary>
    /// Half the cross product of two edges. The absolute value makes winding irrelevant, so
    /// mirrored quads count as positive area too.
    /// </summary>
    private static float Triangle(TexVertex a, TexVertex b, TexVertex c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;

    /// <summary>
    /// With no fill method the amount is ignored: 0.3 still shows all. Radial shares equal the area
    /// only at multiples of an eighth of a turn. At 0.125 the hand reaches the top right corner,
    /// leaving a triangle of 200 × 100 / 2 = 10 000, an eighth of 80 000.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.None, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, 0.25f, 0.25f)]
    [InlineData(FillMethod.Vertical, 0.6f, 0.6f)]
    [InlineData(FillMethod.Radial360, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial360, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, 0f, 0f)]
    [InlineData(FillMethod.Radial360, 0f, 0f)]
    public void A_fill_shows_its_share_of_the_picture(FillMethod fill, float amount, float share)
    {
        var v = Build(Min, Max, Plain, fill, amount);
        // The float 1f is a tolerance of one square unit; the whole numbers in the checks below
        // are decimal places.
        Assert.Equal(share * 400 * 200, Area(v), 1f);
        // Every corner's texture coordinates match its place in the rectangle (V counts from the top).
        Assert.All(v, p =>
        {
            Assert.Equal((p.X - Min.X) / 400f, p.U, 3);
            Assert.Equal(1f - (p.Y - Min.Y) / 200f, p.V, 3);
        });
    }

    [Fact]
    public void Fills_start_at_the_left_at_the_bottom_and_at_twelve_o_clock()
    {
        Assert.All(Build(Min, Max, Plain, FillMethod.Horizontal, 0.5f), p => Assert.InRange(p.X, -200f, 0f));
        Assert.All(Build(Min, Max, Plain, FillMethod.Vertical, 0.5f), p => Assert.InRange(p.Y, -100f, 0f));
        // A quarter sweeps clockwise from the top: the upper-right quarter.
        Assert.All(Build(Min, Max, Plain, FillMethod.Radial360, 0.25f), p =>
        {
            // The small negative bound leaves room for rounding in points on the centre lines.
            Assert.InRange(p.X, -0.01f, 200f);
            Assert.InRange(p.Y, -0.01f, 100f);
        });
    }

    [Fact]
    public void A_radial_fill_ends_on_the_hand_at_its_angle()
    {
        // 0.3 of a turn is 108° clockwise from twelve o'clock; in the rectangle's own square that ray
        // leaves through the right edge, a little below the middle.
        var v = Build(Min, Max, Plain, FillMethod.Radial360, 0.3f);
        // The hand's outer end must be the last vertex written, so a change in vertex order breaks
        // this test even if the shape is right.
        var end = v[^1];
        var dx = MathF.Sin(0.3f * MathF.Tau);
        var dy = MathF.Cos(0.3f * MathF.Tau);
        // Height at which the ray meets the right edge, as a share from the bottom: 0.5 - 0.309 ×
        // 0.5 / 0.951 is about 0.338, so Y is about -32.5.
        var t = 0.5f + dy * 0.5f / MathF.Abs(dx);
        Assert.Equal(200f, end.X, 2);
        Assert.Equal(-100f + 200f * t, end.Y, 2);
    }

    [Fact]
    public void A_mirrored_rectangle_mirrors_the_picture()
    {
        // Scale X of -1: the minimum corner lies on the right.
        var v = Build(new Vector2(200, -100), new Vector2(-200, 100), Plain, FillMethod.None, 1f);
        // U is 0 at X = 200 and 1 at X = -200, so the picture runs from right to left.
        Assert.All(v, p => Assert.Equal((200f - p.X) / 400f, p.U, 3));
        Assert.Equal(400 * 200, Area(v), 1f);
    }

    [Fact]
    public void Preserve_aspect_fits_the_picture_inside_and_centres_it()
    {
        // A 200 × 100 picture doubles to 400 × 200 in the 400 × 400 square, and the spare 200
        // units are shared as 100 above and 100 below.
        var v = Build(new Vector2(-200, -200), new Vector2(200, 200), SpriteFrame.Box(200, 100), FillMethod.None, 1f, aspect: true);
        Assert.Equal(-200f, v.Min(p => p.X), 3);
        Assert.Equal(200f, v.Max(p => p.X), 3);
        Assert.Equal(-100f, v.Min(p => p.Y), 3);
        Assert.Equal(100f, v.Max(p => p.Y), 3);
    }

    [Fact]
    public void A_shadow_falls_outside_the_rectangle_and_fills_are_measured_on_the_box()
    {
        // The picture draws 20 units beyond its 400 × 200 box on the left and right, 10 above, 40 below.
        var frame = new SpriteFrame(400, 200, 20, 10, 20, 40);
        var whole = Build(Min, Max, frame, FillMethod.None, 1f);
        Assert.Equal(-220f, whole.Min(p => p.X), 3);
        Assert.Equal(220f, whole.Max(p => p.X), 3);
        Assert.Equal(-140f, whole.Min(p => p.Y), 3);
        Assert.Equal(110f, whole.Max(p => p.Y), 3);

        // Half of the 400-unit box, counted from its left edge at -200, puts the cut at X = 0.
        var half = Build(Min, Max, frame, FillMethod.Horizontal, 0.5f);
        Assert.Equal(0f, half.Max(p => p.X), 3);
    }

    [Fact]
    public void A_rectangle_of_no_size_draws_nothing()
    {
        // Zero width gives no vertices at all, not quads of zero area.
        Assert.Empty(Build(Vector2.Zero, new Vector2(0, 100), Plain, FillMethod.None, 1f));
    }
}
