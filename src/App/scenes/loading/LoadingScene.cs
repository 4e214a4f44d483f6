/*
 * Assembles the loading screen in a single pass: the controller is filled with settings and one
 * picture pair per lesson, then the tree is built from the background up to the bar, and the nodes
 * the controller has to reach are stored in it on the way.
 */
using AyoSholat.App.Content;
using AyoSholat.App.Screens.Loading;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Loading.LoadingLayout;

namespace AyoSholat.App.Scenes.Loading;

/// <summary>
/// Builds the loading screen from the content pack: the lesson's background and title (the controller picks
/// them by the stored lesson), the four skies, "Memuat..." and the bar, visible from the start.
/// </summary>
public static class LoadingScene
{
    public static Node Build(ContentPack pack)
    {
        var names = pack.Tuning.Scenes;
        var loader = pack.Tuning.LoadingLoader;
        // Both picture lists follow the order of `pack.Lessons`, so one index gives the background
        // and the title of the same lesson. Filter or sort one and the other must follow.
        var c = new Loading_Controller
        {
            scene_materi = names.Materi,
            dataimg_background = pack.Lessons.Select(l => PackAssets.File(pack, l.Background)).ToList(),
            dataimg_title = pack.Lessons.Select(l => PackAssets.File(pack, l.TitleImage)).ToList(),
            isFakeLoadingBar = loader.IsFakeLoadingBar,
            fakeIncrement = loader.FakeIncrement,
            fakeTiming = loader.FakeTiming,
        };
        var root = Ui.Canvas(names.Loading);
        root.Controllers.Add(c);
        // Entry 0 is only a starting picture, but reading it means the pack needs at least one
        // lesson.
        c.img_background = root.Add(Ui.Stretch("img_background", c.dataimg_background[0]));
        (c.awan_pagi_anim, c.awan_siang_anim, c.awan_malam_anim, c.bintang_anim) = SkyLayers.AddAll(root, pack);

        c.img_title = root.Add(Ui.Image("img_title", c.dataimg_title[0], Title));
        c.img_title.Image!.PreserveAspect = true;
        root.Add(Ui.Image("img_card", Looks.Card("loading.card", Card.Size.X, Card.Size.Y, 0.9f), Card));
        root.Add(Ui.Text("loading.memuat", PackAssets.Label(pack, "memuat"), Label,
            FontFace.LatinBold, Looks.TypeScale.Large, Looks.Ink, name: "txt_memuat"));
        var bar = root.Add(ProgressBar.Loading(pack, Bar, loader));
        // The controller gets the bar found inside the finished node, not the node that wraps it.
        c.img_progressbar = ProgressBar.BarOf(bar);
        return root;
    }
}
