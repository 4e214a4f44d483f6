/*
 * Opens the share sheet by tapping share on home, then checks its pictures and words, its e-mail
 * button, and how it blocks the screen below. Shared() is the common start, and Words() reads a
 * text back from the sprite drawn for it in the host's overlay. The overlay exists only while
 * something is shown on it, so it is null again once the sheet closes.
 */
using AyoSholat.App.Tests.Content;
using AyoSholat.App.Scenes.Home;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Home.HomeScreen;

namespace AyoSholat.App.Tests.Home;

/// <summary>The desktop's share sheet: a popup in the app's look over the screen, with the text, the e-mail way and its close button.</summary>
public class ShareSheetTests
{
    /// <summary>
    /// Throws if the overlay, the node or its picture is missing, and gives null if the picture was
    /// not made from text.
    /// </summary>
    private static string? Words(ScreenHarness s, string node) =>
        (s.Host.Overlay!.Find(node)!.Image!.Sprite!.Source as TextSprite)?.Card.Text;

    private static HomeScreen Shared()
    {
        var s = Opened();
        s.Tap("share_media");
        return s;
    }

    [Fact]
    public void The_sheet_shows_the_shared_text_in_the_look_and_words_of_the_app_s_popups()
    {
        var s = Shared();
        var clipboard = Assert.IsType<RecordingClipboard>(s.Host.Clipboard);

        Assert.Equal(s.Host.Overlay!.Find("img_share_card")!.Image!.Sprite!.Key, ScreenHarness.SpriteOf(s.C.pnl_about));
        Assert.Equal("images/ui/btn_close.png", ScreenHarness.SpriteOf(s.Host.Overlay.Find(ShareSheet.CloseButton)!));
        Assert.Equal(Pack.Shipped.Tuning.Store.ShareTitle, Words(s, "txt_share_title"));
        // The sheet must show the very text that was copied; Single() also fails if opening it
        // copied more than once.
        Assert.Equal(clipboard.History.Single(), Words(s, "txt_share_text"));
        Assert.Equal("Teks disalin ke papan klip", Words(s, "txt_share_note"));
    }

    [Fact]
    public void Sending_by_e_mail_composes_the_mail_and_closes_the_sheet()
    {
        var s = Shared();
        var text = Assert.IsType<RecordingClipboard>(s.Host.Clipboard).History.Single();

        s.Tap(ShareSheet.EmailButton);

        Assert.Equal(MailtoLink.Build(Pack.Shipped.Tuning.Store.ShareTitle, text), Assert.Single(((RecordingMailComposer)s.Host.Mail).Opened));
        Assert.False(ShareSheet.IsOpen(s.Host));
        Assert.Null(s.Host.Overlay);
    }

    [Fact]
    public void While_the_sheet_shows_the_screen_below_takes_no_tap_and_closed_it_does_again()
    {
        var s = Shared();

        // Taps the place and not the node, so the press lands on whatever lies on top there, as a
        // finger's would.
        s.TapAt(s.C.btn_play.World.Center);
        Assert.False(s.C.pnl_popup.ActiveSelf); // the play popup did not open under the sheet

        s.Tap(ShareSheet.CloseButton);
        s.TapAt(s.C.btn_play.World.Center);
        Assert.False(ShareSheet.IsOpen(s.Host));
        Assert.True(s.C.pnl_popup.ActiveSelf);
    }

    [Fact]
    public void A_second_share_replaces_the_sheet_and_one_without_a_subject_is_headed_with_the_share_label()
    {
        var s = Shared();
        var sheet = new ShareSheet(Pack.Shipped);

        sheet.Show(s.Host, new ShareRequest(null, "", "teks"));

        // This sheet is a different object from the one the tap opened, yet one child remains:
        // Show replaces what is there and does not stack.
        Assert.Single(s.Host.Overlay!.Children);
        Assert.Equal("Bagikan", Words(s, "txt_share_title"));
        Assert.Equal("teks", Words(s, "txt_share_text"));
    }
}
