namespace AyoSholat.Platform;

/// <summary>
/// The keyboard's focus: one of the buttons a tap could press now, moved with Tab and Shift+Tab in reading
/// order (rows from the top, each from the left) and pressed with Enter or Space. A button counts when a tap
/// at its centre would reach it and it would act: shown, on the canvas, not under a popup's backdrop,
/// interactable and catching taps (so the tap lock holds keys off too). Focus starts on the screen's main
/// button (<see cref="Controller.FocusStart"/>); when the focused button stops counting (a popup came over
/// it, it was locked or hidden), focus falls back there, or to the first button that counts.
/// The ring is drawn only once the keyboard has moved or used the focus, and goes at the next press of the mouse.
/// </summary>
public sealed class FocusRing
{
    /// <summary>Buttons whose centres lie this close in height share a row.</summary>
    public const float RowTolerance = 60f;

    private readonly AppHost _host;
    private readonly List<Node> _found = new();
    private Node? _focused;
    private Node? _scene;

    internal FocusRing(AppHost host) => _host = host;

    /// <summary>Whether the ring shows (the keyboard was used since the last press of the mouse).</summary>
    public bool Visible { get; internal set; }

    /// <summary>The button that Enter would press now, if any counts.</summary>
    public Node? Current
    {
        get
        {
            if (_host.Scenes.ActiveRoot != _scene)
            {
                _scene = _host.Scenes.ActiveRoot;
                _focused = null;
            }
            if (_focused != null && Counts(_focused)) return _focused;
            _focused = null;
            var start = Start();
            if (start != null) return start;
            var order = Order();
            return order.Count > 0 ? order[0] : null;
        }
    }

    /// <summary>The button the ring is drawn around this frame, or null.</summary>
    public Node? Shown => Visible ? Current : null;

    /// <summary>
    /// Every button that counts, in reading order. The buttons of a scroll control (a strip's cards, a list's
    /// steps) stay together, read where the control lies, so Tab does not weave between them and the buttons
    /// beside them.
    /// </summary>
    public IReadOnlyList<Node> Order()
    {
        _found.Clear();
        // Index loops: the ring asks this every drawn frame while it shows, and an iterator would allocate.
        if (_host.Scenes.ActiveRoot is { } scene) Collect(scene);
        var kept = _host.Scenes.PersistentRoots;
        for (var i = 0; i < kept.Count; i++) Collect(kept[i]);
        if (_host.Overlay is { } overlay) Collect(overlay);
        // Each button's block once: the walk up to a scroll control is not repeated for every block.
        _blocks.Clear();
        _blockOf.Clear();
        for (var i = 0; i < _found.Count; i++)
        {
            var block = BlockOf(_found[i]);
            _blockOf.Add(block);
            if (!_blocks.Contains(block)) _blocks.Add(block);
        }
        InReadingOrder(_blocks);
        _ordered.Clear();
        for (var b = 0; b < _blocks.Count; b++)
        {
            _inBlock.Clear();
            for (var i = 0; i < _found.Count; i++)
                if (_blockOf[i] == _blocks[b]) _inBlock.Add(_found[i]);
            InReadingOrder(_inBlock);
            _ordered.AddRange(_inBlock);
        }
        return _ordered;
    }

    private readonly List<Node> _blocks = new(), _blockOf = new(), _inBlock = new(), _ordered = new();

    /// <summary>The scroll control's viewport a button lies in, else the button itself.</summary>
    internal static Node BlockOf(Node node)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n.Scroll != null) return n;
        return node;
    }

    /// <summary>Rows from the top (centres within <see cref="RowTolerance"/> of the row's first), each from the left.</summary>
    private static void InReadingOrder(List<Node> nodes)
    {
        nodes.Sort(HigherFirst);
        for (var start = 0; start < nodes.Count;)
        {
            var top = nodes[start].World.Center.Y;
            var end = start + 1;
            while (end < nodes.Count && top - nodes[end].World.Center.Y <= RowTolerance) end++;
            nodes.Sort(start, end - start, LeftFirstComparer);
            start = end;
        }
    }

    /// <summary>Tab (<paramref name="step"/> 1) or Shift+Tab (−1): the next button in reading order, round the end; while the ring is hidden, the ring where the focus is.</summary>
    public void Move(int step)
    {
        var current = Current;
        if (!Visible)
        {
            // The first key shows where the focus is before it moves it.
            Visible = true;
            _focused = current;
            return;
        }
        var order = Order();
        if (order.Count == 0) return;
        var at = current == null ? -1 : IndexOf(order, current);
        _focused = at < 0 ? order[step > 0 ? 0 : order.Count - 1] : order[(at + step + order.Count) % order.Count];
    }

    /// <summary>Puts the focus on <paramref name="node"/>, or back to the start (null).</summary>
    internal void Set(Node? node) => _focused = node;

    /// <summary>A screen moves the focus with a key of its own: onto <paramref name="node"/> when it counts, the ring shown.</summary>
    public void Put(Node node)
    {
        Visible = true;
        if (Counts(node)) _focused = node;
    }

    internal Node? Focused => _focused;

    /// <summary>Whether a tap at the button's centre would reach it, and it would act.</summary>
    public bool Counts(Node node) =>
        node.Button is { Interactable: true, OnTap: not null } && node.Image is { CatchesTaps: true } &&
        node.ActiveInHierarchy && Reached(node);

    private bool Reached(Node node)
    {
        var world = node.World;
        if (world.Scale.X == 0 || world.Scale.Y == 0) return false;
        return _host.Pointer.HitTest(world.Center) == node;
    }

    private Node? Start()
    {
        var controllers = _host.Scenes.ControllersInOrder();
        // The scene's own screens first; the kept-alive services come before them in the list.
        for (var i = controllers.Count - 1; i >= 0; i--)
        {
            if (controllers[i].Ended) continue;
            Node? start = null;
            try
            {
                start = controllers[i].FocusStart;
            }
            catch (Exception e)
            {
                _host.Errors.Report($"{controllers[i].GetType().Name} focus start", e);
            }
            if (start != null && Counts(start)) return start;
        }
        return null;
    }

    private void Collect(Node node)
    {
        if (!node.ActiveSelf) return;
        if (node.Button != null && Counts(node)) _found.Add(node);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) Collect(children[i]);
    }

    private static int IndexOf(IReadOnlyList<Node> list, Node node)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == node) return i;
        return -1;
    }

    private static readonly Comparison<Node> HigherFirst = (a, b) => b.World.Center.Y.CompareTo(a.World.Center.Y);
    private static readonly IComparer<Node> LeftFirstComparer = Comparer<Node>.Create((a, b) => a.World.Center.X.CompareTo(b.World.Center.X));
}
