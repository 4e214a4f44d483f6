using System.Numerics;
using AyoSholat.Platform;

namespace AyoSholat.Platform.Tests.Android;

/// <summary>The Android bridge on the headless host, driven the way the share button drives it.</summary>
public sealed class ShareBridgeTests
{
    private const string Title = "Ayo Sholat";
    private const string Message = "Halo Bunda,, sudahkah sholat anak anda benar ? yuuuk download media pembelajaran Ayo Sholat" +
                                   " \n atau \n di ITunes : https://example.org/app?id=1&x=2";

    /// <summary>Builds and starts a send intent through the bridge, step by step, as the app's share operation does.</summary>
    private sealed class Share_Controller : Controller
    {
        public bool wrap_in_chooser;
        public int taps_below;

        public void share_media()
        {
            var intentClass = new AndroidJavaClass("android.content.Intent");
            var intentObject = new AndroidJavaObject("android.content.Intent");
            intentObject.Call<AndroidJavaObject>("setAction", intentClass.GetStatic<string>("ACTION_SEND"));
            intentObject.Call<AndroidJavaObject>("setType", "text/plain");
            intentObject.Call<AndroidJavaObject>("putExtra", intentClass.GetStatic<string>("EXTRA_SUBJECT"), Title);
            intentObject.Call<AndroidJavaObject>("putExtra", intentClass.GetStatic<string>("EXTRA_TEXT"), Message);
            var activity = new AndroidJavaClass(AndroidActivity.ClassName).GetStatic<AndroidJavaObject>("currentActivity");
            var started = wrap_in_chooser ? intentClass.CallStatic<AndroidJavaObject>("createChooser", intentObject, "Bagikan lewat") : intentObject;
            activity.Call("startActivity", started);
        }

        public void Klik_Below() => taps_below++;
    }

    private sealed record Run(AppHost Host, Share_Controller Share, HeadlessDriver Driver, RecordingClipboard Clipboard, RecordingMailComposer Mail);

    private static Run Start(bool chooser = false)
    {
        var clipboard = new RecordingClipboard();
        var mail = new RecordingMailComposer();
        var host = new AppHost(new HostOptions { Clipboard = clipboard, Mail = mail, ErrorOutput = TextWriter.Null });
        var share = new Share_Controller { wrap_in_chooser = chooser };
        host.Scenes.Register("Home_Scene", () =>
        {
            var root = new Node("Home_Scene", 1920, 1080);
            root.Controllers.Add(share);
            var box = SpriteRef.Shape("box", new ShapeSpec(ShapeKind.RoundedRect, 10, 10, Rgba.White));
            // Fills the canvas under the dialog: it must not see taps while the dialog shows.
            root.Add(new Node("btn_below", 1920, 1080)
            {
                Image = new ImageRef(box, catchesTaps: true),
                Button = new ButtonRef(Binding.Of(share.Klik_Below)),
            });
            root.Add(new Node("btn_share", 200, 120)
            {
                AnchoredPosition = new Vector2(700, 400),
                Image = new ImageRef(box, catchesTaps: true),
                Button = new ButtonRef(Binding.Of(share.share_media)),
            });
            return root;
        });
        host.Start("Home_Scene");
        return new Run(host, share, new HeadlessDriver(host), clipboard, mail);
    }

    private static void Script(Run run, params string[] lines) =>
        new ScriptRunner("test", ScriptCommand.Parse("test", lines), TextWriter.Null).Run(run.Driver);

    private static string Sprite(Run run, string node) =>
        ((TextSprite)NodeLookup.FindActive(run.Host, node)!.Image!.Sprite!.Source).Card.Text;

