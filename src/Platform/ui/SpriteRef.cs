namespace AyoSholat.Platform;

/// <summary>
/// A reference to a picture. What it shows is described by its <see cref="Source"/>; the backend turns
/// the description into a texture once, on first use, and caches it under <see cref="Key"/>.
/// The headless host never rasterises anything.
/// </summary>
public sealed class SpriteRef
{
    public SpriteRef(string key, SpriteSource source)
    {
        Key = key;
        Source = source;
    }

    /// <summary>Stable name of the picture, shown in state dumps and used as the texture cache key.</summary>
    public string Key { get; }
    public SpriteSource Source { get; }

    public static SpriteRef File(string key, string path) => new(key, new FileSprite(path));
    public static SpriteRef Text(string key, TextCard card) => new(key, new TextSprite(card));
    public static SpriteRef Shape(string key, ShapeSpec shape) => new(key, new ShapeSprite(shape));
    public static SpriteRef Layers(string key, params SpriteLayer[] layers) => new(key, new LayeredSprite(layers));

    public override string ToString() => Key;
}

public abstract record SpriteSource;

/// <summary>A PNG (or other decodable image) file on disk.</summary>
public sealed record FileSprite(string Path) : SpriteSource;

/// <summary>Text laid out and shaped into a box (Arabic right to left with its marks).</summary>
public sealed record TextSprite(TextCard Card) : SpriteSource;

/// <summary>A vector shape: rounded rectangle or circle with fill, gradient and border.</summary>
public sealed record ShapeSprite(ShapeSpec Shape) : SpriteSource;

/// <summary>Several sprites drawn on top of one another, each in a sub-rectangle given in fractions of the box.</summary>
public sealed record LayeredSprite(IReadOnlyList<SpriteLayer> Layers) : SpriteSource;

/// <summary>One layer of a <see cref="LayeredSprite"/>: a sprite in the box (x, y, w, h as fractions, origin top-left).</summary>
public sealed record SpriteLayer(SpriteRef Sprite, float X = 0, float Y = 0, float W = 1, float H = 1);

/// <summary>
/// The app's faces. A card names one of the first four; the last two, the newer cut of the Arabic faces, draw
/// only the marks of the mushaf that the Arabic faces lack (the section sign ࣖ), chosen by the text layout.
/// </summary>
public enum FontFace { Latin, LatinBold, Arabic, ArabicBold, ArabicExtra, ArabicBoldExtra }

public enum TextAlign { Start, Center, End }

/// <summary>
/// The reading direction of a card's paragraphs. Auto takes each paragraph's from its first letter (Arabic
/// right to left, Latin left to right); a fixed one holds for every line, whatever it starts with.
/// </summary>
public enum TextDirection { Auto, LeftToRight, RightToLeft }

/// <summary>
/// A block of text to render. The box is the sprite's size in UI units; the text wraps at the box width
/// and shrinks (down to half its size) when it would overflow the height. Each "\n" starts a paragraph.
/// Right-to-left text (Arabic) aligns its Start to the right.
/// </summary>
public sealed record TextCard(
    string Text,
    FontFace Font,
    float FontSize,
    Rgba Color,
    float BoxWidth,
    float BoxHeight,
    TextAlign Align = TextAlign.Center,
    TextAlign VerticalAlign = TextAlign.Center,
    float LineSpacing = 1.25f,
    Rgba? Outline = null,
    TextDirection Direction = TextDirection.Auto)
{
    /// <summary>The paragraphs of <paramref name="text"/>, as a card lays them out: one per line break ("\n" or "\r\n").</summary>
    public static string[] Paragraphs(string text) => text.Replace("\r\n", "\n").Split('\n');
}

public enum ShapeKind { RoundedRect, Circle }

public sealed record ShapeSpec(
    ShapeKind Kind,
    float Width,
    float Height,
    Rgba Fill,
    float CornerRadius = 24,
    Rgba? GradientTo = null,
    Rgba? Border = null,
    float BorderWidth = 0,
    Rgba? Shadow = null);
