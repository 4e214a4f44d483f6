/*
 * Opens home with a given child stored, taps the character toggle in the settings popup and checks
 * the stored number, the button's picture and home's character after each of the first two taps.
 * It runs once from each child, and ends by loading the menu, which must show the child stored
 * last.
 */
using AyoSholat.App.Core;
using AyoSholat.App.Tests.Support;
using static AyoSholat.App.Tests.Home.HomeScreen;

namespace AyoSholat.App.Tests.Home;

/// <summary>The settings popup's third toggle: the stored child shown, each tap stored and home's character changed at once, the menu following.</summary>
public class KarakterToggleTests
{
    /// <summary>
    /// Both arrays are indexed by the number stored under IdKarakter, so their order has to match
    /// the values of Anak.
    /// </summary>
    private static readonly string[] Characters = ["images/ui/karakter.png", "images/ui/karakter_girl.png"];
    private static readonly string[] Looks = ["images/ui/btn_karakter_laki.png", "images/ui/btn_karakter_perempuan.png"];

    [Theory]
    [InlineData(Anak.Laki)]
    [InlineData(Anak.Perempuan)]
    public void Each_tap_switches_the_child_at_once_and_stores_it_and_the_menu_follows(Anak stored)
    {
        var s = Opened(st => st.SetInt(SettingsKeys.IdKarakter, (int)stored));
        var c = s.C;
        s.Tap("btn_setting");
        s.Wait(Slide);
        var shown = (int)stored;
        Assert.Equal(Looks[shown], ScreenHarness.SpriteOf(c.btn_karakter));
        Assert.Equal(Characters[shown], ScreenHarness.SpriteOf(c.img_karakter));

        foreach (var next in new[] { 1 - shown, shown })
        {
            s.Tap("btn_karakter");
            Assert.Equal(next, s.Host.Settings.GetInt(SettingsKeys.IdKarakter));
            Assert.Equal(Looks[next], ScreenHarness.SpriteOf(c.btn_karakter));
            Assert.Equal(Characters[next], ScreenHarness.SpriteOf(c.img_karakter));
        }
        // This third tap leaves the other child stored than at the start, so a menu that ignored
        // the taps would show the wrong picture.
        s.Tap("btn_karakter");
        // The sound toggles are left as they were.
        Assert.Equal(0, s.Host.Settings.GetInt(SettingsKeys.IdMusicBg) + s.Host.Settings.GetInt(SettingsKeys.IdMusicFx));

        s.Host.Scenes.Load(Names.Menu);
        s.Frames(1);
        Assert.Equal(Characters[1 - shown], ScreenHarness.SpriteOf(s.Node("img_karakter")));
    }
}
