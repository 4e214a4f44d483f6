using AyoSholat.App.Tests.Content;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Keys;

/// <summary>A button that Escape also presses names the key in its hover label, inside the canvas and off the button.</summary>
public class KeyLabelTests
{
    [Theory]
    [InlineData("Menu_Scene", 2.5, "btn_back", "kembali")]
    [InlineData("Dalil_Scene", 4, "btn_close", "tutup")]
    public void The_way_back_names_escape_in_its_hover_label(string scene, double opening, string button, string label)
    {
        var s = ScreenHarness.Start(scene);
        s.Wait(opening);
        var node = s.Find(button);

        Assert.Equal($"{Pack.Shipped.Texts.Labels[label]} (Esc)", s.RestMouseOn(node));
        var at = s.Host.Pointer.Tooltips.Root.World;
        Assert.True(Canvas.Contains(at.Min) && Canvas.Contains(at.Max));
        Assert.True(at.Max.Y <= node.World.Min.Y || at.Min.Y >= node.World.Max.Y);
    }
}
