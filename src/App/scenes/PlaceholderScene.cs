using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes;

/// <summary>
/// A screen that is still being built: its name, a line about what it will hold, and a button on to the
/// next screen, so that every load into it already works.
/// </summary>
public static class PlaceholderScene
{
    public static Node Build(string sceneName, string title, string note, string? next)
    {
        var root = Ui.Canvas(sceneName);
        root.Add(Ui.Stretch("img_background",
            Looks.RoundedRect($"{sceneName}.bg", Ui.CanvasWidth, Ui.CanvasHeight, Looks.MorningSky, 0, Looks.MorningHaze)));
        var controller = new Placeholder_Controller { next_scene = next ?? "" };
        root.Controllers.Add(controller);
        root.Add(Ui.Image("img_card", Looks.Card($"{sceneName}.card", 1200, 620), 1200, 620));
        root.Add(Ui.Text("txt_title", $"{sceneName}.title", title, 1100, 160, 0, 170, FontFace.LatinBold, 96, Looks.Leaf));
        root.Add(Ui.Text("txt_arabic", $"{sceneName}.arabic", "بِسْمِ ٱللَّٰهِ ٱلرَّحْمَٰنِ ٱلرَّحِيمِ", 1100, 150, 0, 20, FontFace.Arabic, 72, Looks.Ink));
        root.Add(Ui.Text("txt_note", $"{sceneName}.note", note, 1100, 100, 0, -80, FontFace.Latin, 40, Looks.Ink));
        if (next != null)
            root.Add(Ui.Button("", Looks.LabelledButton($"{sceneName}.next", "Lanjut", 360, 120, Looks.Leaf), 360, 120, 0, -200,
                Binding.Of(controller.Klik_Lanjut)));
        return root;
    }
}

/// <summary>The placeholder screen's only operation: go on to the next screen.</summary>
public sealed class Placeholder_Controller : Controller
{
    public string next_scene = "";

    public void Klik_Lanjut()
    {
        if (next_scene.Length > 0) Scenes.Load(next_scene);
    }
}
