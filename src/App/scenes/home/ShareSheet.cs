using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Home.HomeLayout;

namespace AyoSholat.App.Scenes.Home;

/// <summary>
/// The desktop's share sheet, which home's share button opens: a popup like the app's others, over whatever
/// screen shows, with the title, the text (already on the clipboard), a note that it was copied, a button that
/// sends it by e-mail and the close button in the corner. While it shows, its backdrop takes every tap meant
/// for the screen below. Scripts reach it by <see cref="PanelName"/>, <see cref="EmailButton"/> and
/// <see cref="CloseButton"/>.
/// </summary>
public sealed class ShareSheet(ContentPack pack) : IShareSheet
{
    public const string PanelName = "pnl_share";
    public const string EmailButton = "btn_share_email";
    public const string CloseButton = "btn_share_tutup";
    /// <summary>Said on screen when no mail program starts; the sheet stays, its text already on the clipboard.</summary>
    public const string MailFailed = "Tidak bisa membuka program e-mail. Teksnya sudah disalin.";

    /// <summary>Shows the sheet for <paramref name="request"/>, in place of one already open.</summary>
    public void Show(AppHost host, ShareRequest request)
    {
        Close(host);
        var title = !string.IsNullOrEmpty(request.ChooserTitle) ? request.ChooserTitle
            : request.Subject.Length > 0 ? request.Subject : PackAssets.Label(pack, "bagikan");
        // The text cards are keyed by what they say, so a share of other words never shows an old picture.
        var id = Fingerprint(title + "\u0001" + request.Text);

        var sheet = Ui.Stretch(PanelName);
        var backdrop = sheet.Add(Popup.Backdrop("share.latar", "img_share_shade"));
        backdrop.SetActive(true);
        var panel = sheet.Add(Popup.Panel(SharePopup, PackAssets.Picture(pack, PictureSlots.PopupAbout), AboutSize));
        panel.Y = SharePopup.OpenY;
        panel.Add(Ui.Text($"share.title.{id}", title, AboutHeading, FontFace.LatinBold, Looks.TypeScale.Display, Looks.Leaf, name: "txt_share_title"));
        panel.Add(Ui.Text($"share.text.{id}", request.Text, ShareText, FontFace.Latin, Looks.TypeScale.Body, Looks.Ink, TextAlign.Start,
            name: "txt_share_text"));
        panel.Add(Ui.Text("share.note", PackAssets.Label(pack, "disalin"), ShareNote, FontFace.LatinBold, Looks.TypeScale.Small, Looks.Muted,
            name: "txt_share_note"));
        panel.Add(Ui.Button(EmailButton, PackAssets.Picture(pack, PictureSlots.BtnShareEmail), ShareEmail, Binding.Named("Kirim_Email", () =>
        {
            if (host.Mail.Compose(request.Subject, request.Text)) Close(host);
            else host.Notice.Show(MailFailed);
        })));
        var corner = new System.Numerics.Vector2(AboutSize.X / 2 - CloseInset, AboutSize.Y / 2 - CloseInset);
        panel.Add(Ui.Button(CloseButton, PackAssets.Picture(pack, PictureSlots.BtnClose), Box.Square(corner, CloseSide),
            Binding.Named("Tutup_Bagikan", () => Close(host))));

        (host.Overlay ??= Ui.Canvas("Overlay")).Add(sheet);
    }

    /// <summary>Takes the sheet away; the overlay goes too when nothing else is in it.</summary>
    public static void Close(AppHost host)
    {
        if (host.Overlay is not { } overlay) return;
        for (var i = overlay.Children.Count - 1; i >= 0; i--)
            if (overlay.Children[i].Name == PanelName) overlay.Remove(overlay.Children[i]);
        if (overlay.Children.Count == 0) host.Overlay = null;
    }

    public static bool IsOpen(AppHost host) => host.Overlay?.Find(PanelName) != null;

    bool IShareSheet.IsOpen(AppHost host) => IsOpen(host);

    void IShareSheet.Close(AppHost host) => Close(host);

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
