using System.Numerics;
using AyoSholat.App.Content;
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

    /// <summary>
    /// The loading bar of the chooser and the loading screen: "img_loadingbar" holding "img_progressbar", drawn
    /// with the pack's bar pictures edge to edge, at <paramref name="box"/>, showing the tuning's start fill.
    /// </summary>
    public static Node Loading(ContentPack pack, Box box, LoaderTuning loader) =>
        Build("img_loadingbar", "img_progressbar", PackAssets.Picture(pack, PictureSlots.BarBack),
            PackAssets.Picture(pack, PictureSlots.BarFill), box, inset: 0, startFill: loader.StartFill);

    /// <summary>The bar of a frame built by <see cref="Build"/>.</summary>
    public static ImageRef BarOf(Node frame) => frame.Children[0].Image!;
}
