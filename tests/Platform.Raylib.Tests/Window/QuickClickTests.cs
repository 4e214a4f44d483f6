using System.Numerics;

namespace AyoSholat.Platform.Raylib.Tests.Window;

/// <summary>
/// Presses and releases that the window heard between two frames become taps, each where it happened; the
/// button's state once a frame still settles what the window did not report; drags stay drags.
/// </summary>
public sealed class QuickClickTests
{
    // One canvas unit per window pixel, the canvas's centre at window pixel (960, 540).
    private static readonly CanvasViewport Window = CanvasViewport.Native;
    private static readonly Vector2 OnButton = new(960, 540);
    private static readonly Vector2 Beside = new(1500, 900);

    private readonly AppHost _host = new(new HostOptions { ErrorOutput = TextWriter.Null });
    private readonly PointerTracker _tracker = new();
    private readonly ButtonEdges _edges = new();
    private readonly Node _button;
    private int _taps;

    public QuickClickTests()
    {
        var button = new Node("btn_play", 200, 100) { Image = new ImageRef(catchesTaps: true), Button = new ButtonRef(Binding.Named("Klik_Play", () => _taps++)) };
        _button = button;
        _host.Scenes.Register("A", () =>
        {
            var root = new Node("A", 1920, 1080);
            root.Add(button);
            return root;
        });
        _host.Start("A");
        _host.Frame(FrameClock.HeadlessStep);
    }

    /// <summary>
    /// Frames separated by spaces: the edges heard in a frame (D a press, U a release), then the button's
    /// state as the frame reads it (+ held, - up). Everything happens over the button.
    /// </summary>
    [Theory]
    [InlineData("DU-", 1)]             // a tap-to-click: press and release between two frames
    [InlineData("DUDU-", 2)]           // two of them before the next frame
    [InlineData("D+ + + U-", 1)]       // a press held over frames
    [InlineData("DU- - DU-", 2)]
    [InlineData("+ + -", 1)]           // no callback: the state alone, as it always was
    [InlineData("D+ + -", 1)]          // the release was not heard: the state lets go
    [InlineData("DD+ U-", 1)]          // a second press without a release between adds nothing
    [InlineData("U- -", 0)]            // a release of a press made before the window had the pointer
    public void Every_press_and_release_heard_counts(string frames, int taps)
    {
        foreach (var frame in frames.Split(' ')) Frame(frame, OnButton);
        Frame("-", OnButton);

        Assert.Equal(taps, _taps);
    }

    [Fact]
    public void A_quick_click_acts_where_it_happened_not_where_the_cursor_is_at_the_next_frame()
    {
        _edges.Add(new ButtonEdge(true, OnButton));
        _edges.Add(new ButtonEdge(false, OnButton));
        Step(down: false, Beside);

        _edges.Add(new ButtonEdge(true, Beside));
        _edges.Add(new ButtonEdge(false, Beside));
        Step(down: false, OnButton);

        Assert.Equal(1, _taps);
    }

    [Fact]
    public void A_press_held_shows_the_button_pressed_until_its_release()
    {
        _edges.Add(new ButtonEdge(true, OnButton));
        Step(down: true, OnButton);
        Step(down: true, OnButton);
        Assert.True(_button.Button!.Pressed);

        _edges.Add(new ButtonEdge(false, OnButton));
        Step(down: false, OnButton);
        Assert.False(_button.Button.Pressed);
        Assert.Equal(1, _taps);
    }

