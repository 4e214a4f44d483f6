/*
 * Checks the invitation text, the Android send intent, and what the share, rate and more-apps
 * buttons on home hand to the platform. The text tests fill a Share_Controller by hand and compare
 * Pesan() with the wording typed here. The others run home through HomeScreen, tap nodes by name,
 * then read the recording clipboard and shell, the notice line and the error text. Opened() gives
 * a home ready for taps, while a test that uses Start() has to wait until Opening itself, because
 * the buttons are locked before that.
 */
using AyoSholat.App.Scenes.Home;
using AyoSholat.App.Screens.Home;
using AyoSholat.App.Tests.Content;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Home.HomeScreen;

namespace AyoSholat.App.Tests.Home;

/// <summary>The invitation handed to the share mechanism, and the two store links.</summary>
public class ShareAndStoreTests
{
    /// <summary>
    /// The query with its ? and &amp; must come out of Pesan() exactly as it went in, without
    /// escaping.
    /// </summary>
    private const string Android = "https://play.example/app?id=1&ref=home";
    private const string Ios = "https://apps.example/app/id42";

    // Typed again here on purpose: the invitation must read exactly so, character for character.
    private const string Before =
        "Halo Bunda,, sudahkah sholat anak anda benar sesuai syariat ? atau anda ingin mengajari anak anda shalat tetapi takut salah memakai buku panduan ? yuuuk download media pembelajaran ";
    /// <summary>
    /// Starts with a comma and ends with a space, so the title sits right against the comma and the
    /// link follows "playstore : " directly.
    /// </summary>
    private const string After =
        ", tersedia untuk NU maupun Muhammadiyah dan dijamin sesuai dengan tuntunan Rasulullah SAW. disertai gambar asli dan illustrasi juga looh.. buruan download sekarang di playstore : ";

    [Theory]
    [InlineData("Ayo Sholat")]
    [InlineData("")]
    public void The_message_joins_the_six_pieces_with_nothing_between_them(string title)
    {
        var share = new Share_Controller { title = title, link_game_android = Android, link_game_IOS = Ios };

        var message = share.Pesan();

        Assert.Equal(Before + title + After + Android + " \n atau \n di ITunes : " + Ios, message);
        // Counts the spaces and both line breaks, so a lost or doubled blank around "atau" shows
        // up here by its number.
        Assert.Equal(22, Share_Controller.TextBetweenLinks.Length);
        // Both line breaks come from the text between the links; neither the wording nor the links
        // have one.
        Assert.Equal(2, message.Count(ch => ch == '\n'));
        // With no title, the blank that ends Before meets the comma that starts After, and that
        // gap stays in the message.
        if (title == "") Assert.Contains("pembelajaran , tersedia", message);
    }

    [Fact]
    public void The_intent_is_a_plain_text_send_with_the_title_as_subject_and_the_message_as_text()
    {
        _ = new AppHost(new HostOptions { ErrorOutput = TextWriter.Null });

        // A peer of another type becomes null through "as", and the next assertion then reports
        // it.
        var intent = Share_Controller.SendIntent(new AndroidJavaClass("android.content.Intent"), "Ayo Sholat", "pesan").Peer as IntentPeer;

        Assert.NotNull(intent);
        Assert.Equal("android.intent.action.SEND", intent.Action);
        Assert.Equal("text/plain", intent.Type);
        // Compares the whole dictionary, so an additional extra fails the test just as a missing
        // one does.
        Assert.Equal(new Dictionary<string, object?>
        {
            ["android.intent.extra.SUBJECT"] = "Ayo Sholat",
            ["android.intent.extra.TEXT"] = "pesan",
        }, intent.Extras);
    }

    [Fact]
    public void Every_tap_on_share_puts_the_invitation_on_the_clipboard_and_shows_the_share_dialog()
    {
        var s = Opened();
        var store = Pack.Shipped.Tuning.Store;
        // The shipped iOS link stays empty until its store page exists: the invitation then ends with the Android link.
        var expected = Before + store.ShareTitle + After + store.LinkGameAndroid + (store.LinkGameIos == "" ? "" : " \n atau \n di ITunes : " + store.LinkGameIos);

        s.Tap("share_media");
        Assert.True(ShareSheet.IsOpen(s.Host));
        // The open sheet keeps taps from the screen under it, so it has to close before
        // share_media can be tapped again.
        s.Tap(ShareSheet.CloseButton);
        s.Tap("share_media");

        var clipboard = Assert.IsType<RecordingClipboard>(s.Host.Clipboard);
        // Two equal entries show that the second tap copies again, and that closing the sheet
        // copies nothing.
        Assert.Equal(new[] { expected, expected }, clipboard.History);
        Assert.True(ShareSheet.IsOpen(s.Host));
        Assert.Empty(s.ErrorText.ToString());
    }

