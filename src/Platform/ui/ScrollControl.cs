namespace AyoSholat.Platform;

/// <summary>
/// A scroll control on a viewport node: dragging moves its <see cref="Content"/> horizontally.
/// The input layer calls the drag hooks; the frame calls <see cref="Step"/> once after routines.
/// </summary>
public abstract class ScrollControl
{
    /// <summary>How far, in canvas units, a press must move sideways before it drags the control instead of tapping.</summary>
    public const float DragStart = 12f;

    protected ScrollControl(Node content) => Content = content;

    public Node Content { get; }
    public bool Dragging { get; private set; }
    /// <summary>Horizontal speed of the content in units per second (while dragging, the drag's speed).</summary>
    public float Velocity { get; protected set; }

    public Binding? OnBeginDrag { get; set; }
    public Binding? OnEndDrag { get; set; }

    internal void BeginDrag()
    {
        Dragging = true;
        Velocity = 0;
        OnBeginDrag?.Invoke();
        BeganDrag();
    }

    internal void DragBy(float dx, float dt)
    {
        MoveContent(dx);
        if (dt > 0) Velocity = dx / dt;
        MovedThisFrame = true;
    }

    /// <summary>Whether the drag moved since the last <see cref="Step"/>; a finger held still has no speed to glide on.</summary>
    protected bool MovedThisFrame { get; set; }

    internal void EndDrag()
    {
        Dragging = false;
        EndedDrag();
        OnEndDrag?.Invoke();
    }

    /// <summary>Whether the content is coasting on after a release fast enough to be seen moving.</summary>
    public virtual bool Gliding => false;

    /// <summary>Stops a glide where the content is; a drag under way goes on.</summary>
    public virtual void Stop() { }

    protected virtual void BeganDrag() { }
    protected virtual void EndedDrag() { }
    protected virtual void MoveContent(float dx) => Content.X = Content.X + dx;

    /// <summary>Per-frame motion after a drag (inertia or settling on a page).</summary>
    public abstract void Step(float dt);

    /// <summary>
    /// The mouse wheel (or a touchpad's two-finger scroll): <paramref name="notches"/> whole notches, positive
    /// toward the person (on to the next page or card), negative back. Controls that do not scroll by the
    /// wheel ignore it.
    /// </summary>
    public virtual void Wheel(int notches) { }

    protected static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>
    /// One frame of the content easing onto anchored X <paramref name="target"/>, roughly there after
    /// <paramref name="seconds"/> (at once when 0), and exactly there once within half a unit.
    /// </summary>
    protected void SettleOn(float target, float seconds, float dt)
    {
        var x = Content.X;
        if (x == target) return;
        var t = seconds <= 0 ? 1f : 1f - MathF.Exp(-dt * 4.6f / seconds);
        var next = Lerp(x, target, t);
        Content.X = MathF.Abs(next - target) < 0.5f ? target : next;
    }
}

/// <summary>
/// A free horizontal strip: a drag moves its content, a release lets it glide on and slow down. Bounded, it
/// keeps the content between two anchored X values; unbounded, it serves an endless strip that wraps its
/// own buttons (the lesson menu's), whose snapping stays with the strip's controller.
/// </summary>
public sealed class HorizontalScroll : ScrollControl
{
    /// <summary>Below this speed, in units per second, a gliding strip stops.</summary>
    public const float StopSpeed = 1f;

    /// <summary>An endless strip: the content may go any distance either way.</summary>
    public HorizontalScroll(Node content) : this(content, float.NegativeInfinity, float.PositiveInfinity) { }

    public HorizontalScroll(Node content, float minX, float maxX) : base(content)
    {
        MinX = minX;
        MaxX = maxX;
    }

    public float MinX { get; set; }
    public float MaxX { get; set; }
    /// <summary>
    /// From this speed, in units per second, a coasting strip counts as gliding: a press on it stops it instead
    /// of tapping the card under the finger, which the child could not have aimed at. Slower, it is all but
    /// still, and a press taps as usual.
    /// </summary>
    public const float GlideSpeed = 60f;

    public override bool Gliding => !Dragging && MathF.Abs(Velocity) >= GlideSpeed;

    public override void Stop()
    {
        if (!Dragging) Velocity = 0;
    }

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far one notch of the wheel carries the content (one card of the strip); 0: the wheel does nothing.</summary>
    public float WheelStep { get; set; }
    /// <summary>How long the content takes to travel one notch: the wheel drags it there, so it settles as after a drag.</summary>
    public const float WheelSeconds = 0.15f;

    private float _wheelLeft;
    private bool _wheeling;

    protected override void MoveContent(float dx) => Content.X = Math.Clamp(Content.X + dx, MinX, MaxX);

    /// <summary>A notch is a short drag of one <see cref="WheelStep"/>, let go without speed; a finger's drag under way wins.</summary>
    public override void Wheel(int notches)
    {
        if (WheelStep <= 0 || notches == 0 || (Dragging && !_wheeling)) return;
        if (!_wheeling)
        {
            BeginDrag();
            _wheeling = true;
        }
        _wheelLeft -= notches * WheelStep;
    }

    // A finger taking hold ends the wheel's drag: the finger's goes on from where the content is.
    protected override void BeganDrag()
    {
        _wheeling = false;
        _wheelLeft = 0;
    }

