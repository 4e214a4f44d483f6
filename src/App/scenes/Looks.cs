using System.Numerics;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes;

/// <summary>
/// How the app looks: its palette, its card shapes and its text cards. Every builder takes its colours,
/// shapes and fonts from here, so a screen matches the others and a colour changes in one place.
/// </summary>
public static class Looks
{
    // ---- the palette ----
    /// <summary>Body text and outlines.</summary>
    public static readonly Rgba Ink = Rgba.Hex("#27324a");
    /// <summary>Cards and panels.</summary>
    public static readonly Rgba Paper = Rgba.Hex("#fff8ec");
    /// <summary>Titles and the main buttons.</summary>
    public static readonly Rgba Leaf = Rgba.Hex("#1f8058");
    /// <summary>Frames and highlights.</summary>
    public static readonly Rgba Sun = Rgba.Hex("#ffb938");
    /// <summary>The studio-logo screen's paper, top to bottom.</summary>
    public static readonly Rgba LogoPaper = Rgba.Hex("#fffaf0"), LogoPaperGlow = Rgba.Hex("#ffe8c2");
    /// <summary>Small print: licences, notes under a heading.</summary>
    public static readonly Rgba Muted = Rgba.Hex("#5b6b7f");
    /// <summary>The border of a paper card.</summary>
    public static readonly Rgba CardEdge = Rgba.Hex("#f3d9a4");
    /// <summary>Arabic text.</summary>
    public static readonly Rgba ArabicInk = Rgba.Hex("#1f2a44");
    /// <summary>Latin transliterations.</summary>
    public static readonly Rgba LatinInk = Rgba.Hex("#1d6b4c");
    /// <summary>Short notes under a reading ("Dibaca 3 kali").</summary>
    public static readonly Rgba NoteInk = Rgba.Hex("#9c450e");
    /// <summary>Sources and references of a proof.</summary>
    public static readonly Rgba ReferenceInk = Rgba.Hex("#ad4d10");
    /// <summary>The Latin line of a proof.</summary>
    public static readonly Rgba ProofLatinInk = Rgba.Hex("#1f7a58");
    /// <summary>The dimmed layer behind a popup.</summary>
    public static readonly Rgba Backdrop = Rgba.Hex("#1b2440");
    public const float BackdropAlpha = 0.6f;
    public static readonly Rgba Shadow = Rgba.Hex("#00000040");
    public static readonly Rgba SoftShadow = Rgba.Hex("#00000030");
    public static readonly Rgba DeepShadow = Rgba.Hex("#00000050");

    // The lesson viewer's book and its step buttons.
    public static readonly Rgba BookCover = Rgba.Hex("#8b5a3c"), BookCoverEdge = Rgba.Hex("#7a4c31"), BookSpine = Rgba.Hex("#6b432b");
    public static readonly Rgba BookPage = Rgba.Hex("#fff6e3"), BookPageEdge = Rgba.Hex("#f0e2c4");
    public static readonly Rgba StepFill = Rgba.Hex("#fffaf0"), StepBorder = Rgba.Hex("#ffc94d");
    /// <summary>The step that is open: a fresh green card with a leaf-green border.</summary>
    public static readonly Rgba OpenStepFill = Rgba.Hex("#e3f6ea");
    /// <summary>The practice's answers: the right one lit green, a missed one dimmed, a card tapped to be moved warm yellow.</summary>
    public static readonly Rgba AnswerRight = Rgba.Hex("#b9f0c8"), AnswerMissed = Rgba.Hex("#d9d4cc"), CardChosen = Rgba.Hex("#ffe28a");
    /// <summary>The tutorial's light behind the control it points at.</summary>
    public static readonly Rgba Spotlight = Rgba.Hex("#fff6d8");

