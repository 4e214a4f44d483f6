using AyoSholat.App.Content;
using AyoSholat.App.Screens.Intro;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Intro.IntroLayout;

namespace AyoSholat.App.Scenes.Intro;

/// <summary>
/// The studio-logo screen, the app's first scene: a warm paper background, the studio's lantern (invisible
/// until it fades in) and the studio's name under it (unfilled until it fills in from the left). It also
/// holds the sound service's node, after the controller, so that the service exists before the home screen
/// starts and is created after the first-run volumes are written.
/// </summary>
public static class TavenorScene
{
    public static Node Build(ContentPack pack, Node soundService)
    {
        var names = pack.Tuning.Scenes;
        var c = new Tavenor_Controller
        {
            switch_time = pack.Tuning.IntroSwitchTime,
            scene_target = names.Splash,
        };
        var root = Ui.Canvas(names.Intro);
        root.Controllers.Add(c);
        root.Add(Ui.Stretch("img_background", Looks.RoundedRect("tavenor.bg", Ui.CanvasWidth, Ui.CanvasHeight, Looks.LogoPaper, 0, Looks.LogoPaperGlow)));

        c.img_logo = root.Add(Ui.Image("img_logo", PackAssets.Picture(pack, PictureSlots.LogoStudio), Logo));
        c.img_logo.Image!.Alpha = 0;

        c.img_txt = root.Add(Ui.Image("img_txt", PackAssets.Picture(pack, PictureSlots.LogoText), LogoText));
        c.img_txt.Image!.FillMethod = FillMethod.Horizontal;
        c.img_txt.Image!.FillAmount = 0;

        root.Add(soundService);
        return root;
    }
}
