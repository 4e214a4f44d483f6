using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes;

/// <summary>
/// Plain versions of the lesson menu and the tradition chooser, until their animated
/// screens are built: the same choices, stored in the same settings, so that every lesson of both
/// traditions can be reached from the app itself.
/// </summary>
public static class StandInScenes
{
    public static Node Menu(ContentPack pack)
    {
        var c = new StandIn_Controller { next_scene = pack.Tuning.MenuSceneTarget };
        var root = Frame(pack.Tuning.Scenes.Menu, pack, PictureSlots.BgMenu, c, "Pilih Materi", "Ketuk pelajaran yang ingin kamu pelajari.");
        const float w = 250, h = 303, gap = 26;
        for (var id = 0; id < pack.Lessons.Count; id++)
        {
            var x = (id - (pack.Lessons.Count - 1) / 2f) * (w + gap);
            var lesson = pack.Lessons[id];
            root.Add(Ui.Button("", PackAssets.File(pack, lesson.Button), w, h, x, -90, Binding.Of(c.Klik_Menu, id)));
        }
        root.Add(Ui.Button("btn_back", PackAssets.Picture(pack, PictureSlots.BtnBack), 130, 130, -820, 420, Binding.Of(c.Klik_Back)));
        return root;
    }

    public static Node Syariat(ContentPack pack)
    {
        var c = new StandIn_Controller { next_scene = pack.Tuning.Scenes.Materi };
        var root = Frame(pack.Tuning.Scenes.Syariat, pack, PictureSlots.BgSyariat, c, "Pilih Syariat", "Ikuti cara sholat yang diajarkan di rumah dan sekolahmu.");
        root.Add(Ui.Button("btn_nu", PackAssets.Picture(pack, PictureSlots.BtnNu), 520, 160, -300, -120, Binding.Of(c.Klik_Syariat, 1)));
        root.Add(Ui.Button("btn_md", PackAssets.Picture(pack, PictureSlots.BtnMd), 520, 160, 300, -120, Binding.Of(c.Klik_Syariat, 2)));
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

/// <summary>The stand-in screens' operations: the choices of the lesson menu and the tradition chooser.</summary>
public sealed class StandIn_Controller : Controller
{
    public string next_scene = "";

    public void Klik_Back() => Scenes.Load(SceneNames.FixedHome);

    /// <summary>Stores the lesson (and the general call for lesson 0) and goes on.</summary>
    public void Klik_Menu(int idmenu)
    {
        Host.Settings.SetInt(SettingsKeys.IdMenu, idmenu);
        if (idmenu == 0) Host.Settings.SetInt(SettingsKeys.IdAdzan, 0);
        Scenes.Load(next_scene);
    }

    /// <summary>Stores the tradition and opens the lesson.</summary>
    public void Klik_Syariat(int idsyariat)
    {
        Host.Settings.SetInt(SettingsKeys.IdSyariat, idsyariat);
        Scenes.Load(next_scene);
    }
}
