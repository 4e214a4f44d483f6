using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Draws what the host shows: the scene, then the kept-alive objects, then the overlay, each depth-first in
/// child order (later on top), skipping inactive nodes and pictures wholly off the canvas. Each image becomes
/// textured quads sent straight to the GPU batch. The same walk can survey a frame without drawing it: which
/// pictures it would draw (so they can be made ready first) and a signature of everything it would draw,
/// which tells whether the frame would look any different from the last one. Nothing here allocates per frame.
/// Longer than most files: drawing and surveying are one walk, kept together so they can never disagree.
/// </summary>
public sealed class SceneDrawer
{
    // Quads, the batch's own mode: starting a draw in any other mode would drop the bound texture.
    private const int RlQuads = 0x0007;
    /// <summary>A pressed button shrinks a little and darkens.</summary>
    private const float PressedScale = 0.96f, PressedShade = 0.85f;

    /// <summary>How far a picture may draw beyond its rectangle (a shape's soft shadow) and still count as on the canvas.</summary>
    private const float CullMargin = 48f;

    private readonly TextureCache? _textures;
    private readonly TexVertex[] _vertices = new TexVertex[ImageGeometry.MaxVertices];
    private CanvasViewport _viewport;
    /// <summary>While surveying: the sprites the frame draws (nothing reaches the GPU then).</summary>
    private List<SpriteRef>? _surveyed;
    /// <summary>While surveying: pictures of live nodes waiting to be shown (off the canvas, scaled to nothing) and of the pages a strip can bring in next.</summary>
    private List<SpriteRef>? _waiting;
    private ulong _signature;
    /// <summary>The scissor rectangles of the clipping nodes being drawn, innermost last (window pixels).</summary>
    private readonly PixelRect[] _clips = new PixelRect[16];
    private int _clipDepth;
    /// <summary>Whether this draw set a scissor of its own, which it then lifts once everything is drawn.</summary>
    private bool _clipped;

    /// <param name="textures">Where pictures come from; none for a drawer that only surveys.</param>
    public SceneDrawer(TextureCache? textures) => _textures = textures;

    /// <summary>Images drawn in the last call.</summary>
    public int ImagesDrawn { get; private set; }

