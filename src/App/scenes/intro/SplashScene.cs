/*
 * Builds the splash screen's background and title, both fully transparent at first, and hands them
 * to the controller that gets the switch time and the names of two scenes, home and karakter.
 */
using AyoSholat.App.Content;
using AyoSholat.App.Screens.Intro;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Intro.IntroLayout;

namespace AyoSholat.App.Scenes.Intro;

/// <summary>The title splash: the evening sky fades in, then the app's title.</summary>
public static class SplashScene
{
    public static Node Build(ContentPack pack)
    {
        var names = pack.Tuning.Scenes;
        var c = new Splash_Controller
        {
            switch_time = pack.Tuning.SplashSwitchTime,
            scene_target = names.Home,
            scene_karakter = names.Karakter,
        };
        var root = Ui.Canvas(names.Splash);
        root.Controllers.Add(c);

        c.img_background = root.Add(Ui.Stretch("img_background", PackAssets.Picture(pack, PictureSlots.BgSplash)));
        // Stretch creates an Image only when given a picture, which the line above does.
        c.img_background.Image!.Alpha = 0;

        c.img_title = root.Add(Ui.Image("img_title", PackAssets.Picture(pack, PictureSlots.TitleApp), Title));
        c.img_title.Image!.Alpha = 0;

        return root;
    }
}
