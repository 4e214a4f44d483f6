using System.Numerics;
using AyoSholat.Platform.Tests.Support;

namespace AyoSholat.Platform.Tests.Ui;

/// <summary>
/// An endless strip in a clipping viewport: buttons far along it are switched off, those partly inside
/// take taps only inside the viewport, and a finger held still before letting go leaves nothing to glide on.
/// </summary>
public class EndlessStripTests
{
    private readonly TestHost _t = new();
    private readonly List<string> _taps = new();
    private Node _viewport = null!, _content = null!;

    public EndlessStripTests()
    {
        _t.Scene("A", root =>
        {
            _viewport = root.Add(new Node("viewport", 1000, 400) { Image = new ImageRef(catchesTaps: true), ClipsChildren = true });
            _content = _viewport.Add(new Node("content", 100, 400));
            foreach (var x in new[] { -1500f, -600, 0, 600, 1500 })
            {
                var b = _content.Add(Nodes.Button($"b{x}", () => _taps.Add($"b{x}"), w: 300, h: 300));
                b.X = x;
            }
            _viewport.Scroll = new HorizontalScroll(_content) { ShowOnlyContentInView = true };
        });
        _t.Start("A");
        _t.Step();
    }

    [Fact]
    public void Buttons_wholly_outside_the_viewport_are_switched_off_and_those_partly_inside_stay_on()
    {
        Assert.Equal(new[] { false, true, true, true, false }, _content.Children.Select(c => c.ActiveSelf));

        _content.X = 900; // the one at -1500 now reaches in over the left edge (-750 .. -450 against -500)
        _t.Step();

        Assert.Equal(new[] { true, true, false, false, false }, _content.Children.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void A_button_partly_outside_a_clipping_viewport_takes_taps_only_inside_it()
    {
        _t.Tap(new Vector2(-480, 0)); // inside the viewport, on the button at -600
        _t.Tap(new Vector2(-700, 0)); // on the same button, beyond the viewport's edge

        Assert.Equal(new[] { "b-600" }, _taps);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_release_glides_only_if_the_finger_was_still_moving(bool movingAtRelease, int glides)
    {
        var pointer = _t.Host.Pointer;
        pointer.Enqueue(PointerPhase.Down, Vector2.Zero);
        _t.Step();
        for (var k = 1; k <= 10; k++)
        {
            pointer.Enqueue(PointerPhase.Move, new Vector2(-20 * k, 0));
            _t.Step();
        }
        if (!movingAtRelease) _t.Step(5);
        var released = _content.X;
        pointer.Enqueue(PointerPhase.Up, new Vector2(-200, 0));
        _t.Step(30);

        Assert.Equal(glides, _content.X < released - 1 ? 1 : 0);
    }
}
