/*
 * Binds the builder's lookups of pictures, clips and labels to the one pack in _pack, and makes
 * text cards whose size comes from the layout's boxes, so a card follows its box when the layout
 * changes. The step list, readings and notes call these helpers while they build their nodes.
 */
using System.Numerics;
using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Materi.MateriLayout;

namespace AyoSholat.App.Scenes.Materi;

public static partial class MateriScene
{
    private sealed partial class Builder
    {
        // ---- small node helpers ----

        private static Node Square(string name, SpriteRef sprite, float side, Vector2 at, Binding? onTap) =>
            Ui.Button(name, sprite, Box.Square(at, side), onTap);

        /// <summary>
        /// Changes the node in place and returns that same node, so the call can wrap an expression
        /// while the tree is built.
        /// </summary>
        private static Node Inactive(Node node)
        {
            node.SetActive(false);
            return node;
        }

        // ---- the pack's files ----

        private SpriteRef PackFile(string path) => PackAssets.File(_pack, path);
        /// <summary>
        /// Takes a slot key such as PictureSlots.ListFrame, where PackFile takes a path such as a
        /// step's Illustration.
        /// </summary>
        private SpriteRef Slot(string slot) => PackAssets.Picture(_pack, slot);
        private List<SpriteRef> Slots(string slot) => PackAssets.Pictures(_pack, slot);
        /// <summary>
        /// AddNotePages calls this once per distinct path and reuses the index, so notes with the
        /// same recitation share one clip.
        /// </summary>
        private ClipRef PackClip(string path) => PackAssets.Clip(_pack, path);
        private ClipRef ClipOrSilent(string? path) => PackAssets.ClipOrSilent(_pack, path);
        private string Label(string key) => PackAssets.Label(_pack, key);

        /// <summary>
        /// The tradition as a plain label (no face), "Tuntunan" over its name: green letters outlined in white,
        /// legible on any sky.
        /// </summary>
        private SpriteRef TraditionLabel(string key) =>
            SpriteRef.Text($"materi.label_syariat.{key}", new TextCard($"{Label("tuntunan")}\n{Label(key)}", FontFace.LatinBold, Looks.TypeScale.Caption,
                Looks.Leaf, TraditionButton.Size.X, TraditionButton.Size.Y, LineSpacing: 1.1f, Outline: Rgba.White));

        private SpriteRef TitleCard(string key, string text) =>
            Looks.Text(key, text, Title.Size.X, Title.Size.Y, FontFace.LatinBold, Looks.TypeScale.Subtitle, Looks.Ink, TextAlign.Start);

        private SpriteRef ExplanationCard(string key, string text) =>
            Looks.Text(key, text, Explanation.Size.X, Explanation.Size.Y, FontFace.Latin, Looks.TypeScale.Label, Looks.Ink, TextAlign.Start);
    }
}
