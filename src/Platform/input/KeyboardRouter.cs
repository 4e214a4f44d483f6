using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>
/// Turns key presses and the mouse wheel into what the screens do, in the frame's input step, after the
/// pointer's events. Escape is the back key (see <see cref="InputState"/>): a platform dialog open over the
/// screen closes first. Ctrl+Q ends the app as the window's close button does. Tab and Shift+Tab move the
/// <see cref="Focus"/>, Enter and Space press the focused button as a tap would. Any other key goes to the
/// shown button that answers it (<see cref="ButtonRef.Keys"/>: the arrows of a screen), else to the
/// screen's controllers (<see cref="Controller.OnKey"/>: M and S), else an arrow moves the focus.
/// A notch of the wheel turns the scroll control under the pointer, or the only one the screen shows.
/// </summary>
public sealed class KeyboardRouter
{
    private readonly Queue<(KeyPress Key, float Wheel, Vector2 At, bool IsWheel)> _queue = new();
    private readonly AppHost _host;
    private float _wheelRest;

    internal KeyboardRouter(AppHost host)
    {
        _host = host;
        Focus = new FocusRing(host);
    }

    public FocusRing Focus { get; }

    public void Enqueue(KeyPress key)
    {
        _queue.Enqueue((key, 0, default, false));
        _host.NoteAttention();
    }

    /// <summary>
    /// The wheel turned by <paramref name="notches"/> (positive toward the person, as scrolling down; a touchpad
    /// gives parts of one, which add up) with the pointer at canvas point <paramref name="at"/>.
    /// </summary>
    public void EnqueueWheel(float notches, Vector2 at)
    {
        if (!float.IsFinite(notches) || notches == 0) return;
        _queue.Enqueue((default, notches, at, true));
        _host.NoteAttention();
    }

    /// <summary>Step 1 of the frame, after the pointer: every queued key and notch, then the back key's state.</summary>
    internal void Dispatch()
    {
        _host.Input.BackPressedThisFrame = false;
        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();
            if (e.IsWheel) Wheel(e.Wheel, e.At);
            else Press(e.Key);
        }
        var input = _host.Input;
        input.StepBack();
        // The share sheet lies above every screen: the back key closes it before anything else.
        if (input.BackStarted && !input.BackConsumed && _host.ShareSheet is { } sheet && sheet.IsOpen(_host))
        {
            sheet.Close(_host);
            input.ConsumeBack();
        }
    }

    private void Press(KeyPress key)
    {
        switch (key.Key)
        {
            case Key.Escape:
                _host.Input.BackPressedThisFrame = true;
                return;
            case Key.Q when key.Ctrl:
                _host.Quit();
                return;
            case Key.Tab:
                Focus.Move(key.Shift ? -1 : 1);
                return;
            case Key.Enter:
            case Key.Space:
                Focus.Visible = true;
                if (Focus.Current is { } focused) Tap(focused);
                return;
        }
        if (key.Ctrl) return;
        if (Answering(key.Key) is { } button)
        {
            Tap(button);
            // A key that turns a strip leaves the focus on the strip's own start (the card now centred).
            if (Focus.Focused is { } f && FocusRing.BlockOf(f) != f) Focus.Set(null);
            return;
        }
        if (OfferToControllers(key)) return;
        switch (key.Key)
        {
            case Key.Left or Key.Up: Focus.Move(-1); break;
            case Key.Right or Key.Down: Focus.Move(1); break;
        }
    }

    /// <summary>Presses a button as a tap on it would: only while a tap would reach it and it would act.</summary>
    private void Tap(Node node)
    {
        if (!Focus.Counts(node) || node.Button?.OnTap is not { } binding) return;
        _host.Errors.Guard(static b => b.Invoke(), binding, binding.Label);
    }

    /// <summary>The shown button that answers <paramref name="key"/> most strongly, if any.</summary>
    private Node? Answering(Key key)
    {
        Node? best = null;
        var bestRank = int.MaxValue;
        foreach (var root in NodeLookup.Roots(_host)) Find(root, key, ref best, ref bestRank);
        return best;
    }

    private void Find(Node node, Key key, ref Node? best, ref int bestRank)
    {
        if (!node.ActiveSelf) return;
        if (node.Button is { Keys.Length: > 0 } button)
        {
            var rank = Array.IndexOf(button.Keys, key);
            if (rank >= 0 && rank < bestRank && Focus.Counts(node))
            {
                best = node;
                bestRank = rank;
            }
        }
        foreach (var child in node.Children) Find(child, key, ref best, ref bestRank);
    }

    private bool OfferToControllers(KeyPress key)
    {
        var controllers = _host.Scenes.ControllersInOrder();
        // The screen's own controllers first, then the services kept alive across screens.
        for (var i = controllers.Count - 1; i >= 0; i--)
        {
            var c = controllers[i];
            if (c.Ended) continue;
            try
            {
                if (c.OnKey(key)) return true;
            }
            catch (Exception e)
            {
                _host.Errors.Report($"{c.GetType().Name} key {key}", e);
                return true;
            }
        }
        return false;
    }

    private void Wheel(float notches, Vector2 at)
    {
        _wheelRest += notches;
        var whole = (int)MathF.Truncate(_wheelRest);
        if (whole == 0) return;
        _wheelRest -= whole;
        if (ScrollAt(at) is not { } scroll) return;
        _host.Errors.Guard(static s => s.Scroll.Wheel(s.Whole), (Scroll: scroll, Whole: whole), "wheel");
    }

    /// <summary>The scroll control under the pointer; else the only one on the screen a tap can reach.</summary>
    private ScrollControl? ScrollAt(Vector2 at)
    {
        if (_host.Pointer.HitTest(at) is { } hit && PointerRouter.ScrollAbove(hit) is { } under) return under;
        ScrollControl? only = null;
        var count = 0;
        foreach (var root in NodeLookup.Roots(_host)) Reachable(root, ref only, ref count);
        return count == 1 ? only : null;
    }

    private void Reachable(Node node, ref ScrollControl? only, ref int count)
    {
        if (!node.ActiveSelf) return;
        if (node.Scroll != null)
        {
            var world = node.World;
            if (world.Scale.X != 0 && world.Scale.Y != 0 && _host.Pointer.HitTest(world.Center) is { } hit && node.Contains(hit))
            {
                only = node.Scroll;
                count++;
            }
            return;
        }
        foreach (var child in node.Children) Reachable(child, ref only, ref count);
    }
}
