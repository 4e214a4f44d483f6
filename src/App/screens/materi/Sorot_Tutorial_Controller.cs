using System.Numerics;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Materi;

/// <summary>
/// The guided tutorial's spotlight ("sorot"). While the hand rests on one of its places, the controls of
/// that place are drawn again above the dimmed backdrop, on a light a little larger than they are, so the
/// learner sees bright what the caption speaks of. The walk itself belongs to the viewer's tutorial routine;
/// this only follows the hand, and goes dark while it moves and when the tutorial closes.
/// </summary>
public sealed class Sorot_Tutorial_Controller : Controller
{
    public Node pnl_tutorial = null!;
    public Node img_hand = null!;
    /// <summary>The light behind the lit controls.</summary>
    public Node img_cahaya = null!;
    /// <summary>The echoes, as many as the most controls one place lights.</summary>
    public List<Node> img_sorot = new();
    /// <summary>Every place the hand stops at, in either kind of lesson ("tempat" = place).</summary>
    public List<Vector2> tempat = new();
    /// <summary>Per place: the controls it lights ("sasaran" = target).</summary>
    public List<List<Node>> sasaran = new();
    /// <summary>How far the light reaches past the controls' edges.</summary>
    public float tepi_cahaya;

    private int _lit = -1;

    public override void Update()
    {
        var place = pnl_tutorial.ActiveSelf ? tempat.IndexOf(img_hand.AnchoredPosition) : -1;
        if (place == _lit) return;
        _lit = place;
        Light(place);
    }

    private void Light(int place)
    {
        var targets = place < 0 ? null : sasaran[place];
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (var i = 0; i < img_sorot.Count; i++)
        {
            var target = targets != null && i < targets.Count ? targets[i] : null;
            var shown = target is { ActiveInHierarchy: true } && target.World.Size is { X: > 0, Y: > 0 };
            img_sorot[i].Echo = shown ? target : null;
            img_sorot[i].SetActive(shown);
            if (!shown) continue;
            var world = target!.World;
            min = Vector2.Min(min, world.Min);
            max = Vector2.Max(max, world.Max);
        }
        var lit = max.X > min.X;
        img_cahaya.SetActive(lit);
        if (!lit) return;
        img_cahaya.AnchoredPosition = (min + max) / 2;
        img_cahaya.Size = max - min + new Vector2(2 * tepi_cahaya);
    }
}
