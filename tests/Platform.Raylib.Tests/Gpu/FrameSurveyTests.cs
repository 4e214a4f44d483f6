/*
 * Checks the survey by which the window decides whether a frame must be drawn. Screen starts a
 * headless host with four pictures and keeps their nodes, so a test can change one directly. The
 * usual path is to survey, change one thing, run frames and survey again, comparing the two
 * signatures. Each survey also refills two lists, the sprites drawn and the sprites waiting to
 * appear, so a test must read them after the survey it means.
 */
using System.Numerics;

namespace AyoSholat.Platform.Raylib.Tests.Gpu;

/// <summary>
/// The window draws a frame only when its survey differs from the last frame drawn: the signature must stay
/// put while nothing changes and move with anything that shows.
/// </summary>
public sealed class FrameSurveyTests
{
    /// <summary>
    /// 1536 / 1920 and 864 / 1080 are both 0.8, so the canvas fills this window without bars.
    /// </summary>
    private static readonly CanvasViewport Window = CanvasViewport.Fit(1536, 864);

    private sealed class Screen
    {
        public readonly AppHost Host = new(new HostOptions { ErrorOutput = TextWriter.Null });
        public readonly Node Button, Picture, Panel;
        public readonly AnimatorRef Pulse = new(AnimationKind.Pulse, period: 1.6f, amount: 0.06f);
        public readonly SpriteRef Other = Box("other");
        /// <summary>
        /// Built with no texture cache: the survey works from the scene alone and needs no picture
        /// made.
        /// </summary>
        private readonly SceneDrawer _drawer = new(null);
        private readonly List<SpriteRef> _drawn = new();

        public Screen()
        {
            // The nodes are made outside the scene's factory so that the tests hold the very
            // objects the running scene shows.
            var button = new Node("btn_auto", 120, 120) { AnchoredPosition = new Vector2(-800, 300), Image = new ImageRef(Box("auto"), catchesTaps: true), Button = new ButtonRef(Binding.Named("Klik_Auto", () => { })), Animator = Pulse };
            var picture = new Node("img_foto", 600, 600) { Image = new ImageRef(Box("foto")) { FillMethod = FillMethod.Horizontal } };
            var panel = new Node("pnl_popup", 800, 400) { Image = new ImageRef(Box("panel")) };
            Button = button;
            Picture = picture;
            Panel = panel;
            Host.Scenes.Register("Viewer", () =>
            {
                var root = new Node("Viewer", 1920, 1080);
                root.Add(new Node("bg", 1920, 1080) { Image = new ImageRef(Box("bg")) });
                root.Add(button);
                root.Add(picture);
                root.Add(panel);
                root.Controllers.Add(new Waiting_Controller());
                return root;
            });
            Host.Start("Viewer");
        }

        /// <summary>
        /// Start has already loaded the scene, so a survey may be taken before any frame has run.
        /// </summary>
        public ulong Survey(CanvasViewport? viewport = null) => _drawer.Survey(Host, viewport ?? Window, _drawn, _waiting);
        public IReadOnlyList<SpriteRef> Drawn => _drawn;
        public IReadOnlyList<SpriteRef> Waiting => _waiting;
        private readonly List<SpriteRef> _waiting = new();
        public void Frames(int n)
        {
            for (var i = 0; i < n; i++) Host.Frame(FrameClock.HeadlessStep);
        }
    }

    /// <summary>A screen whose only work is a routine waiting a long time: nothing shows any change.</summary>
    private sealed class Waiting_Controller : Controller
    {
        public override void Start() => StartRoutine(new Routine("IE_wait", Wait()));

        /// <summary>
        /// Never finishes, so a routine stays alive through every frame of a test without touching
        /// a node.
        /// </summary>
        private static IEnumerator<float> Wait()
        {
            while (true) yield return 100f;
        }
    }

    private static SpriteRef Box(string key) => SpriteRef.Shape(key, new ShapeSpec(ShapeKind.RoundedRect, 40, 40, Rgba.White, 8));

    [Fact]
    public void A_still_screen_keeps_its_signature_frame_after_frame()
    {
        var s = new Screen();
        var first = s.Survey();

        s.Frames(120);

        Assert.Equal(first, s.Survey());
        // Four names after two surveys show that the list is refilled, not added to; their order
        // is that in which the nodes joined the root.
        Assert.Equal(new[] { "bg", "auto", "foto", "panel" }, s.Drawn.Select(d => d.Key));
    }

    public static TheoryData<string> Changes => new() { "move one unit", "fade a little", "another picture", "fill", "hide", "press", "pulse", "window size" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Anything_that_shows_changes_the_signature_at_once(string change)
    {
        var s = new Screen();
        var before = s.Survey();
        CanvasViewport? viewport = null;

        switch (change)
        {
            case "move one unit": s.Panel.X += 1; break;
            case "fade a little": s.Picture.Image!.Alpha = 0.9f; break;
            case "another picture": s.Picture.Image!.Sprite = s.Other; break;
            // Shows only because the picture was given a horizontal fill when it was made.
            case "fill": s.Picture.Image!.FillAmount = 0.5f; break;
            case "hide": s.Panel.SetActive(false); break;
            case "press": s.Host.Pointer.Enqueue(PointerPhase.Down, s.Button.World.Center); break;
            case "pulse": s.Pulse.Enabled = true; break;
            // Fits at 0.75 instead of 0.8, with bars of 135 pixels above and below; the scene
            // itself is untouched.
            case "window size": viewport = CanvasViewport.Fit(1440, 1080); break;
        }
        // The queued press and the pulse take effect only when a frame runs.
        s.Frames(1);

        Assert.NotEqual(before, s.Survey(viewport));
    }

    [Fact]
    public void Pictures_hidden_off_the_canvas_scaled_to_nothing_or_transparent_are_not_drawn_and_those_waiting_are_named()
    {
        var s = new Screen();
        // Canvas top 540, half the panel's height 200 and a gap of 60 put the centre at 800 and
        // the lower edge at 600.
        s.Panel.Y = 540 + 200 + 60;      // wholly above the canvas
        s.Picture.Scale = Vector3.Zero;  // waits to pop in
        s.Button.Image!.Alpha = 0;

        s.Survey();

        Assert.Equal(new[] { "bg" }, s.Drawn.Select(d => d.Key));
        // The transparent button is in neither list. Keys are sorted here, so the order of waiting
        // pictures is left open.
        Assert.Equal(new[] { "foto", "panel" }, s.Waiting.Select(d => d.Key).Order());
    }
}
