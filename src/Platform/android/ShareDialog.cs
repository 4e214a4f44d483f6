using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>
/// The desktop's answer to a share: the text is copied to the clipboard and a card in the host's overlay
/// shows the title, the text, a note that it was copied, and two buttons: send it by e-mail, or close.
/// A shade under the card takes every tap meant for the screen below while it shows.
/// Scripts reach the parts by name: <see cref="PanelName"/>, <see cref="EmailButton"/>, <see cref="CloseButton"/>.
/// </summary>
public static class ShareDialog
{
    public const string PanelName = "pnl_share";
    public const string EmailButton = "btn_share_email";
    public const string CloseButton = "btn_share_tutup";
    public const string CopiedNote = "Teks disalin ke papan klip";
    public const string EmailLabel = "Kirim lewat e-mail";
    public const string CloseLabel = "Tutup";
    public const string DefaultTitle = "Bagikan";
    /// <summary>Said on screen when no mail program starts; the dialog stays, its text already on the clipboard.</summary>
    public const string MailFailed = "Tidak bisa membuka program e-mail. Teksnya sudah disalin.";

    private static readonly Rgba Ink = Rgba.Hex("#27324a");
    private static readonly Rgba Paper = Rgba.Hex("#fff8ec");
    private static readonly Rgba Leaf = Rgba.Hex("#1f8058");
    private static readonly Rgba Muted = Rgba.Hex("#5b6b7f");

    /// <summary>Copies <paramref name="text"/> and shows the dialog (replacing one already open).</summary>
    public static void Show(AppHost host, string? chooserTitle, string subject, string text)
    {
        host.Clipboard.SetText(text);
        Close(host);

        var title = !string.IsNullOrEmpty(chooserTitle) ? chooserTitle : subject.Length > 0 ? subject : DefaultTitle;
        var id = Fingerprint(title + "\u0001" + text);
        var overlay = host.Overlay ??= new Node("Overlay", Canvas.Width, Canvas.Height);

        var panel = new Node(PanelName) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        var shade = new Node("img_share_shade") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        shade.Image = new ImageRef(SpriteRef.Shape("share.shade", new ShapeSpec(ShapeKind.RoundedRect, 64, 64, Rgba.White, 0)), catchesTaps: true)
        {
            Color = new Rgba(0.08f, 0.1f, 0.16f, 0.55f),
        };
        panel.Add(shade);

        var card = Picture("img_share_card", SpriteRef.Shape("share.card",
            new ShapeSpec(ShapeKind.RoundedRect, 1240, 760, Paper, 56, null, Rgba.Hex("#f3d9a4"), 8, Rgba.Hex("#00000040"))), 1240, 760, 0, 0);
        panel.Add(card);
        card.Add(Label("txt_share_title", $"share.title.{id}", title, 1100, 100, 0, 290, FontFace.LatinBold, 60, Leaf));
        card.Add(Label("txt_share_text", $"share.text.{id}", text, 1080, 340, 0, 60, FontFace.Latin, 36, Ink, TextAlign.Start));
        card.Add(Label("txt_share_note", "share.note", CopiedNote, 1000, 60, 0, -160, FontFace.LatinBold, 34, Muted));
        card.Add(Button(EmailButton, "share.email", EmailLabel, 480, 120, -250, -280, Leaf,
            Binding.Named("Kirim_Email", () =>
            {
                if (host.Mail.Compose(subject, text)) Close(host);
                else host.Notice.Show(MailFailed);
            })));
        card.Add(Button(CloseButton, "share.close", CloseLabel, 320, 120, 270, -280, Rgba.Hex("#b5532a"),
            Binding.Named("Tutup_Bagikan", () => Close(host))));

        overlay.Add(panel);
    }

    /// <summary>Takes the dialog away; the overlay goes too when nothing else is in it.</summary>
    public static void Close(AppHost host)
    {
        if (host.Overlay is not { } overlay) return;
        for (var i = overlay.Children.Count - 1; i >= 0; i--)
            if (overlay.Children[i].Name == PanelName) overlay.Remove(overlay.Children[i]);
        if (overlay.Children.Count == 0) host.Overlay = null;
    }

    public static bool IsOpen(AppHost host) => host.Overlay?.Find(PanelName) != null;

    private static Node Picture(string name, SpriteRef sprite, float w, float h, float x, float y) =>
        new(name, w, h) { AnchoredPosition = new Vector2(x, y), Image = new ImageRef(sprite) };

    private static Node Label(string name, string key, string text, float w, float h, float x, float y, FontFace font, float size,
        Rgba colour, TextAlign align = TextAlign.Center) =>
        Picture(name, SpriteRef.Text(key, new TextCard(text, font, size, colour, w, h, align)), w, h, x, y);

    private static Node Button(string name, string key, string label, float w, float h, float x, float y, Rgba fill, Binding onTap)
    {
        var sprite = SpriteRef.Layers(key,
            new SpriteLayer(SpriteRef.Shape(key + ".bg", new ShapeSpec(ShapeKind.RoundedRect, w, h, fill, h / 2, null, Rgba.White, 6, Rgba.Hex("#00000040")))),
            new SpriteLayer(SpriteRef.Text(key + ".label", new TextCard(label, FontFace.LatinBold, 42, Rgba.White, w - 48, h - 20))));
        return new Node(name, w, h)
        {
            AnchoredPosition = new Vector2(x, y),
            Image = new ImageRef(sprite, catchesTaps: true),
            Button = new ButtonRef(onTap),
        };
    }

    /// <summary>A stable short hash, so a picture's key names its content the same way in every run.</summary>
    private static string Fingerprint(string s)
    {
        var h = 2166136261u;
        foreach (var c in s)
        {
            h ^= c;
            h *= 16777619u;
        }
        return h.ToString("x8");
    }
}