    // ---- type ----
    /// <summary>
    /// The app's type sizes in canvas units, largest first, each named by the text it was made for. A builder
    /// picks a size from here by what its text is; a new kind of text takes the nearest step.
    /// </summary>
    public static class TypeScale
    {
        /// <summary>A practice question's own words, alone on its card: a prayer's name, a phrase of the call in Arabic.</summary>
        public const float Question = 96;
        /// <summary>A number to choose in the practice (2, 3 or 4 rakaat).</summary>
        public const float Number = 80;
        /// <summary>A popup's heading; a proof's Arabic, alone on its page.</summary>
        public const float Display = 60;
        /// <summary>A reading's Arabic in the book; the heading of the viewer's tradition popup.</summary>
        public const float Arabic = 56;
        /// <summary>A proof's title.</summary>
        public const float Title = 52;
        /// <summary>A screen's single line, such as the loading screen's.</summary>
        public const float Large = 48;
        /// <summary>Any text that names no size of its own.</summary>
        public const float Default = 44;
        /// <summary>A step's title in the book.</summary>
        public const float Subtitle = 42;
        /// <summary>A reading's Latin in the book.</summary>
        public const float Reading = 40;
        /// <summary>A proof's Latin and meaning.</summary>
        public const float Lead = 36;
        /// <summary>A popup's body, a reading's meaning, a proof's source, a note on a page of its own, a list page's name.</summary>
        public const float Body = 34;
        /// <summary>The tutorial's captions; the line of the viewer's tradition popup.</summary>
        public const float Caption = 32;
        /// <summary>A name tag, a page number, the about text, a phrase's Latin in the call to prayer.</summary>
        public const float Small = 30;
        /// <summary>The explanation, the picture buttons' labels, a note under a reading.</summary>
        public const float Label = 28;
        /// <summary>The name tags of the small corner buttons.</summary>
        public const float CornerTag = 27;
        /// <summary>A tooltip, the licence line, a phrase's meaning in the call to prayer.</summary>
        public const float Fine = 26;
        /// <summary>A step's name in the step list, three lines in a small card.</summary>
        public const float Tiny = 21;
    }

    // ---- shapes ----
    public static SpriteRef RoundedRect(string key, float w, float h, Rgba fill, float radius = 36, Rgba? gradientTo = null,
        Rgba? border = null, float borderWidth = 0, Rgba? shadow = null) =>
        SpriteRef.Shape(key, new ShapeSpec(ShapeKind.RoundedRect, w, h, fill, radius, gradientTo, border, borderWidth, shadow));

    /// <summary>A paper card with a warm border and a soft shadow.</summary>
    public static SpriteRef Card(string key, float w, float h, float opacity = 1f) =>
        RoundedRect(key, w, h, Paper.WithAlpha(opacity), 60, null, CardEdge, 8, SoftShadow);

    /// <summary>The flat dark layer behind a popup, stretched over the screen.</summary>
    public static SpriteRef BackdropLook(string key) => RoundedRect(key, 16, 16, Backdrop, 0);

    /// <summary>A name tag under an icon button: ink on a paper pill, readable over any picture.</summary>
    public static SpriteRef Tag(string key, string label, float w, float h, float size = TypeScale.Small) =>
        SpriteRef.Layers(key,
            new SpriteLayer(RoundedRect(key + ".bg", w, h, Paper.WithAlpha(0.92f), h / 2, null, CardEdge, 3, SoftShadow)),
            new SpriteLayer(Text(key + ".label", label, w - 24, h - 8, FontFace.LatinBold, size, Ink)));

    /// <summary>The label an icon-only button shows while the mouse rests on it: its name tag.</summary>
    public static Tooltip Tooltip(string key, string text, Vector2 size, bool above = false) => new(Tag(key, text, size.X, size.Y, TypeScale.Fine), size, above);

    /// <summary>The label of a button that a key presses too: its name, then the key ("Kembali (Esc)").</summary>
    public static Tooltip Tooltip(string key, string text, string keyName, Vector2 size, bool above = false) => Tooltip(key, $"{text} ({keyName})", size, above);

    /// <summary>Stands in for list entries that no number reaches; never shown.</summary>
    public static readonly SpriteRef Blank = SpriteRef.Shape("kosong", new ShapeSpec(ShapeKind.RoundedRect, 8, 8, Rgba.Clear, 0));

    // ---- text ----
    /// <summary>A text card of its own size: Quicksand for Latin text, Noto Naskh for Arabic (right to left, with its marks).</summary>
    public static SpriteRef Text(string key, string text, float w, float h, FontFace font = FontFace.Latin, float size = TypeScale.Default,
        Rgba? color = null, TextAlign align = TextAlign.Center, TextAlign vertical = TextAlign.Center, float lineSpacing = 1.25f) =>
        SpriteRef.Text(key, new TextCard(text, font, size, color ?? Ink, w, h, align, vertical, lineSpacing));
}
