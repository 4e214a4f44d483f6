using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Syariat;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Syariat.SyariatLayout;

namespace AyoSholat.App.Scenes.Syariat;

/// <summary>
/// Builds the tradition chooser from the content pack: the chosen lesson's banner, the question, the NU
/// and Muhammadiyah pictures above their buttons, the hidden progress bar, and Back to the lesson menu.
/// </summary>
public static class SyariatScene
{
    public static Node Build(ContentPack pack)
    {
        var names = pack.Tuning.Scenes;
        var timing = pack.Tuning.Syariat;
        var loader = pack.Tuning.SyariatLoader;
        var c = new Syariat_Controller
        {
            durasi_animasi = timing.DurasiAnimasi,
            switch_animasi = timing.SwitchAnimasi,
            home_scene = names.Materi,
            scene_menu = names.Menu,
            isFakeLoadingBar = loader.IsFakeLoadingBar,
            fakeIncrement = loader.FakeIncrement,
            fakeTiming = loader.FakeTiming,
            dataimg_title_materi = pack.Lessons.Select(l => PackAssets.File(pack, l.TitleImage)).ToList(),
            dataimg_background = pack.Lessons.Select(l => PackAssets.File(pack, l.Background)).ToList(),
        }.WithSoundTrio(pack);
        var root = Ui.Canvas(names.Syariat);
        root.Controllers.Add(c);
        // The lesson's own background and sky, set when the screen starts; the chooser's daytime one until then.
        c.img_background = root.Add(Ui.Stretch("img_background", PackAssets.Picture(pack, PictureSlots.BgSyariat)));
        (c.awan_pagi_anim, c.awan_siang_anim, c.awan_malam_anim, c.bintang_anim) = SkyLayers.AddAll(root, pack);

        c.img_materi = root.Add(Ui.Image("img_materi", c.dataimg_title_materi[0], LessonBanner));
        c.img_materi.Image!.PreserveAspect = true;
        var title = root.Add(Ui.Image("img_title", PackAssets.Picture(pack, PictureSlots.TitleSyariat), Title));
        title.Image!.PreserveAspect = true;

        var stage = root.Add(Ui.Group("stage", new Box(new Vector2(0, StageTop), new Vector2(Ui.CanvasWidth, 10))));
        c.img_nu = stage.Add(Picture("img_nu", PackAssets.Picture(pack, PictureSlots.ImgNu), -ColumnX));
        c.img_md = stage.Add(Picture("img_md", PackAssets.Picture(pack, PictureSlots.ImgMd), ColumnX));

        c.btn_nu = root.Add(Ui.Hidden(Ui.Button("btn_nu", PackAssets.Picture(pack, PictureSlots.BtnNu), new Box(new Vector2(-ColumnX, ButtonY), ButtonSize),
            Binding.Of(c.Klik_Syariat, 1))));
        c.btn_md = root.Add(Ui.Hidden(Ui.Button("btn_md", PackAssets.Picture(pack, PictureSlots.BtnMd), new Box(new Vector2(ColumnX, ButtonY), ButtonSize),
            Binding.Of(c.Klik_Syariat, 2))));

        c.img_loadingbar = root.Add(ProgressBar.Loading(pack, Bar, loader));
        c.img_progressbar = ProgressBar.BarOf(c.img_loadingbar);
        c.img_loadingbar.SetActive(false);

        c.btn_back = root.Add(Ui.Button("btn_back", PackAssets.Picture(pack, PictureSlots.BtnBack), Box.Square(Back, BackSide),
            Binding.Of(c.Klik_Back)));
        return root;
    }

    /// <summary>A tradition's picture, hanging from the stage's top edge, above the canvas and transparent until it drops in.</summary>
    private static Node Picture(string name, SpriteRef look, float x)
    {
        var picture = Ui.AnchoredAt(Ui.Image(name, look, new Box(new Vector2(x, PictureStartY), PictureSize)), Ui.TopEdge);
        picture.Pivot = Ui.TopEdge;
        picture.Image!.Alpha = 0;
        picture.Image.PreserveAspect = true;
        return picture;
    }
}