    public void Draw(AppHost host, CanvasViewport viewport)
    {
        _viewport = viewport;
        _surveyed = null;
        _waiting = null;
        ImagesDrawn = 0;
        // Mirrored nodes turn their quads over; nothing in 2D may be culled for that. The batch is drawn
        // later (at the end of the frame), so culling stays off.
        Rlgl.DisableBackfaceCulling();
        DrawAll(host);
        _clipDepth = 0;
        if (_clipped)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib_cs.Raylib.EndScissorMode();
            _clipped = false;
        }
    }

    /// <summary>
    /// Walks the frame as <see cref="Draw"/> would, drawing nothing: lists the distinct sprites it would draw
    /// in <paramref name="drawn"/> (and in <paramref name="waiting"/> those of live nodes waiting to be shown,
    /// off the canvas or scaled to nothing, and of the pages a paged strip can bring into view next) and
    /// returns a signature of every quad, its picture, its colour and its clip.
    /// </summary>
    public ulong Survey(AppHost host, CanvasViewport viewport, List<SpriteRef> drawn, List<SpriteRef>? waiting = null)
    {
        _viewport = viewport;
        StartSurvey(drawn);
        waiting?.Clear();
        _waiting = waiting;
        Mix(viewport.Scale);
        Mix(viewport.OffsetX);
        Mix(viewport.OffsetY);
        DrawAll(host);
        _clipDepth = 0;
        return _signature;
    }

    /// <summary>The sprites a lone tree's first frame would draw (any thread: nothing is drawn or uploaded).</summary>
    public static void CollectDrawn(Node root, List<SpriteRef> drawn)
    {
        var drawer = new SceneDrawer(null) { _viewport = CanvasViewport.Native, _waiting = null };
        drawer.StartSurvey(drawn);
        drawer.DrawTree(root);
    }

    private void StartSurvey(List<SpriteRef> drawn)
    {
        drawn.Clear();
        _surveyed = drawn;
        _signature = 14695981039346656037UL;
        ImagesDrawn = 0;
    }

    private void DrawAll(AppHost host)
    {
        if (host.Scenes.ActiveRoot is { } root) DrawTree(root);
        var kept = host.Scenes.PersistentRoots;
        for (var i = 0; i < kept.Count; i++) DrawTree(kept[i]);
        if (host.Overlay is { } overlay) DrawTree(overlay);
        DrawTree(host.Pointer.Tooltips.Root);
        if (host.Keys.Focus.Shown is { } focused) DrawFocusRing(focused.World);
    }

    /// <summary>How far the focus ring stands off its button, and its two bands' widths, in canvas units.</summary>
    private const float RingGap = 8f, RingOuter = 14f, RingInner = 7f;
    /// <summary>A dark band with a bright one inside it: one of the two stands out on any sky, light or dark.</summary>
    private static readonly Color RingDark = new(0x10, 0x1c, 0x2c, 0xff), RingBright = new(0xff, 0xd4, 0x1f, 0xff);

    /// <summary>The keyboard's focus: a thick two-band ring around the button, above everything else.</summary>
    private void DrawFocusRing(in WorldTransform world)
    {
        Vector2 lo = Vector2.Min(world.Min, world.Max), hi = Vector2.Max(world.Min, world.Max);
        if (_surveyed != null)
        {
            Mix(lo.X); Mix(lo.Y); Mix(hi.X); Mix(hi.Y);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Band(lo, hi, RingGap + RingOuter, RingOuter, RingDark);
        Band(lo, hi, RingGap + RingInner * 0.5f, RingInner, RingBright);
    }

    private void Band(Vector2 lo, Vector2 hi, float outset, float width, Color colour)
    {
        var a = _viewport.ToWindow(new Vector2(lo.X - outset, hi.Y + outset));
        var b = _viewport.ToWindow(new Vector2(hi.X + outset, lo.Y - outset));
        var rect = new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        Raylib_cs.Raylib.DrawRectangleRoundedLinesEx(rect, 0.25f, 12, MathF.Max(2f, width * _viewport.Scale), colour);
    }

    /// <summary>
    /// The screen's sky behind the whole window: the scene's first layer when it is a picture stretched over the
    /// canvas (every screen's background is), drawn alone and scaled to cover <paramref name="cover"/>, so the
    /// bars beside a canvas of another shape show the sky instead of a flat colour. Only its picture: nothing
    /// else of the scene is drawn there, and nothing there takes a tap.
    /// </summary>
    public void DrawBackdrop(AppHost host, CanvasViewport cover)
    {
        if (Backdrop(host.Scenes.ActiveRoot) is not { } sky) return;
        _viewport = cover;
        _surveyed = null;
        _waiting = null;
        Rlgl.DisableBackfaceCulling();
        var image = sky.Image!;
        // A little darker than the canvas, so the canvas's edge reads as the screen's frame where the two
        // scales of the same picture meet.
        var world = sky.World;
        if (image.Color.A > 0f) DrawImage(image, image.Sprite!, world, DrawAdjust.None.Then(world.Center, 1f, Vector2.Zero, 1f, BarShade));
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>How bright the sky shows in the bars, against the canvas's own.</summary>
    private const float BarShade = 0.8f;

    /// <summary>The scene's sky: its first child, when that is an active picture stretched over the whole canvas.</summary>
    public static Node? Backdrop(Node? root)
    {
        if (root is not { Children.Count: > 0 }) return null;
        var first = root.Children[0];
        return first is { ActiveSelf: true, Image.Sprite: not null } && first.AnchorMin == Vector2.Zero && first.AnchorMax == Vector2.One &&
               first.Size == Vector2.Zero ? first : null;
    }

    private void Mix(int value) => _signature = (_signature ^ (uint)value) * 1099511628211UL;

    private void Mix(float value) => Mix(BitConverter.SingleToInt32Bits(value));

    private void DrawTree(Node root) => DrawNode(root, WorldTransform.Root(root), DrawAdjust.None);

    private void DrawNode(Node node, in WorldTransform world, DrawAdjust adjust)
    {
        if (!node.ActiveSelf) return;
        // A node scaled to nothing hides its whole subtree (until it pops in).
        if (world.Scale.X == 0f || world.Scale.Y == 0f)
        {
            if (_waiting != null) ListWaiting(node);
            return;
        }

        if (node.Animator is { Enabled: false, HiddenWhileOff: true }) return;
        if (node.Animator is { Enabled: true } animator)
        {
            animator.Evaluate(out var offset, out var scale, out var alpha);
            var parentScale = new Vector2(world.Scale.X / node.Scale.X, world.Scale.Y / node.Scale.Y);
            adjust = adjust.Then(world.Center, scale, offset * parentScale * adjust.K, alpha, 1f);
        }
        if (node.Button is { Pressed: true, Interactable: true })
            adjust = adjust.Then(world.Center, PressedScale, Vector2.Zero, 1f, PressedShade);

        if (node.Image is { Sprite: { } sprite } image && image.Color.A * adjust.Alpha > 0f)
            DrawImage(image, sprite, world, adjust);
        // An echo repeats a node that is shown elsewhere, never one that holds the echo (no endless loop).
        if (node.Echo is { } echo && echo.ActiveInHierarchy && !echo.Contains(node))
            DrawNode(echo, echo.World, DrawAdjust.None);

        // The pages of a strip that can slide in next are inactive until they do: their pictures wait too.
        if (_waiting != null && node.Scroll is PagedScroll paged) ListPagesAhead(paged, shown: true);

        var clips = node.ClipsChildren && _clipDepth < _clips.Length;
        if (clips) PushClip(world);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            DrawNode(child, WorldTransform.Child(world, child), adjust);
        }
        if (clips) PopClip();
    }

    /// <summary>Cuts what follows to the node's rectangle, within any clip already in force and the canvas.</summary>
    private void PushClip(in WorldTransform world)
    {
        var a = _viewport.ToWindow(world.Min);
        var b = _viewport.ToWindow(world.Max);
        var rect = new PixelRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        var outer = _clipDepth > 0 ? _clips[_clipDepth - 1] : CanvasRect();
        rect = rect.Intersect(outer);
        _clips[_clipDepth++] = rect;
        if (_surveyed != null)
        {
            Mix(rect.Left); Mix(rect.Top); Mix(rect.Right); Mix(rect.Bottom);
            return;
        }
        Apply(rect);
    }

    private void PopClip()
    {
        _clipDepth--;
        if (_surveyed != null) return;
        // Back to the enclosing clip, or to the canvas, which is all the window shows of the scene anyway.
        Apply(_clipDepth > 0 ? _clips[_clipDepth - 1] : CanvasRect());
        _clipped = true;
    }

    private PixelRect CanvasRect() =>
        new(_viewport.OffsetX, _viewport.OffsetY, _viewport.OffsetX + _viewport.Width, _viewport.OffsetY + _viewport.Height);

    private static void Apply(PixelRect r)
    {
        // What was batched so far belongs to the clip before this one.
        Rlgl.DrawRenderBatchActive();
        var x = (int)MathF.Floor(r.Left);
        var y = (int)MathF.Floor(r.Top);
        Raylib_cs.Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.Right) - x), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y));
    }

    private readonly record struct PixelRect(float Left, float Top, float Right, float Bottom)
    {
        public PixelRect Intersect(PixelRect o) =>
            new(MathF.Max(Left, o.Left), MathF.Max(Top, o.Top), MathF.Max(MathF.Max(Left, o.Left), MathF.Min(Right, o.Right)),
                MathF.Max(MathF.Max(Top, o.Top), MathF.Min(Bottom, o.Bottom)));
    }

    private void DrawImage(ImageRef image, SpriteRef sprite, in WorldTransform world, DrawAdjust adjust)
    {
        var a = adjust.Apply(world.Min);
        var b = adjust.Apply(world.Max);
        if (OffCanvas(Vector2.Min(a, b), Vector2.Max(a, b)))
        {
            if (_waiting != null && !Listed(_waiting, sprite)) _waiting.Add(sprite);
            return;
        }
        var c = image.Color;
        var shade = adjust.Shade;
        var colour = new Color(Byte(c.R * shade), Byte(c.G * shade), Byte(c.B * shade), Byte(c.A * adjust.Alpha));

        if (_surveyed != null)
        {
            if (!Listed(_surveyed, sprite)) _surveyed.Add(sprite);
            Mix(RuntimeHelpers.GetHashCode(sprite));
            Mix(a.X); Mix(a.Y); Mix(b.X); Mix(b.Y);
            Mix(colour.R | colour.G << 8 | colour.B << 16 | colour.A << 24);
            Mix((int)image.FillMethod | (image.PreserveAspect ? 16 : 0));
            Mix(image.FillAmount);
            ImagesDrawn++;
            return;
        }

        var texture = _textures!.Get(sprite);
        var count = ImageGeometry.Build(world.Min, world.Max, texture.Frame, image.PreserveAspect,
            image.FillMethod, image.FillAmount, _vertices);
        if (count == 0) return;

        Rlgl.CheckRenderBatchLimit(count);
        Rlgl.SetTexture(texture.Texture.Id);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (var i = 0; i < count; i++)
        {
            ref var v = ref _vertices[i];
            var p = _viewport.ToWindow(adjust.Apply(new Vector2(v.X, v.Y)));
            Rlgl.TexCoord2f(v.U, v.V);
            Rlgl.Vertex2f(p.X, p.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        ImagesDrawn++;
    }

    /// <summary>The pictures of a live subtree that is not shown yet.</summary>
    private void ListWaiting(Node node)
    {
        if (node.ActiveSelf) ListSubtree(node);
    }

    /// <summary>The pictures of a subtree not shown yet, whatever the active flag of its top node: its live nodes and the page its strips show first.</summary>
    private void ListSubtree(Node node)
    {
        if (node.Image?.Sprite is { } sprite && !Listed(_waiting!, sprite)) _waiting!.Add(sprite);
        if (node.Scroll is PagedScroll paged) ListPagesAhead(paged, shown: false);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) ListWaiting(children[i]);
    }

    /// <summary>
    /// The pictures of a paged strip's inactive pages that can come into view next: while it shows, those the
    /// next turn or drag brings in; while it waits to be shown (scaled to nothing), the page it will show, and
    /// no more, since a strip that waits may never show.
    /// </summary>
    private void ListPagesAhead(PagedScroll paged, bool shown)
    {
        var pages = paged.Content.Children;
        for (var p = 0; p < pages.Count; p++)
            if (!pages[p].ActiveSelf && (shown ? paged.MayComeIntoView(p) : p == paged.Page - 1)) ListSubtree(pages[p]);
    }

    /// <summary>Whether the list already holds this sprite (or another of the same key).</summary>
    private static bool Listed(List<SpriteRef> list, SpriteRef sprite)
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], sprite) || list[i].Key == sprite.Key) return true;
        return false;
    }

    /// <summary>Whether a picture in this box (canvas units, after adjustment) lies wholly outside the canvas.</summary>
    private static bool OffCanvas(Vector2 lo, Vector2 hi)
    {
        const float m = CullMargin;
        return hi.X + m < -CanvasViewport.CanvasWidth / 2f || lo.X - m > CanvasViewport.CanvasWidth / 2f ||
               hi.Y + m < -CanvasViewport.CanvasHeight / 2f || lo.Y - m > CanvasViewport.CanvasHeight / 2f;
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