    [Fact]
    public void A_drag_begun_on_a_strip_moves_it_and_taps_nothing()
    {
        var host = new AppHost(new HostOptions { ErrorOutput = TextWriter.Null });
        Node content = null!;
        var taps = 0;
        host.Scenes.Register("Strip", () =>
        {
            var root = new Node("Strip", 1920, 1080);
            var viewport = root.Add(new Node("viewport", 1600, 400) { Image = new ImageRef(catchesTaps: true) });
            content = viewport.Add(new Node("content", 3000, 400));
            content.Add(new Node("card", 300, 300) { Image = new ImageRef(catchesTaps: true), Button = new ButtonRef(Binding.Named("Klik_Card", () => taps++)) });
            viewport.Scroll = new HorizontalScroll(content);
            return root;
        });
        host.Start("Strip");
        host.Frame(FrameClock.HeadlessStep);

        _edges.Add(new ButtonEdge(true, OnButton));
        for (var k = 1; k <= 10; k++)
        {
            _tracker.Frame(host.Pointer, _edges, true, OnButton - new Vector2(30 * k, 0), Window);
            host.Frame(FrameClock.HeadlessStep);
        }
        _edges.Add(new ButtonEdge(false, OnButton - new Vector2(300, 0)));
        _tracker.Frame(host.Pointer, _edges, false, OnButton - new Vector2(300, 0), Window);
        host.Frame(FrameClock.HeadlessStep);

        Assert.True(content.X < -200, $"the strip is at {content.X}");
        Assert.Equal(0, taps);
    }

    [Fact]
    public void The_ring_keeps_the_edges_in_order_and_drops_the_oldest_when_full()
    {
        var ring = new ButtonEdges();
        for (var i = 0; i < ButtonEdges.Capacity + 3; i++) ring.Add(new ButtonEdge(i % 2 == 0, new Vector2(i, 0)));

        var taken = new List<float>();
        while (ring.TryTake(out var e)) taken.Add(e.Window.X);

        Assert.Equal(Enumerable.Range(3, ButtonEdges.Capacity).Select(i => (float)i), taken);
    }

    public static TheoryData<long, long, long?> Biases => new()
    {
        { 0x7000_1000, 0x7000_2000, 0x7000_5000 }, // both exports agree on where the library lies
        { 0x7000_1000, 0x7000_2008, null },        // they disagree: the table is not the loaded file's
        { 0, 0x1000, null },
    };

    [Theory]
    [MemberData(nameof(Biases))]
    public void A_hidden_function_is_found_only_where_two_exports_agree_on_the_load_address(long exportA, long exportB, long? expected)
    {
        var table = new Dictionary<string, long> { ["InitWindow"] = 0x1000, ["IsMouseButtonDown"] = 0x2000, ["glfwSetMouseButtonCallback"] = 0x5000 };

        var found = NativeSymbols.Resolve(table, (nint)exportA, "InitWindow", (nint)exportB, "IsMouseButtonDown", new[] { "glfwSetMouseButtonCallback" });

        Assert.Equal(expected, found?[0]);
        Assert.Null(NativeSymbols.Resolve(table, (nint)exportA, "InitWindow", (nint)exportB, "IsMouseButtonDown", new[] { "glfwNoSuchFunction" }));
    }

    [Fact]
    public void The_window_library_shipped_for_Linux_still_holds_the_functions_the_callback_needs()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(System.Runtime.InteropServices.NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var raylib));
        var init = System.Runtime.InteropServices.NativeLibrary.GetExport(raylib, "InitWindow");
        var down = System.Runtime.InteropServices.NativeLibrary.GetExport(raylib, "IsMouseButtonDown");

        var found = NativeSymbols.Find(init, "InitWindow", down, "IsMouseButtonDown", "glfwGetCurrentContext", "glfwSetMouseButtonCallback");

        Assert.NotNull(found);
        Assert.All(found, address => Assert.NotEqual(0, address));
    }

    private void Frame(string frame, Vector2 at)
    {
        foreach (var c in frame.TrimEnd('+', '-')) _edges.Add(new ButtonEdge(c == 'D', at));
        Step(frame.EndsWith('+'), at);
    }

    private void Step(bool down, Vector2 at)
    {
        _tracker.Frame(_host.Pointer, _edges, down, at, Window);
        _host.Frame(FrameClock.HeadlessStep);
    }
}
