using AyoSholat.App.Tests.Support;

namespace AyoSholat.App.Tests.Keys;

/// <summary>The back key with nothing open, on each screen: Escape on the desktop and the held key on Android do the same.</summary>
public class BackKeyTests
{
    [Theory]
    [InlineData("Menu_Scene", 2.5, false, "Home_Scene")]
    [InlineData("Menu_Scene", 2.5, true, "Home_Scene")]
    [InlineData("Dalil_Scene", 4, false, "Home_Scene")]
    [InlineData("Dalil_Scene", 4, true, "Home_Scene")]
    [InlineData("Syariat_Scene", 3, false, "Syariat_Scene")]
    [InlineData("Syariat_Scene", 3, true, "Syariat_Scene")]
    public void The_back_key_does_the_screens_back_action(string scene, double opening, bool android, string after)
    {
        var s = ScreenHarness.Start(scene, android: android);
        s.Wait(opening);

        HomeKeyTests.Back(s, android, frames: 3);
        s.Wait(3);

        Assert.Equal(after, s.Scene);
        Assert.Equal("", s.ErrorText.ToString());
    }
}