    /// <summary>
    /// Keep only the content's children that reach into the viewport active, so that buttons far along an
    /// endless strip neither show nor take taps; those partly inside are cut at the viewport's edge when it
    /// clips its children.
    /// </summary>
    public bool ShowOnlyContentInView { get; set; }

    public override void Step(float dt)
    {
        if (ShowOnlyContentInView) ShowContentInView();
        if (_wheeling)
        {
            StepWheel(dt);
            return;
        }
        if (Dragging)
        {
            if (!MovedThisFrame) Velocity = 0;
            MovedThisFrame = false;
            return;
        }
        if (Velocity == 0) return;
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(Velocity) < StopSpeed) Velocity = 0;
        var before = Content.X;
        MoveContent(Velocity * dt);
        if (Content.X == before) Velocity = 0;
    }

    private void StepWheel(float dt)
    {
        var most = WheelStep / WheelSeconds * dt;
        var move = Math.Clamp(_wheelLeft, -most, most);
        MoveContent(move);
        _wheelLeft -= move;
        if (MathF.Abs(_wheelLeft) > 0.01f) return;
        _wheeling = false;
        _wheelLeft = 0;
        Velocity = 0;
        EndDrag();
    }

    private void ShowContentInView()
    {
        if (Content.Parent is not { } viewport) return;
        var view = viewport.World;
        var (left, right) = (MathF.Min(view.Min.X, view.Max.X), MathF.Max(view.Min.X, view.Max.X));
        var content = Content.World;
        var items = Content.ChildList;
        for (var i = 0; i < items.Count; i++)
        {
            var item = WorldTransform.Child(content, items[i]);
            var active = MathF.Max(item.Min.X, item.Max.X) > left && MathF.Min(item.Min.X, item.Max.X) < right;
            if (items[i].ActiveSelf != active) items[i].SetActive(active);
        }
    }
}

/// <summary>
/// Whole pages side by side: a drag or <see cref="Next"/>/<see cref="Previous"/> turns to a page and the
/// content settles there; every change of page calls <see cref="OnPageChanged"/> with the page number (1-based).
/// </summary>
public sealed class PagedScroll : ScrollControl
{
    /// <summary>A release faster than this, in units per second, turns the page whatever the distance dragged.</summary>
    public const float FlickSpeed = 600f;
    /// <summary>A drag further than this share of a page turns it, however slowly.</summary>
    public const float PageTurnShare = 1f / 3f;

    private float _target;

    public PagedScroll(Node content, int pageCount, float pageWidth) : base(content)
    {
        PageCount = Math.Max(1, pageCount);
        PageWidth = pageWidth;
        Page = 1;
    }

    public int PageCount { get; }
    public float PageWidth { get; }
    public int Page { get; private set; }
    public Binding? OnPageChanged { get; set; }
    /// <summary>Seconds the content takes to settle on a page (roughly).</summary>
    public float SettleTime { get; set; } = 0.25f;

    public void Next() => GoTo(Page + 1);

    /// <summary>A page a notch, as far as the first and the last; not while a finger drags the pages.</summary>
    public override void Wheel(int notches)
    {
        if (!Dragging && notches != 0) GoTo(Page + notches);
    }
    public void Previous() => GoTo(Page - 1);

    public void GoTo(int page)
    {
        page = Math.Clamp(page, 1, PageCount);
        _target = -(page - 1) * PageWidth;
        if (page == Page) return;
        Page = page;
        OnPageChanged?.Invoke(page);
    }

    protected override void EndedDrag()
    {
        var offset = Content.X - -(Page - 1) * PageWidth;
        var turn = MathF.Abs(offset) > PageWidth * PageTurnShare || MathF.Abs(Velocity) > FlickSpeed;
        GoTo(turn ? Page + (offset < 0 ? 1 : -1) : Page);
        if (!turn) _target = -(Page - 1) * PageWidth;
    }

    /// <summary>
    /// Keep only the page nearest the viewport active (the content's children are the pages, in order), and
    /// none while the viewport is scaled to nothing, so that pages outside the frame neither show nor take taps.
    /// </summary>
    public bool ShowOnlyPageInView
    {
        get => _showOnlyPageInView;
        set
        {
            _showOnlyPageInView = value;
            if (value) ShowPageInView();
        }
    }

    private bool _showOnlyPageInView;

    /// <summary>
    /// Whether the page at <paramref name="index"/> (0-based, among the content's children) can come into view
    /// next: the page turned to and the two beside it, one turn or drag away. Pages out of view are inactive,
    /// so whatever draws the strip asks this to have their pictures ready before one slides in.
    /// </summary>
    public bool MayComeIntoView(int index) => index >= 0 && index < PageCount && Math.Abs(index - (Page - 1)) <= 1;

    public override void Step(float dt)
    {
        if (_showOnlyPageInView) ShowPageInView();
        if (!Dragging) SettleOn(_target, SettleTime, dt);
    }

    private void ShowPageInView()
    {
        var shown = Content.Parent is not { } viewport || viewport.Scale.X != 0;
        var pages = Content.Children;
        for (var p = 0; p < pages.Count; p++)
        {
            var active = shown && MathF.Abs(Content.X + p * PageWidth) < PageWidth / 2f;
            if (pages[p].ActiveSelf != active) pages[p].SetActive(active);
        }
    }
}