    [Theory]
    [InlineData(false, Title)]
    [InlineData(true, "Bagikan lewat")]
    public void Sharing_copies_the_text_and_shows_the_dialog_in_the_overlay(bool chooser, string heading)
    {
        var run = Start(chooser);
        Script(run, "tap btn_share", "frames 1");

        Assert.Equal(new[] { Message }, run.Clipboard.History);
        Assert.True(ShareDialog.IsOpen(run.Host));
        Assert.Equal(heading, Sprite(run, "txt_share_title"));
        Assert.Equal(Message, Sprite(run, "txt_share_text"));
        Assert.Equal(ShareDialog.CopiedNote, Sprite(run, "txt_share_note"));
        Assert.Equal(0, run.Host.Errors.Count);
    }

    [Fact]
    public void Kirim_lewat_e_mail_opens_a_mail_with_the_subject_and_text_and_closes_the_dialog()
    {
        var run = Start();
        Script(run, "tap btn_share", $"tap {ShareDialog.EmailButton}");

        var link = Assert.Single(run.Mail.Opened);
        Assert.Equal(MailtoLink.Build(Title, Message), link);
        Assert.False(ShareDialog.IsOpen(run.Host));
        Assert.Null(run.Host.Overlay);
    }

    [Fact]
    public void Tutup_closes_the_dialog_and_taps_reach_the_screen_again()
    {
        var run = Start();
        Script(run, "tap btn_share", "tapxy -600 -300");
        Assert.Equal(0, run.Share.taps_below); // the shade took it

        Script(run, $"tap {ShareDialog.CloseButton}", "tapxy -600 -300");
        Assert.False(ShareDialog.IsOpen(run.Host));
        Assert.Empty(run.Mail.Opened);
        Assert.Equal(1, run.Share.taps_below);
    }

    [Fact]
    public void Every_tap_on_share_starts_a_new_share_with_one_dialog()
    {
        var run = Start();
        run.Share.share_media();
        run.Share.share_media();
        Assert.Equal(2, run.Clipboard.History.Count);
        Assert.Single(run.Host.Overlay!.Children);
    }

    [Fact]
    public void The_bridge_answers_like_java_for_what_the_desktop_lacks()
    {
        Start();
        var missing = Assert.Throws<AndroidJavaException>(() => new AndroidJavaClass("android.net.Uri"));
        Assert.StartsWith("java.lang.ClassNotFoundException", missing.Message);

        var view = new AndroidJavaObject("android.content.Intent", "android.intent.action.VIEW");
        var notHandled = Assert.Throws<AndroidJavaException>(() => AndroidActivity.Current.Call("startActivity", view));
        Assert.StartsWith("android.content.ActivityNotFoundException", notHandled.Message);

        var intent = new AndroidJavaObject("android.content.Intent");
        var same = intent.Call<AndroidJavaObject>("putExtra", "k", "v");
        Assert.Same(intent.Peer, same.Peer);
        Assert.Equal("v", intent.Call<string>("getStringExtra", "k"));
        Assert.Throws<AndroidJavaException>(() => intent.Call("noSuchMethod"));
    }

    [Theory]
    [InlineData("Ayo Sholat", "Halo Bunda,, sudahkah ?\n atau \n di ITunes : https://x.org/a?b=1&c=2#top")]
    [InlineData("A&B=C?D", "body&cc=someone@example.org")]
    [InlineData("Shalat", "بِسْمِ ٱللَّٰهِ 100%")]
    public void A_mail_link_carries_exactly_its_subject_and_body(string subject, string body)
    {
        var link = MailtoLink.Build(subject, body);

        Assert.StartsWith("mailto:?subject=", link);
        var query = link["mailto:?".Length..].Split('&');
        Assert.Equal(2, query.Length); // nothing in the texts can add a field
        Assert.Equal("subject=" + Uri.EscapeDataString(subject), query[0]);
        Assert.Equal(subject, Uri.UnescapeDataString(query[0]["subject=".Length..]));
        Assert.Equal(body.Replace("\n", "\r\n"), Uri.UnescapeDataString(query[1]["body=".Length..]));
        Assert.DoesNotContain(link, c => char.IsWhiteSpace(c) || char.IsControl(c));
    }
}
