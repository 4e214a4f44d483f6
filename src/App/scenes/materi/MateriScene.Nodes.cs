using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Materi.MateriLayout;

namespace AyoSholat.App.Scenes.Materi;

public static partial class MateriScene
{
    private sealed partial class Builder
    {
        // ---- small node helpers ----

        /// <summary>A picture that does not catch taps.</summary>
        private static Node Picture(string name, SpriteRef? sprite, Vector2 size, Vector2 at) =>
            Ui.Image(name, sprite, size.X, size.Y, at.X, at.Y);

        /// <summary>A button: its picture catches taps and calls <paramref name="onTap"/> (none for a button without an operation).</summary>
        private static Node Button(string name, SpriteRef sprite, Vector2 size, Vector2 at, Binding? onTap) =>
            Ui.Button(name, sprite, size.X, size.Y, at.X, at.Y, onTap);

        private static Node Square(string name, SpriteRef sprite, float side, Vector2 at, Binding? onTap) =>
            Button(name, sprite, new Vector2(side, side), at, onTap);

        /// <summary>Starts at scale 0; the opening pops it in.</summary>
        private static Node Hidden(Node node)
        {
            node.Scale = Vector3.Zero;
            return node;
        }

        private static Node Inactive(Node node)
        {
            node.SetActive(false);
            return node;
        }

        // ---- the pack's files ----

        private SpriteRef PackFile(string path) => PackAssets.File(_pack, path);
        private SpriteRef Slot(string slot) => PackAssets.Picture(_pack, slot);
        private List<SpriteRef> Slots(string slot) => PackAssets.Pictures(_pack, slot);
        private ClipRef PackClip(string path) => PackAssets.Clip(_pack, path);
        private ClipRef ClipOrSilent(string? path) => PackAssets.ClipOrSilent(_pack, path);
        private string Label(string key) => PackAssets.Label(_pack, key);

        private SpriteRef TitleCard(string key, string text) =>
            Looks.Text(key, text, TitleSize.X, TitleSize.Y, FontFace.LatinBold, 42, Looks.Ink, TextAlign.Start);

        private SpriteRef ExplanationCard(string key, string text) =>
            Looks.Text(key, text, ExplanationSize.X, ExplanationSize.Y, FontFace.Latin, 28, Looks.Ink, TextAlign.Start);
    }
}
