using System.Numerics;
using AyoSholat.App.Core;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Screens;

/// <summary>
/// Every label the app lays on a coloured face reads at 4.5 : 1 or better, on every screen, popups and
/// hidden layers included: a text layer over a shape in one picture, and a text node over a shape it
/// stands in (an ancestor's, or a sibling's drawn before it). An outlined text is judged against its
/// outline. The pictures drawn ahead by ArtGen keep the same rule as they are drawn (its TextOn).
/// </summary>
public class LabelContrastTests
{
    private const float MinContrast = 4.5f;

    public static TheoryData<string, int> Screens()
    {
        var cases = new TheoryData<string, int>();
        foreach (var scene in ScreenHarness.RegisteredScenes()) cases.Add(scene, 2);
        cases.Add("Materi_Scene", 0);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_label_on_a_coloured_face_reads_at_4_5_to_1(string scene, int lesson)
    {
        var s = ScreenHarness.Start(scene, st =>
        {
            st.SetInt(SettingsKeys.IdMenu, lesson);
            st.SetInt(SettingsKeys.IdSyariat, 1);
        });
        var root = s.Root;
        for (var frame = 0; frame < 10 * 60 && s.Root == root; frame++) s.Frames(1);

        var faint = new List<string>();
        var drawn = new List<(Box Rect, ShapeSpec? Face)>();
        Walk(root, root.World, drawn, faint);

        Assert.True(faint.Count == 0, string.Join("\n", faint.Distinct()));
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public Vector2 Centre => (Min + Max) / 2;
        public bool Contains(Vector2 p) => p.X > Min.X && p.X < Max.X && p.Y > Min.Y && p.Y < Max.Y;

        /// <summary>The part of the box a layer takes: fractions of it, from its top-left corner.</summary>
        public Box Part(SpriteLayer l)
        {
            var size = Max - Min;
            var left = Min.X + l.X * size.X;
            var top = Max.Y - l.Y * size.Y;
            return new Box(new Vector2(left, top - l.H * size.Y), new Vector2(left + l.W * size.X, top));
        }
    }

    /// <summary>
    /// In drawing order: each text is judged on what was drawn last under its centre, a shape's fill (a
    /// picture file's colours are the drawing's, kept by ArtGen); what it draws itself then lies under the rest.
    /// </summary>
    private static void Walk(Node node, in WorldTransform world, List<(Box, ShapeSpec?)> drawn, List<string> faint)
    {
        if (node.Image is { Sprite: { } sprite } image && image.Alpha > 0.5f && world.Size is { X: not 0, Y: not 0 })
        {
            var box = new Box(Vector2.Min(world.Min, world.Max), Vector2.Max(world.Min, world.Max));
            if (sprite.Source is LayeredSprite layered)
                foreach (var layer in layered.Layers) Draw(layer.Sprite, box.Part(layer), drawn, faint);
            else Draw(sprite, box, drawn, faint);
        }
        foreach (var child in node.Children) Walk(child, WorldTransform.Child(world, child), drawn, faint);
    }

    private static void Draw(SpriteRef sprite, Box box, List<(Box Rect, ShapeSpec? Face)> drawn, List<string> faint)
    {
        switch (sprite.Source)
        {
            case TextSprite text:
                ShapeSpec? face = null;
                for (var i = drawn.Count - 1; i >= 0; i--)
                    if (drawn[i].Rect.Contains(box.Centre))
                    {
                        face = drawn[i].Face;
                        break;
                    }
                Check(sprite.Key, text.Card, face, faint);
                break;
            case ShapeSprite shape when shape.Shape.Fill.A > 0.5f:
                drawn.Add((box, shape.Shape));
                break;
            case FileSprite:
                drawn.Add((box, null));
                break;
        }
    }

    private static void Check(string key, TextCard card, ShapeSpec? face, List<string> faint)
    {
        var backs = card.Outline is { } outline ? [outline] : face is null ? [] : face.GradientTo is { } to ? new[] { face.Fill, to } : [face.Fill];
        foreach (var back in backs)
        {
            var ratio = Contrast(card.Color, back);
            if (ratio < MinContrast) faint.Add($"{key} \"{Short(card.Text)}\" on {back}: {ratio:0.00} : 1");
        }
    }

    private static string Short(string text) => text.Length > 24 ? text[..24] + "…" : text;

    private static float Contrast(Rgba a, Rgba b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Rgba c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
