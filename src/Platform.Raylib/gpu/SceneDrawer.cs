using System.Numerics;
using Raylib_cs;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Draws what the host shows: the scene, then the kept-alive objects, then the overlay, each depth-first in
/// child order (later on top), skipping inactive nodes. Each image becomes textured quads sent straight
/// to the GPU batch. Nothing here allocates per frame.
/// </summary>
public sealed class SceneDrawer
{
    // Quads, the batch's own mode: starting a draw in any other mode would drop the bound texture.
    private const int RlQuads = 0x0007;
    /// <summary>A pressed button shrinks a little and darkens.</summary>
    private const float PressedScale = 0.96f, PressedShade = 0.85f;

    private readonly TextureCache _textures;
    private readonly TexVertex[] _vertices = new TexVertex[ImageGeometry.MaxVertices];
    private CanvasViewport _viewport;

    public SceneDrawer(TextureCache textures) => _textures = textures;

    /// <summary>Images drawn in the last call.</summary>
    public int ImagesDrawn { get; private set; }

    public void Draw(AppHost host, CanvasViewport viewport)
    {
        _viewport = viewport;
        ImagesDrawn = 0;
        // Mirrored nodes turn their quads over; nothing in 2D may be culled for that. The batch is drawn
        // later (at the end of the frame), so culling stays off.
        Rlgl.DisableBackfaceCulling();
        if (host.Scenes.ActiveRoot is { } root) DrawTree(root);
        var kept = host.Scenes.PersistentRoots;
        for (var i = 0; i < kept.Count; i++) DrawTree(kept[i]);
        if (host.Overlay is { } overlay) DrawTree(overlay);
        DrawTree(host.Pointer.Tooltips.Root);
    }

    private void DrawTree(Node root) => DrawNode(root, WorldTransform.Root(root), DrawAdjust.None);

    private void DrawNode(Node node, in WorldTransform world, DrawAdjust adjust)
    {
        if (!node.ActiveSelf) return;
        // A node scaled to nothing hides its whole subtree.
        if (world.Scale.X == 0f || world.Scale.Y == 0f) return;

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

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            DrawNode(child, WorldTransform.Child(world, child), adjust);
        }
    }

    private void DrawImage(ImageRef image, SpriteRef sprite, in WorldTransform world, DrawAdjust adjust)
    {
        var texture = _textures.Get(sprite);
        var count = ImageGeometry.Build(world.Min, world.Max, texture.Frame, image.PreserveAspect,
            image.FillMethod, image.FillAmount, _vertices);
        if (count == 0) return;

        var c = image.Color;
        var shade = adjust.Shade;
        var colour = new Color(Byte(c.R * shade), Byte(c.G * shade), Byte(c.B * shade), Byte(c.A * adjust.Alpha));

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

    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
