using AyoSholat.App.Tests.Content;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Dalil;

/// <summary>Each proof's page as the screen lays it out: its parts apart and inside the page, its text at its size.</summary>
public class DalilLayoutTests
{
    [Fact]
    public void On_every_page_the_texts_and_the_recitation_button_lie_apart_inside_the_page_at_readable_sizes()
    {
        var s = ScreenHarness.Start("Dalil_Scene");
        s.Wait(3);
        var strip = s.Node("halaman");
        var faults = new List<string>();
        foreach (var page in strip.Children)
        {
            var (min, max) = (page.World.Min, page.World.Max);
            var parts = page.Children;
            Assert.Equal(6, parts.Count); // title, Arabic, Latin, meaning, source, recitation button
            foreach (var part in parts)
            {
                var w = part.World;
                if (w.Min.X < min.X || w.Min.Y < min.Y || w.Max.X > max.X || w.Max.Y > max.Y) faults.Add($"{page.Name}: {Describe(part)} leaves the page");
                if (part.Image?.Sprite?.Source is TextSprite t)
                {
                    // A proof longer than its place is shrunk to fit; it keeps at least four fifths of its size.
                    var laid = Pack.Text.Layout(t.Card);
                    if (laid.FontSize < 0.8f * t.Card.FontSize) faults.Add($"{page.Name}: {Describe(part)} shrunk to {laid.FontSize:F1} of {t.Card.FontSize}");
                }
            }
            for (var i = 0; i < parts.Count; i++)
                for (var j = i + 1; j < parts.Count; j++)
                    if (Rects.Overlap(parts[i].World, parts[j].World)) faults.Add($"{page.Name}: {Describe(parts[i])} lies over {Describe(parts[j])}");
        }
        Assert.True(strip.Children.Count >= 7);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static string Describe(Node n) => n.Image?.Sprite?.Key ?? n.Name;
}

/// <summary>A book at its page limit: every star on the canvas and apart, the opening over in seconds, Close then answering.</summary>
public class DalilAtItsLimitTests
{
    [Fact]
    public void A_book_at_its_page_limit_shows_every_star_and_opens_within_seconds()
    {
        using var copy = PackCopy.Make().Break($"grow dalil.json pages {AyoSholat.App.Content.PackLimits.MaxDalilPages}");
        var s = ScreenHarness.Start("Dalil_Scene", pack: copy.Load());
        s.Wait(10);

        var stars = Enumerable.Range(0, AyoSholat.App.Content.PackLimits.MaxDalilPages).Select(i => s.Node($"img_star[{i}]").World).ToList();
        Assert.All(stars, w => Assert.True(w.Min.X >= -960 && w.Max.X <= 960 && w.Min.Y >= -540, $"a star at {w.Min.X}..{w.Max.X} leaves the canvas"));
        for (var i = 1; i < stars.Count; i++) Assert.False(Rects.Overlap(stars[i - 1], stars[i]));
        Assert.InRange(s.Host.Tweens.LiveCount, 0, new MonkeyLimits().Tweens);

        s.Tap("btn_close");
        s.Wait(5);
        Assert.Equal("Home_Scene", s.Host.Scenes.ActiveSceneName);
    }
}
