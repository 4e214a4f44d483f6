using AyoSholat.App.Tests.Content;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Materi.Viewer;

namespace AyoSholat.App.Tests.Materi;

/// <summary>The viewer's icon-only buttons name themselves in a small label while the mouse rests on them.</summary>
public class TooltipTests
{
    [Theory]
    [InlineData(2, "btn_auto_materi", "tip_otomatis")]
    [InlineData(2, "Klik_Home", "tip_beranda")]
    [InlineData(2, "btn_hint_materi", "tip_panduan")]
    [InlineData(2, "btn_suara_materi", "tip_suara")]
    [InlineData(0, "btn_suara_materi", "tip_suara")]
    [InlineData(2, "btn_back_materi", "kembali", "Esc")]
    public void Resting_the_mouse_on_an_icon_button_shows_its_name_beside_it_on_the_canvas_covering_nothing(int lesson, string button, string label, string? key = null)
    {
        var v = Start(idMenu: lesson);
        v.Wait(lesson == 0 ? 4.1 : Opening);
        var node = v.Find(button);

        var words = v.RestMouseOn(node);
        var tips = v.Host.Pointer.Tooltips;
        // A button that a key also presses names the key after its name.
        Assert.Equal(key == null ? Pack.Shipped.Texts.Labels[label] : $"{Pack.Shipped.Texts.Labels[label]} ({key})", words);
        var at = tips.Root.World;
        Assert.True(Canvas.Contains(at.Min) && Canvas.Contains(at.Max), $"the label of {button} leaves the canvas");
        Assert.True(at.Max.Y <= node.World.Min.Y || at.Min.Y >= node.World.Max.Y, $"the label covers {button}");
        // Nor does it cover the step list's frame or another button.
        var others = Support.ScreenHarness.Shown(v.Root).Where(n => n != node && (n.Button != null || n.Name == "pnl_list_materi"));
        Assert.All(others, n => Assert.False(Support.Rects.Overlap(at, n.World), $"the label of {button} covers {n.Name}"));
    }
}
