using System.Numerics;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes;

/// <summary>
/// A progress bar: a frame holding the bar, whose fill amount (0 to 1, from the left) shows the progress.
/// The loaders move the fill; the frame can be hidden until loading starts.
/// </summary>
public static class ProgressBar
{
    /// <summary>
    /// The frame named <paramref name="frameName"/> with the bar named <paramref name="barName"/> inside it,
    /// <paramref name="inset"/> units in from every edge, showing <paramref name="startFill"/>.
    /// </summary>
    public static Node Build(string frameName, string barName, SpriteRef frame, SpriteRef bar, Vector2 size, Vector2 at,
        float inset, float startFill)
    {
        var holder = Ui.Image(frameName, frame, size.X, size.Y, at.X, at.Y);
        var fill = holder.Add(Ui.Image(barName, bar, size.X - 2 * inset, size.Y - 2 * inset));
        fill.Image!.FillMethod = FillMethod.Horizontal;
        fill.Image.FillAmount = startFill;
        return holder;
    }

    /// <summary>The bar of a frame built by <see cref="Build"/>.</summary>
    public static ImageRef BarOf(Node frame) => frame.Children[0].Image!;
}
