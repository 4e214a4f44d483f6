using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes;

/// <summary>
/// The four skies a screen can switch on (morning clouds, daytime clouds, night clouds, stars), each a
/// layer across the top of the screen with its own animator. A layer shows only while its animator runs,
/// so a screen that switches on one sees that one alone. The clouds repeat every <see cref="Tile"/>
/// units and drift by exactly that much a loop, so the drift never jumps.
/// </summary>
public static class SkyLayers
{
    private const float Tile = 2400;
    /// <summary>A cloud's size on every sky, the home screen's too; the cloud pictures are drawn at it.</summary>
    public static readonly Vector2 CloudSize = new(420, 200);
    private static readonly Vector2[] Clouds = { new(-820, 330), new(-130, 400), new(560, 300) };
    private static readonly Vector2[] Stars =
    {
        new(-860, 420), new(-700, 300), new(-520, 450), new(-330, 350), new(-120, 470), new(60, 330),
        new(250, 440), new(430, 310), new(600, 460), new(780, 360), new(900, 470), new(-40, 250),
    };

    public sealed record Sky(Node Layer, AnimatorRef Anim);

    /// <summary>The four skies' animators, as a screen's fields hold them.</summary>
    public sealed record Animators(AnimatorRef Pagi, AnimatorRef Siang, AnimatorRef Malam, AnimatorRef Bintang);

    /// <summary>Adds all four skies to <paramref name="root"/>, each switched off, and returns their animators.</summary>
    public static Animators AddAll(Node root, ContentPack pack)
    {
        var skies = new[] { MorningClouds(pack), DaytimeClouds(pack), NightClouds(pack), StarField(pack) };
        foreach (var sky in skies) root.Add(sky.Layer);
        return new Animators(skies[0].Anim, skies[1].Anim, skies[2].Anim, skies[3].Anim);
    }

    public static Sky MorningClouds(ContentPack pack) => CloudLayer(pack, "awan_pagi", PictureSlots.AwanPagi, period: 90);
    public static Sky DaytimeClouds(ContentPack pack) => CloudLayer(pack, "awan_siang", PictureSlots.AwanSiang, period: 120);
    public static Sky NightClouds(ContentPack pack) => CloudLayer(pack, "awan_malam", PictureSlots.AwanMalam, period: 150);

    public static Sky StarField(ContentPack pack)
    {
        var anim = new AnimatorRef(AnimationKind.Twinkle, period: 3f, amount: 0.6f) { HiddenWhileOff = true };
        var layer = Layer("bintang", anim);
        var star = PackAssets.Picture(pack, PictureSlots.Bintang);
        for (var i = 0; i < Stars.Length; i++)
        {
            var side = i % 3 == 0 ? 56 : 40;
            layer.Add(Ui.Image("", star, Box.Square(Stars[i], side)));
        }
        return new Sky(layer, anim);
    }

    /// <summary>A layer over the whole canvas; what drifts past its edge stays out of the window's side bars.</summary>
    private static Node Layer(string name, AnimatorRef anim)
    {
        var layer = Ui.Stretch(name);
        layer.Animator = anim;
        layer.ClipsChildren = true;
        return layer;
    }

    private static Sky CloudLayer(ContentPack pack, string name, string slot, float period)
    {
        var anim = new AnimatorRef(AnimationKind.Drift, period, amount: Tile) { HiddenWhileOff = true };
        var layer = Layer(name, anim);
        var cloud = PackAssets.Picture(pack, slot);
        foreach (var copy in new[] { -Tile, 0, Tile })
            foreach (var at in Clouds)
                layer.Add(Ui.Image("", cloud, new Box(at + new Vector2(copy, 0), CloudSize)));
        return new Sky(layer, anim);
    }
}
