using System.Numerics;
using AyoSholat.App.Core;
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
    public static Node Build(string frameName, string barName, SpriteRef frame, SpriteRef bar, Box box,
        float inset, float startFill)
    {
        var holder = Ui.Image(frameName, frame, box);
        var fill = holder.Add(Ui.Image(barName, bar, Box.Sized(box.Size - new Vector2(2 * inset))));
        fill.Image!.FillMethod = FillMethod.Horizontal;
        fill.Image.FillAmount = startFill;
        return holder;
    }

    /// <summary>The bar of a frame built by <see cref="Build"/>.</summary>
    public static ImageRef BarOf(Node frame) => frame.Children[0].Image!;
}
