using System.Numerics;
using AyoSholat.App.Screens.Menu;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Menu;

/// <summary>
/// A strip of its own: a viewport at the canvas centre with the marker at its centre, the strip inside it
/// and cards at the given anchored positions, driven by a <see cref="Scroll_Menu_Controller"/>, with a
/// real horizontal drag bound to its start and end.
/// </summary>
internal sealed class Strip
{
    public const string Scene = "Strip_Scene";

    public Strip(float[] cardX, int startButton = 1, int wrapAt = 1250, float[]? cardY = null, float cardWidth = 300)
    {
        T = new AppTestHost().Show(Scene, root =>
        {
            var viewport = root.Add(new Node("viewport", 1800, 600) { Image = new ImageRef(catchesTaps: true) });
            var strip = viewport.Add(new Node("strip", 100, 600));
            C = new Scroll_Menu_Controller
            {
                pnl_menu = new RectRef(strip),
                center_menu = new RectRef(viewport.Add(new Node("center_menu"))),
                startButton_menu = startButton,
                dispost_axis = wrapAt,
                distReposition = new List<float> { 9, 9, 9, 9, 9, 9, 9, 9, 9 },
            };
            for (var i = 0; i < cardX.Length; i++)
            {
                var card = i;
                C.btn_menu.Add(strip.Add(new Node($"btn_menu[{i}]", cardWidth, 400)
                {
                    AnchoredPosition = new Vector2(cardX[i], cardY?[i] ?? 0),
                    Image = new ImageRef(catchesTaps: true),
                    Button = new ButtonRef(Binding.Named($"card{i}", () => Tapped.Add(card))),
                }));
            }
            viewport.Scroll = new HorizontalScroll(strip, float.NegativeInfinity, float.PositiveInfinity)
            {
                OnBeginDrag = Binding.Of(C.Start_Drag),
                OnEndDrag = Binding.Of(C.End_Drag),
            };
            root.Controllers.Add(C);
        });
    }

    public AppTestHost T { get; }
    public Scroll_Menu_Controller C { get; private set; } = null!;
    public List<int> Tapped { get; } = new();
    public Node StripNode => C.pnl_menu.Node;
    public Node Card(int i) => C.btn_menu[i];

    public int Nearest => Field<int>("minButtonNum");
    public bool Dragging => Field<bool>("dragging_button");
    public int MoveX => Field<int>("moveX_button");

    public T Field<T>(string name) => ScreenHarness.FieldOf<T>(C, name);

    public void Wait(float seconds) => T.Step((int)MathF.Ceiling(seconds * 60 - 1e-4f));

    /// <summary>Presses at the canvas point <paramref name="at"/>; the press reaches the app with the next frame.</summary>
    public void Press(Vector2 at) => T.Host.Pointer.Enqueue(PointerPhase.Down, at);

    /// <summary>Moves <paramref name="dx"/> from <paramref name="from"/> over <paramref name="frames"/> frames and holds there.</summary>
    public void MoveBy(Vector2 from, float dx, int frames)
    {
        for (var f = 1; f <= frames; f++)
        {
            T.Host.Pointer.Enqueue(PointerPhase.Move, from + new Vector2(dx * f / frames, 0));
            T.Step();
        }
    }

    public void Release(Vector2 at)
    {
        T.Host.Pointer.Enqueue(PointerPhase.Up, at);
        T.Step();
    }
}
