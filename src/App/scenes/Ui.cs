using System.Numerics;
using AyoSholat.App.Core;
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

    /// <summary>A picture filling <paramref name="box"/>; it catches taps only when asked to.</summary>
    public static Node Image(string name, SpriteRef? sprite, Box box, bool catchesTaps = false) =>
        new(name, box.Size.X, box.Size.Y) { AnchoredPosition = box.At, Image = new ImageRef(sprite, catchesTaps) };

    /// <summary>A container without a picture.</summary>
    public static Node Group(string name, Box box) =>
        new(name, box.Size.X, box.Size.Y) { AnchoredPosition = box.At };

    /// <summary>A button filling <paramref name="box"/>: a picture that catches taps and calls <paramref name="onTap"/>.</summary>
    public static Node Button(string name, SpriteRef? sprite, Box box, Binding? onTap) =>
        new(name, box.Size.X, box.Size.Y)
        {
            AnchoredPosition = box.At,
            Image = new ImageRef(sprite, catchesTaps: true),
            Button = new ButtonRef(onTap),
        };

    /// <summary>A text label filling <paramref name="box"/>, unnamed unless <paramref name="name"/> is given.</summary>
    public static Node Text(string key, string text, Box box, FontFace font, float fontSize, Rgba color,
        TextAlign align = TextAlign.Center, string name = "") =>
        Image(name, Looks.Text(key, text, box.Size.X, box.Size.Y, font, fontSize, color, align), box);

    /// <summary>Keys that press the button as a tap would, the first the strongest (see <see cref="ButtonRef.Keys"/>).</summary>
    public static Node Keyed(Node button, params Key[] keys)
    {
        button.Button!.Keys = keys;
        return button;
    }

    /// <summary>Starts <paramref name="node"/> at scale 0, where its opening pops it in from.</summary>
    public static Node Hidden(Node node)
    {
        node.Scale = Vector3.Zero;
        return node;
    }
}
