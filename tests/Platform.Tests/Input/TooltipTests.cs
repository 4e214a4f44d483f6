/*
 * Drives a headless host through 60 frames a second and checks when the pointer's tooltip layer
 * shows, places and hides a label. The constructor registers one scene with two labelled buttons
 * and a plain one, then starts it. The tests move time on through Rest, which steps the host and
 * reports the mouse position, and then read the layer's Showing, Changed and Root.
 */
using System.Numerics;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Input;

/// <summary>The name label of an icon-only button: it shows once the mouse has rested on the button, and goes.</summary>
public class TooltipTests
{
    private static readonly Tooltip Tip = new(SpriteRef.Shape("tip", new ShapeSpec(ShapeKind.RoundedRect, 200, 50, Rgba.White)), new Vector2(200, 50));
    private readonly TestHost _t = new();
    /// <summary>
    /// Filled while Start builds the scene, so they are set before a test body runs.
    /// </summary>
    private Node _middle = null!, _bottom = null!, _plain = null!;

    public TooltipTests()
    {
        _t.Scene("A", root =>
        {
            _middle = root.Add(Nodes.Button("middle", () => { }));
            _middle.Button!.Tooltip = Tip;
            _bottom = root.Add(Nodes.Button("bottom", () => { }, x: 900, y: -500)); // at the canvas's lower right corner
            _bottom.Button!.Tooltip = Tip;
            _plain = root.Add(Nodes.Button("plain", () => { }, x: -400));
        });
        _t.Start("A");
    }

    private TooltipLayer Tooltips => _t.Host.Pointer.Tooltips;

    /// <summary>Frames with the mouse resting at <paramref name="at"/>, as the window reports it after each frame.</summary>
    private void Rest(Vector2 at, float seconds)
    {
        // Rounding matters: 1f / 60 times 60 may fall just under 1, and a bare cast would then
        // give no frame at all. 0.6 seconds gives 36 frames.
        for (var f = 0; f < (int)Math.Round(seconds * 60); f++)
        {
            _t.Step();
            _t.Host.Pointer.UpdateHover(at);
        }
    }

    [Fact]
    public void The_label_shows_after_the_mouse_rests_half_a_second_under_the_button_and_goes_when_it_leaves()
    {
        Rest(_middle.World.Center, TooltipLayer.RestSeconds - 0.05f);
        Assert.Null(Tooltips.Showing);

        var frames = 0;
        // At most 12 more frames are allowed. Had the 10 unit move restarted the count, half a
        // second would need 30, and Showing would still be null below.
        while (Tooltips.Showing == null && frames++ < 12)
            Rest(_middle.World.Center + new Vector2(10, 0), 1f / 60); // small moves on the same button keep the count
        Assert.Same(_middle, Tooltips.Showing);
        Assert.True(Tooltips.Changed, "the frame the label appears must be drawn");
        var label = Tooltips.Root.World;
        Assert.Same(Tip.Look, Tooltips.Root.Image!.Sprite);
        Assert.Equal(_middle.World.Center.X, label.Center.X, 3);
        // Y grows upwards, so the label's top edge lies one Gap under the button's bottom edge.
        Assert.Equal(_middle.World.Min.Y - TooltipLayer.Gap, label.Max.Y, 3);
        Rest(_middle.World.Center, 1f / 60);
        // Changed is true for the frame of the change, not for as long as the label shows.
        Assert.False(Tooltips.Changed);

        Rest(new Vector2(300, 300), 1f / 60);
        Assert.Null(Tooltips.Showing);
        Assert.False(Tooltips.Root.ActiveSelf);
    }

    [Fact]
    public void At_the_canvas_edge_the_label_goes_above_the_button_and_stays_on_the_canvas()
    {
        Rest(_bottom.World.Center, 0.6f);

        var label = Tooltips.Root.World;
        Assert.Same(_bottom, Tooltips.Showing);
        // Below this button there is no room, so the label's bottom edge sits one Gap over the
        // button's top edge.
        Assert.Equal(_bottom.World.Max.Y + TooltipLayer.Gap, label.Min.Y, 3);
        Assert.True(label.Max.X <= Canvas.Width / 2 && label.Min.Y >= -Canvas.Height / 2);
    }

    [Fact]
    public void A_press_hides_the_label_and_a_button_without_one_shows_none()
    {
        Rest(_middle.World.Center, 0.6f);
        Assert.NotNull(Tooltips.Showing);

        // The press is queued and handled by the first Step inside Rest, before the hover of that
        // frame is reported.
        _t.Host.Pointer.Enqueue(PointerPhase.Down, _middle.World.Center);
        Rest(_middle.World.Center, 0.6f); // held down: no label while pressing
        Assert.Null(Tooltips.Showing);
        _t.Host.Pointer.Enqueue(PointerPhase.Up, _middle.World.Center);
        Rest(_middle.World.Center, 0.6f); // released and resting again: it comes back
        Assert.Same(_middle, Tooltips.Showing);

        Rest(_plain.World.Center, 1f);
        Assert.Null(Tooltips.Showing);
    }
}