    [Fact]
    public void Rate_and_more_apps_open_the_android_addresses_through_the_safe_opener()
    {
        var s = Opened();
        var store = Pack.Shipped.Tuning.Store;

        s.Tap("Klik_Rate");
        s.Tap("KLik_More");

        Assert.Equal(new[] { store.UrlRateAndroid, store.UrlMoreAndroid }, Assert.IsType<RecordingShell>(s.Host.Shell).Opened);
        // Looks at the controller's own fields too, which tells a wrongly chosen address apart
        // from a fault in opening it.
        Assert.Equal(store.UrlRateAndroid, ScreenHarness.FieldOf<string>(s.C, "url_rate"));
        Assert.Equal(store.UrlMoreAndroid, ScreenHarness.FieldOf<string>(s.C, "url_games"));
    }

    [Fact]
    public void An_empty_store_address_is_never_opened_nor_offered()
    {
        var s = Start(adjust: c => (c.url_rate_android, c.url_more_android) = ("", ""));
        s.WaitUntil(Opening);

        s.Tap("Klik_Rate");
        s.Tap("KLik_More");

        // An empty address ends the tap silently: nothing reaches the shell and no error line is
        // written, whereas a refused address does leave one.
        Assert.Empty(Assert.IsType<RecordingShell>(s.Host.Shell).Opened);
        Assert.Empty(s.ErrorText.ToString());
        var share = new Share_Controller { title = "Ayo Sholat", link_game_android = Android, link_game_IOS = "" };
        // Without the iOS link the " \n atau \n di ITunes : " piece goes as well, so the message
        // ends with the Android link.
        Assert.Equal(Before + "Ayo Sholat" + After + Android, share.Pesan());
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    public void An_address_that_is_not_a_plain_web_address_is_never_started(string url)
    {
        var s = Start(adjust: c => c.url_rate_android = url);
        s.WaitUntil(Opening);

        s.Tap("Klik_Rate");

        // The refusal comes before the shell is called, so the recording stays empty.
        Assert.Empty(Assert.IsType<RecordingShell>(s.Host.Shell).Opened);
        Assert.Contains($"open url: refused '{url}': only http and https addresses", s.ErrorText.ToString());
    }

    [Theory]
    [InlineData("Klik_Rate")]
    [InlineData("KLik_More")]
    public void A_store_page_that_no_browser_opens_is_said_on_screen_and_its_address_copied(string button)
    {
        var browser = new NoOpener();
        // The pair holds the shell first and the mail composer second; here only the shell is
        // replaced by one that fails.
        var s = Opened(outside: (browser, null));
        var store = Pack.Shipped.Tuning.Store;

        s.Tap(button);

        var address = button == "Klik_Rate" ? store.UrlRateAndroid : store.UrlMoreAndroid;
        // One entry means the address was tried once, with no second attempt after the failure.
        Assert.Equal(new[] { address }, browser.Tried);
        Assert.Equal(new[] { address }, Assert.IsType<RecordingClipboard>(s.Host.Clipboard).History);
        Assert.Equal(Home_Controller.BrowserFailed, s.Host.Notice.Text);
        Assert.True(s.IsShown(s.Find(NoticeLine.PanelName)));
        s.Tap("btn_play"); // the line takes no taps: the screen under it still answers
        s.Wait(Slide);
        Assert.True(s.C.pnl_bermain.ActiveInHierarchy);
        // Slide has already passed since the tap, so this further wait takes the notice beyond its
        // full time. The text is then gone, and the overlay with it, as nothing else was on it.
        s.Wait(NoticeLine.ShowSeconds);
        Assert.Null(s.Host.Notice.Text);
        Assert.Null(s.Host.Overlay);
    }

    [Fact]
    public void A_mail_program_that_does_not_start_is_said_on_screen_and_the_share_dialog_stays()
    {
        var s = Opened(outside: (null, new NoOpener()));

        s.Tap("share_media");
        s.Tap(ShareSheet.EmailButton);

        // Only a mail that was composed closes the sheet; after a failure it stays, so the user
        // can still read the text.
        Assert.True(ShareSheet.IsOpen(s.Host));
        Assert.Equal(ShareSheet.MailFailed, s.Host.Notice.Text);
        Assert.Single(Assert.IsType<RecordingClipboard>(s.Host.Clipboard).History); // the invitation, copied when the dialog opened
        s.Tap(ShareSheet.CloseButton);
        Assert.False(ShareSheet.IsOpen(s.Host));
        // Closing the sheet takes only the sheet away; the notice keeps its own place and time.
        Assert.True(s.IsShown(s.Find(NoticeLine.PanelName)));
    }

    /// <summary>A desktop without a browser or mail program: every start fails.</summary>
    private sealed class NoOpener : IShell, IMailComposer
    {
        public List<string> Tried { get; } = new();

        public bool OpenUrl(string url)
        {
            Tried.Add(url);
            return false;
        }

        /// <summary>
        /// Records nothing, unlike OpenUrl: the test for a failed mail reads the outcome from the
        /// notice.
        /// </summary>
        public bool Compose(string subject, string body) => false;
    }
}
