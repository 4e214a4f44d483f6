using System.Numerics;

namespace AyoSholat.Platform;

public enum PointerPhase : byte { Down, Move, Up }

public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position);

/// <summary>
/// Turns presses, moves and releases (canvas units, origin at the centre, Y up) into taps and drags.
/// A press goes to the topmost visible node whose image catches taps. Releasing on the same node is a tap:
/// a button acts when it is interactable and its image still catches taps; any other catcher swallows it.
/// Moving far enough inside a scroll control turns the press into a drag of that control instead; a press
/// on a strip that is still gliding stops the glide and taps nothing.
/// Only the canvas is hit: a press in the letterbox bars of a window of another shape reaches nothing,
/// even where a node lies beyond the canvas's edge (a panel parked off-screen).
/// </summary>
public sealed class PointerRouter
{
    private readonly Queue<PointerEvent> _queue = new();
    private readonly AppHost _host;
    private Node? _pressed;
    private ScrollControl? _scroll;
    private Vector2 _pressAt;
    private Vector2 _last;
    private bool _dragging;
    private bool _caughtGlide;

    internal PointerRouter(AppHost host) => _host = host;

    /// <summary>The node under the pointer that would take a tap (for the hand cursor).</summary>
    public Node? Hover { get; private set; }

    /// <summary>The label of the button the mouse rests on.</summary>
    public TooltipLayer Tooltips { get; } = new();

    public void Enqueue(PointerPhase phase, Vector2 position)
    {
        _queue.Enqueue(new PointerEvent(phase, position));
        _host.NoteAttention();
    }

    /// <summary>Step 1 of the frame: every queued event, in order.</summary>
    internal void Dispatch(float dt)
    {
        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();
            switch (e.Phase)
            {
                case PointerPhase.Down: Press(e.Position); break;
                case PointerPhase.Move: Move(e.Position, dt); break;
                case PointerPhase.Up: Release(e.Position); break;
            }
        }
    }

    /// <summary>Updates <see cref="Hover"/> (and the tooltip) for a mouse resting at <paramref name="position"/>; after each frame.</summary>
    public void UpdateHover(Vector2 position)
    {
        var hit = HitTest(position);
        Hover = hit?.Button is { Interactable: true, OnTap: not null } && hit.Image is { CatchesTaps: true } ? hit : null;
        Tooltips.Follow(_pressed == null ? Hover : null, _host.Clock.Time);
    }

    /// <summary>The mouse has left the window: no button is hovered.</summary>
    public void ClearHover()
    {
        Hover = null;
        Tooltips.Follow(null, _host.Clock.Time);
    }

    private void Press(Vector2 p)
    {
        Tooltips.Press(_host.Clock.Time);
        // The mouse is back in use: the keyboard's ring goes until a key brings it back.
        _host.Keys.Focus.Visible = false;
        _pressed = HitTest(p);
        _scroll = _pressed == null ? null : ScrollAbove(_pressed);
        _pressAt = p;
        _last = p;
        _dragging = false;
        _caughtGlide = _scroll is { Gliding: true };
        if (_caughtGlide) _host.Errors.Guard(static s => s.Stop(), _scroll!, "glide stop");
        else if (_pressed?.Button != null) _pressed.Button.Pressed = true;
    }

    private void Move(Vector2 p, float dt)
    {
        if (_pressed == null && _scroll == null) return;
        if (!_dragging && _scroll != null && MathF.Abs(p.X - _pressAt.X) >= ScrollControl.DragStart)
        {
            _dragging = true;
            if (_pressed?.Button != null) _pressed.Button.Pressed = false;
            _host.Errors.Guard(static s => s.BeginDrag(), _scroll, "drag start");
            DragBy(_scroll, p.X - _pressAt.X, dt);
        }
        else if (_dragging && _scroll != null)
        {
            DragBy(_scroll, p.X - _last.X, dt);
        }
        _last = p;
    }

    // Every frame of a drag passes here, so no closure is made for the guard.
    private void DragBy(ScrollControl scroll, float dx, float dt)
    {
        try
        {
            scroll.DragBy(dx, dt);
        }
        catch (Exception e)
        {
            _host.Errors.Report("drag", e);
        }
    }

    private void Release(Vector2 p)
    {
        var pressed = _pressed;
        if (pressed?.Button != null) pressed.Button.Pressed = false;
        if (_dragging && _scroll != null)
        {
            _host.Errors.Guard(static s => s.EndDrag(), _scroll, "drag end");
        }
        else if (pressed != null && !_caughtGlide && HitTest(p) == pressed)
        {
            var button = pressed.Button;
            if (button is { Interactable: true, OnTap: { } binding } && pressed.Image is { CatchesTaps: true })
                _host.Errors.Guard(static b => b.Invoke(), binding, binding.Label);
        }
        _pressed = null;
        _scroll = null;
        _dragging = false;
        _caughtGlide = false;
    }

    /// <summary>The topmost active node at canvas point <paramref name="p"/> whose image catches taps.</summary>
    public Node? HitTest(Vector2 p)
    {
        if (!Canvas.Contains(p)) return null;
        Node? hit = null;
        // Later roots and later children draw on top, so the last match wins.
        if (_host.Scenes.ActiveRoot is { } root) Walk(root, WorldTransform.Root(root), p, ref hit);
        var kept = _host.Scenes.PersistentRoots;
        for (var i = 0; i < kept.Count; i++) Walk(kept[i], WorldTransform.Root(kept[i]), p, ref hit);
        if (_host.Overlay is { } overlay) Walk(overlay, WorldTransform.Root(overlay), p, ref hit);
        return hit;
    }

    private static void Walk(Node node, in WorldTransform world, Vector2 p, ref Node? hit)
    {
        if (!node.ActiveSelf) return;
        var inside = world.Contains(p);
        if (node.Image is { CatchesTaps: true } && inside) hit = node;
        if (node.ClipsChildren && !inside) return;
        // Index loop: hover is tested every frame in a window, and a foreach here would allocate.
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) Walk(children[i], WorldTransform.Child(world, children[i]), p, ref hit);
    }

    internal static ScrollControl? ScrollAbove(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.Scroll != null) return n.Scroll;
        return null;
    }
}
