using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>The small label an icon-only button shows when the mouse rests on it: its look and its size in canvas units.</summary>
/// <param name="Above">Shown above the button rather than below it, for a button with something under it that the label must not cover.</param>
public sealed record Tooltip(SpriteRef Look, Vector2 Size, bool Above = false);

/// <summary>
/// Shows the <see cref="Tooltip"/> of the button the mouse rests on, as desktop users expect: after the
/// pointer has stayed on it for <see cref="RestSeconds"/>, under the button (above it where the canvas
/// ends), kept inside the canvas. A press, or the pointer leaving the button, hides it. Drawn above
/// everything; it takes no taps.
/// </summary>
public sealed class TooltipLayer
{
    public const float RestSeconds = 0.5f;
    /// <summary>Space between the button and its label.</summary>
    public const float Gap = 12f;

    private Node? _over;
    private double _since;

    internal TooltipLayer() => Root.SetActive(false);

    /// <summary>The label node, drawn after every other tree; inactive while no label shows.</summary>
    public Node Root { get; } = new("Tooltip") { Image = new ImageRef(null) };

    /// <summary>The button whose label shows, if any.</summary>
    public Node? Showing => Root.ActiveSelf ? _over : null;

    /// <summary>Whether the frame's drawing changes: a label appeared or went since the last call.</summary>
    public bool Changed { get; private set; }

    /// <summary>The pointer rests over <paramref name="hover"/> (null: over no button) at <paramref name="time"/>.</summary>
    internal void Follow(Node? hover, double time)
    {
        var was = Root.ActiveSelf;
        if (hover != _over)
        {
            _over = hover;
            _since = time;
            Root.SetActive(false);
        }
        else if (!Root.ActiveSelf && hover?.Button?.Tooltip is { } tip && time - _since >= RestSeconds - 1e-6)
        {
            Show(hover, tip);
        }
        Changed = was != Root.ActiveSelf;
    }

    /// <summary>A press hides the label until the pointer comes to rest on a button again.</summary>
    internal void Press(double time)
    {
        Changed = Root.ActiveSelf;
        Root.SetActive(false);
        _over = null;
        _since = time;
    }

    private void Show(Node button, Tooltip tip)
    {
        var world = button.World;
        var half = tip.Size / 2;
        var below = world.Min.Y - Gap - half.Y;
        var above = world.Max.Y + Gap + half.Y;
        var y = tip.Above
            ? above + half.Y > Canvas.Height / 2 ? below : above
            : below - half.Y < -Canvas.Height / 2 ? above : below;
        var x = Math.Clamp(world.Center.X, -Canvas.Width / 2 + half.X, Canvas.Width / 2 - half.X);
        Root.Image!.Sprite = tip.Look;
        Root.Size = tip.Size;
        Root.AnchoredPosition = new Vector2(x, y);
        Root.SetActive(true);
    }
}
