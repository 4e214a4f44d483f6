using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;
using AyoSholat.Platform.Raylib;

namespace AyoSholat.App.Tests.Keys;

/// <summary>The bars beside the canvas show the screen's sky: every screen's first layer must be a picture stretched over the canvas.</summary>
public class SkyTests
{
    public static TheoryData<string> Scenes() => new(ScreenHarness.RegisteredScenes());

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_screen_has_a_sky_the_bars_can_show(string scene)
    {
        var s = ScreenHarness.Start(scene);
        s.Wait(1);
        var sky = SceneDrawer.Backdrop(s.Root);
        Assert.NotNull(sky);
        Assert.Equal(new System.Numerics.Vector2(Canvas.Width, Canvas.Height), sky!.World.Size);
        Assert.False(sky.Image!.CatchesTaps);
    }
}
