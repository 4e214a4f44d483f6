using System.Numerics;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes;

/// <summary>Small builders for scene layouts: the canvas, panels, pictures, text and buttons.</summary>
public static class Ui
{
    public const float CanvasWidth = Platform.Canvas.Width, CanvasHeight = Platform.Canvas.Height;

    public static readonly Rgba Ink = Rgba.Hex("#27324a");
    public static readonly Rgba Paper = Rgba.Hex("#fff8ec");
    public static readonly Rgba Leaf = Rgba.Hex("#2f9e72");
    public static readonly Rgba Sun = Rgba.Hex("#ffb938");
    public static readonly Rgba Sky = Rgba.Hex("#8fd3ff");

    /// <summary>The 1920×1080 reference canvas, centred on the origin.</summary>
    public static Node Canvas(string name = "Canvas") => new(name, CanvasWidth, CanvasHeight);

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

    public static SpriteRef TextSprite(string key, string text, float w, float h, FontFace font = FontFace.Latin,
        float size = 44, Rgba? color = null, TextAlign align = TextAlign.Center, TextAlign vertical = TextAlign.Center) =>
        SpriteRef.Text(key, new TextCard(text, font, size, color ?? Ink, w, h, align, vertical));

    /// <summary>A text label as its own node.</summary>
    public static Node Text(string name, string key, string text, float w, float h, float x = 0, float y = 0,
        FontFace font = FontFace.Latin, float size = 44, Rgba? color = null, TextAlign align = TextAlign.Center) =>
        Image(name, TextSprite(key, text, w, h, font, size, color, align), w, h, x, y);

    public static SpriteRef RoundedRect(string key, float w, float h, Rgba fill, float radius = 36, Rgba? gradientTo = null,
        Rgba? border = null, float borderWidth = 0, Rgba? shadow = null) =>
        SpriteRef.Shape(key, new ShapeSpec(ShapeKind.RoundedRect, w, h, fill, radius, gradientTo, border, borderWidth, shadow));

    /// <summary>A rounded button look with its label.</summary>
    public static SpriteRef LabelledButton(string key, string label, float w, float h, Rgba fill, Rgba? text = null, float size = 44) =>
        SpriteRef.Layers(key,
            new SpriteLayer(RoundedRect(key + ".bg", w, h, fill, h / 2, fill, Rgba.Hex("#ffffff"), 6, Rgba.Hex("#00000040"))),
            new SpriteLayer(TextSprite(key + ".label", label, w - 40, h - 16, FontFace.LatinBold, size, text ?? Rgba.White)));
}
