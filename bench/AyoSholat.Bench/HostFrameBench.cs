using System.Numerics;
using AyoSholat.App.Core;
using AyoSholat.Platform;
using BenchmarkDotNet.Attributes;

namespace AyoSholat.Bench;

/// <summary>
/// One whole frame of the headless host (input, controllers' steps with the sound service's rule, routines,
/// tweens, scroll controls and animators, end of frame) on a scene of 1,000 nodes with 200 live tweens.
/// Target: no bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class HostFrameBench
{
    private AppHost _host = null!;

    public sealed class Busy_Controller : Controller
    {
        public int frames;

        public override void Start() => StartRoutine(new Routine("IE_every_frame", EveryFrame()));

        public override void Update() => frames++;

        private IEnumerator<float> EveryFrame()
        {
            while (true) yield return 0f;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new AppHost(new HostOptions { ErrorOutput = TextWriter.Null });
        _host.Settings.SetFloat(SettingsKeys.BgMusic, 1f);
        _host.Scenes.Register("Bench_Scene", () => BuildScene(_host));
        _host.Start("Bench_Scene");
        for (var i = 0; i < 120; i++) _host.Frame(FrameClock.HeadlessStep); // warm up
    }

    private static Node BuildScene(AppHost host)
    {
        var root = new Node("Bench_Scene", 1920, 1080);
        root.Add(SoundServiceNode.Build(host.Audio));
        root.Controllers.Add(new Busy_Controller());
        var pictures = new List<Node>();
        // 10 panels of 99 pictures and buttons: 1,000 nodes with the root.
        for (var p = 0; p < 10; p++)
        {
            var panel = root.Add(new Node($"pnl_{p}", 1800, 1000));
            if (p == 0)
            {
                var content = panel.Add(new Node("content", 5400, 1000));
                panel.Scroll = new PagedScroll(content, 3, 1800);
            }
            for (var i = 0; i < 99; i++)
            {
                var n = panel.Add(new Node($"img_{p}_{i}", 80, 80)
                {
                    AnchoredPosition = new Vector2(i * 10 - 500, p * 50 - 250),
                    Image = new ImageRef(catchesTaps: i % 3 == 0),
                });
                if (i % 3 == 0) n.Button = new ButtonRef(Binding.Named($"Klik_{p}_{i}", () => { }));
                if (i % 20 == 0) n.Animator = new AnimatorRef(AnimationKind.Bob) { Enabled = true };
                pictures.Add(n);
            }
        }
        root.Controllers.Add(new Tweening_Controller { pictures = pictures });
        return root;
    }

    /// <summary>Plays 200 tweens that outlast the run when the scene starts.</summary>
    public sealed class Tweening_Controller : Controller
    {
        public List<Node> pictures = null!;

        public override void Start()
        {
            for (var i = 0; i < 200; i++) Tweens.Play(TweenField.Spec(pictures[i * 4], i, 1e9f));
        }
    }

    [Benchmark]
    public void Frame_1000_nodes_200_tweens() => _host.Frame(FrameClock.HeadlessStep);
}
