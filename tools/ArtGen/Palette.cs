/*
 * Holds the fixed colours that the drawing code picks from, and the blend that derives further
 * shades from them. Most button colours come as a face and a darker edge, and changing one alters
 * each picture that uses it.
 */
using SkiaSharp;

namespace AyoSholat.ArtGen;

/// <summary>The warm, soft colours shared by every picture.</summary>
internal static class Palette
{
    public static readonly SKColor Skin = new(0xF2, 0xC2, 0x9B);
    public static readonly SKColor SkinShade = new(0xD9, 0xA0, 0x7A);
    public static readonly SKColor Shirt = new(0xF7, 0xF9, 0xFF);
    public static readonly SKColor ShirtShade = new(0xC9, 0xD6, 0xEA);
    public static readonly SKColor Sarong = new(0x3E, 0x9E, 0x7A);
    public static readonly SKColor SarongShade = new(0x2B, 0x7A, 0x5D);
    public static readonly SKColor Cap = new(0x33, 0x36, 0x4A);
    public static readonly SKColor Outline = new(0x4A, 0x3B, 0x3A);
    /// <summary>
    /// The fourth number is the alpha, 144 of 255, so the skin shows through.
    /// </summary>
    public static readonly SKColor Cheek = new(0xF0, 0x8C, 0x8C, 0x90);

    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE3);
    public static readonly SKColor Orange = new(0xFF, 0x9F, 0x43);
    public static readonly SKColor OrangeDark = new(0xE0, 0x78, 0x1E);
    public static readonly SKColor Green = new(0x4C, 0xB8, 0x7B);
    public static readonly SKColor GreenDark = new(0x2F, 0x8F, 0x5A);
    public static readonly SKColor Teal = new(0x2C, 0xA6, 0xA4);
    public static readonly SKColor TealDark = new(0x1D, 0x7C, 0x7B);
    public static readonly SKColor Blue = new(0x4A, 0x90, 0xE2);
    public static readonly SKColor BlueDark = new(0x2E, 0x6B, 0xB5);
    public static readonly SKColor Purple = new(0x8E, 0x6C, 0xD8);
    public static readonly SKColor PurpleDark = new(0x67, 0x4B, 0xB0);
    public static readonly SKColor Red = new(0xF2, 0x6D, 0x6D);
    public static readonly SKColor RedDark = new(0xC9, 0x4A, 0x4A);
    public static readonly SKColor Gold = new(0xFF, 0xD1, 0x4D);
    public static readonly SKColor GoldDark = new(0xE8, 0xA8, 0x1C);
    public static readonly SKColor Grey = new(0xC4, 0xC9, 0xD2);
    public static readonly SKColor GreyDark = new(0x95, 0x9C, 0xA8);
    /// <summary>
    /// The dark end that NavArt mixes toward. It must itself contrast enough with white, or
    /// PlateFor could run out of mixes and throw.
    /// </summary>
    public static readonly SKColor Ink = new(0x3D, 0x33, 0x4F);

    /// <summary>
    /// Blends each channel in a straight line: t = 0 gives a, t = 1 gives b. Keep t within that
    /// range, as nothing clamps it. The cast drops the fraction: Teal to Ink at 0.3 has green 166 -
    /// 115 × 0.3 = 131.5, stored as 131.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
