using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;
using AyoSholat.Platform.Raylib;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>The step list's cards: their names large enough for a child to read, whole inside the card.</summary>
public class StepCardTests
{
    /// <summary>A capital's height, in window pixels, that a child of five reads without leaning in.</summary>
    private const float ChildCapHeight = 14;

    [Theory]
    [InlineData(1536, 864, ChildCapHeight)] // the window the app opens at
    [InlineData(1024, 768, 9)]              // a 4:3 window: bars above and below, the canvas smaller
    public void Every_step_name_is_set_whole_at_a_size_a_child_reads(int width, int height, float capPixels)
    {
        var v = Start(idMenu: 2, idSyariat: 1);
        var tanda = v.Root.Controllers.OfType<Tanda_Langkah_Controller>().Single();
        var scale = CanvasViewport.Fit(width, height).Scale;
        var small = new List<string>();

        foreach (var (card, _, _) in tanda.tombol_langkah)
        {
            var label = card.Children.Select(n => n.Image?.Sprite?.Source).OfType<TextSprite>().Single().Card;
            var layout = Pack.Text.Layout(label);
            using var font = Pack.Text.Fonts.Font(label.Font, layout.FontSize);
            var cap = font.Metrics.CapHeight * scale;
            if (!layout.Fits || cap < capPixels) small.Add($"\"{label.Text}\": cap height {cap:0.0} px{(layout.Fits ? "" : ", does not fit")}");
            Assert.True(layout.Lines.Max(l => l.Width) <= label.BoxWidth, $"\"{label.Text}\" runs past its card");
        }

        Assert.True(small.Count == 0, string.Join("\n", small.Distinct()));
    }
}
