using System.Numerics;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes;

/// <summary>Small node builders for scene layouts: the canvas, stretched layers, pictures, groups, text and buttons. Their looks come from <see cref="Looks"/>.</summary>
public static class Ui
{
    public const float CanvasWidth = Platform.Canvas.Width, CanvasHeight = Platform.Canvas.Height;

    /// <summary>Points of a parent a node can be anchored at: the middle of its top, right and bottom edges.</summary>
    public static readonly Vector2 TopEdge = new(0.5f, 1), RightEdge = new(1, 0.5f), BottomEdge = new(0.5f, 0);

    /// <summary>Anchors <paramref name="node"/> at one point of its parent; its anchored position is measured from there.</summary>
    public static Node AnchoredAt(Node node, Vector2 anchor)
    {
        node.AnchorMin = node.AnchorMax = anchor;
        return node;
    }

    /// <summary>The 1920×1080 reference canvas, centred on the origin.</summary>
    public static Node Canvas(string name) => new(name, CanvasWidth, CanvasHeight);

    /// <summary>A node that fills its parent.</summary>
    public static Node Stretch(string name, SpriteRef? sprite = null)
    {
        var n = new Node(name)
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.One,
        };
        if (sprite != null) n.Image = new ImageRef(sprite);
        return n;
    }

    /// <summary>A picture of a given size at an anchored position.</summary>
    public static Node Image(string name, SpriteRef? sprite, float w, float h, float x = 0, float y = 0, bool catchesTaps = false) =>
        new(name, w, h) { AnchoredPosition = new Vector2(x, y), Image = new ImageRef(sprite, catchesTaps) };

    /// <summary>A picture of <paramref name="size"/> at anchored position <paramref name="at"/>; it does not catch taps.</summary>
    public static Node Image(string name, SpriteRef? sprite, Vector2 size, Vector2 at, bool catchesTaps = false) =>
        Image(name, sprite, size.X, size.Y, at.X, at.Y, catchesTaps);

    /// <summary>A container without a picture.</summary>
    public static Node Group(string name, float w, float h, float x = 0, float y = 0) =>
        new(name, w, h) { AnchoredPosition = new Vector2(x, y) };

    /// <summary>A button: a picture that catches taps and calls <paramref name="onTap"/>.</summary>
    public static Node Button(string name, SpriteRef? sprite, float w, float h, float x, float y, Binding? onTap) =>
        new(name, w, h)
        {
            AnchoredPosition = new Vector2(x, y),
            Image = new ImageRef(sprite, catchesTaps: true),
            Button = new ButtonRef(onTap),
        };

    /// <summary>A button of <paramref name="size"/> at anchored position <paramref name="at"/>.</summary>
    public static Node Button(string name, SpriteRef? sprite, Vector2 size, Vector2 at, Binding? onTap) =>
        Button(name, sprite, size.X, size.Y, at.X, at.Y, onTap);

    /// <summary>A text label as its own node.</summary>
    public static Node Text(string name, string key, string text, float w, float h, float x = 0, float y = 0,
        FontFace font = FontFace.Latin, float size = 44, Rgba? color = null, TextAlign align = TextAlign.Center) =>
        Image(name, Looks.Text(key, text, w, h, font, size, color, align), w, h, x, y);

    /// <summary>An unnamed text label of <paramref name="size"/> at anchored position <paramref name="at"/>.</summary>
    public static Node Text(string key, string text, Vector2 at, Vector2 size, FontFace font, float fontSize, Rgba color,
        TextAlign align = TextAlign.Center) =>
        Text("", key, text, size.X, size.Y, at.X, at.Y, font, fontSize, color, align);

    /// <summary>Starts <paramref name="node"/> at scale 0, where its opening pops it in from.</summary>
    public static Node Hidden(Node node)
    {
        node.Scale = Vector3.Zero;
        return node;
    }
}
