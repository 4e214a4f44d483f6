using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes;

/// <summary>
/// A plain version of the home screen, until its animated screen is built: the ways on to the lesson
/// menu and to the dalil screen.
/// </summary>
public static class StandInScenes
{
    public static Node Home(ContentPack pack)
    {
        var home = pack.Sounds.MusicHome;
        var c = new StandIn_Controller
        {
            next_scene = pack.Tuning.Scenes.Menu,
            dalil_scene = pack.Tuning.Scenes.Dalil,
            backsound_clip = PackAssets.Clip(pack, home),
        };
        var root = Frame(pack.Tuning.Scenes.Home, pack, PictureSlots.BgHome, c, pack.Texts.AppTitle, "Belajar sholat dan adzan bersama.");
        root.Add(Ui.Button("", PackAssets.Picture(pack, PictureSlots.BtnBelajar), 480, 130, -270, -120, Binding.Of(c.Klik_Belajar)));
        root.Add(Ui.Button("", PackAssets.Picture(pack, PictureSlots.BtnDalil), 480, 130, 270, -120, Binding.Of(c.Klik_Dalil)));
        return root;
    }

    private static Node Frame(string sceneName, ContentPack pack, string background, StandIn_Controller controller, string title, string note)
    {
        var root = Ui.Canvas(sceneName);
        root.Controllers.Add(controller);
        root.Add(Ui.Stretch("img_background", PackAssets.Picture(pack, background)));
        root.Add(Ui.Image("img_card", Looks.Card($"{sceneName}.card", 1760, 520, opacity: 0.92f), 1760, 520, 0, -20));
        root.Add(Ui.Text("txt_title", $"{sceneName}.title", title, 1400, 130, 0, 330, FontFace.LatinBold, 96, Looks.Leaf));
        root.Add(Ui.Text("txt_note", $"{sceneName}.note", note, 1500, 80, 0, 175, FontFace.Latin, 44, Looks.Ink));
        return root;
    }

}

/// <summary>The plain home screen's operations.</summary>
public sealed class StandIn_Controller : Controller
{
    public string next_scene = "";
    public string dalil_scene = "";
    /// <summary>The screen's music.</summary>
    public ClipRef? backsound_clip;

    public override void Awake()
    {
        if (backsound_clip != null) Sound_Controller.instance?.play_backsound(backsound_clip);
    }

    public void Klik_Belajar() => Scenes.Load(next_scene);

    public void Klik_Dalil() => Scenes.Load(dalil_scene);
}
