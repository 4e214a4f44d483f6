/*
 * Runs a share through the Java-like bridge classes on a headless host and checks where it ends
 * up: the text on a recording clipboard, the request on a recording sheet. Start builds a scene
 * whose one button is bound to share_media, and a test either taps it through a script or calls
 * the method directly. The remaining tests cover the bridge's Java-style exceptions, the identity
 * of a returned intent, and the mail link built from a subject and a body.
 */
using System.Numerics;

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
        /// <summary>
        /// Read when the share runs; Start sets it before the scene is built.
        /// </summary>
        public bool wrap_in_chooser;

        public void share_media()
        {
            var intentClass = new AndroidJavaClass("android.content.Intent");
            var intentObject = new AndroidJavaObject("android.content.Intent");
            // The objects returned by these calls are dropped, which works because putExtra hands
            // back the same underlying intent; the extras gather on intentObject and must be there
            // before startActivity.
            intentObject.Call<AndroidJavaObject>("setAction", intentClass.GetStatic<string>("ACTION_SEND"));
            intentObject.Call<AndroidJavaObject>("setType", "text/plain");
            intentObject.Call<AndroidJavaObject>("putExtra", intentClass.GetStatic<string>("EXTRA_SUBJECT"), Title);
            intentObject.Call<AndroidJavaObject>("putExtra", intentClass.GetStatic<string>("EXTRA_TEXT"), Message);
            var activity = new AndroidJavaClass(AndroidActivity.ClassName).GetStatic<AndroidJavaObject>("currentActivity");
            // With the chooser the activity receives a wrapping intent, and the sheet must still
            // get the inner subject and text, plus the chooser's title. Without it that title is
            // null.
            var started = wrap_in_chooser ? intentClass.CallStatic<AndroidJavaObject>("createChooser", intentObject, "Bagikan lewat") : intentObject;
            activity.Call("startActivity", started);
        }
    }

    /// <summary>The app's side of a share: what the activity handed it.</summary>
    private sealed class RecordingSheet : IShareSheet
    {
        public List<ShareRequest> Shown { get; } = [];
        /// <summary>
        /// Only records the request, so a share leaves nothing open and several can follow one
        /// another.
        /// </summary>
        public void Show(AppHost host, ShareRequest request) => Shown.Add(request);
        public bool IsOpen(AppHost host) => false;
        public void Close(AppHost host) { }
    }

    private sealed record Run(AppHost Host, Share_Controller Share, HeadlessDriver Driver, RecordingClipboard Clipboard, RecordingSheet Sheet);

    private static Run Start(bool chooser = false, bool withSheet = true)
    {
        var clipboard = new RecordingClipboard();
        var sheet = new RecordingSheet();
        var host = new AppHost(new HostOptions { Clipboard = clipboard, ErrorOutput = TextWriter.Null });
        // Left unset when withSheet is false, which is the case where a share can only copy its
        // text.
        if (withSheet) host.ShareSheet = sheet;
        var share = new Share_Controller { wrap_in_chooser = chooser };
        // The scene's controller is the same instance that the returned Run exposes, so a tap and
        // a direct call reach one object.
        host.Scenes.Register("Home_Scene", () =>
        {
            var root = new Node("Home_Scene", 1920, 1080);
            root.Controllers.Add(share);
            var box = SpriteRef.Shape("box", new ShapeSpec(ShapeKind.RoundedRect, 10, 10, Rgba.White));
            root.Add(new Node("btn_share", 200, 120)
            {
                AnchoredPosition = new Vector2(700, 400),
                Image = new ImageRef(box, catchesTaps: true),
                Button = new ButtonRef(Binding.Of(share.share_media)),
            });
            return root;
        });
        host.Start("Home_Scene");
        return new Run(host, share, new HeadlessDriver(host), clipboard, sheet);
    }

    /// <summary>
    /// Parses the lines as a script and runs them on the Run's driver, so that a tap goes through
    /// the host's input and not straight to the method.
    /// </summary>
    private static void Script(Run run, params string[] lines) =>
        new ScriptRunner("test", ScriptCommand.Parse("test", lines), TextWriter.Null).Run(run.Driver);

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "Bagikan lewat")]
    public void Sharing_copies_the_text_and_hands_the_share_to_the_app_s_sheet(bool chooser, string? chooserTitle)
    {
        var run = Start(chooser);
        Script(run, "tap btn_share", "frames 1");

        // Comparing the whole history also proves that the text was copied once, not merely that
        // it was copied last.
        Assert.Equal(new[] { Message }, run.Clipboard.History);
        Assert.Equal(new ShareRequest(chooserTitle, Title, Message), Assert.Single(run.Sheet.Shown));
        Assert.Equal(0, run.Host.Errors.Count);
    }

    [Fact]
    public void Every_tap_on_share_starts_a_new_share_and_without_a_sheet_only_the_text_is_copied()
    {
        var run = Start();
        run.Share.share_media();
        run.Share.share_media();
        // Two shares leave two entries in both places: an identical second share is not merged
        // with the first.
        Assert.Equal((2, 2), (run.Clipboard.History.Count, run.Sheet.Shown.Count));

        var bare = Start(withSheet: false);
        bare.Share.share_media();
        Assert.Equal(new[] { Message }, bare.Clipboard.History);
        Assert.Null(bare.Host.Overlay);
        Assert.Equal(0, bare.Host.Errors.Count);
    }

    [Fact]
    public void The_bridge_answers_like_java_for_what_the_desktop_lacks()
    {
        // Called for its effect alone; the lines below reach the bridge through its own classes
        // and the static AndroidActivity.Current.
        Start();
        var missing = Assert.Throws<AndroidJavaException>(() => new AndroidJavaClass("android.net.Uri"));
        Assert.StartsWith("java.lang.ClassNotFoundException", missing.Message);

        // The second argument is the intent's action. VIEW is refused with the exception named
        // below, unlike the SEND that the share uses.
        var view = new AndroidJavaObject("android.content.Intent", "android.intent.action.VIEW");
        var notHandled = Assert.Throws<AndroidJavaException>(() => AndroidActivity.Current.Call("startActivity", view));
        Assert.StartsWith("android.content.ActivityNotFoundException", notHandled.Message);

        var intent = new AndroidJavaObject("android.content.Intent");
        var same = intent.Call<AndroidJavaObject>("putExtra", "k", "v");
        // The returned wrapper may be a different object, so the comparison is made on Peer, the
        // Java-side object both stand for.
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
        // Splitting at "&" counts the fields. A raw "&" from a text such as "A&B=C?D" would give a
        // third part, so it has to arrive escaped as %26.
        var query = link["mailto:?".Length..].Split('&');
        Assert.Equal(2, query.Length); // nothing in the texts can add a field
        Assert.Equal("subject=" + Uri.EscapeDataString(subject), query[0]);
        Assert.Equal(subject, Uri.UnescapeDataString(query[0]["subject=".Length..]));
        // Line feeds in the body come back as CR LF, so "a\nb" is carried as a%0D%0Ab; the subject
        // is compared unchanged.
        Assert.Equal(body.Replace("\n", "\r\n"), Uri.UnescapeDataString(query[1]["body=".Length..]));
        // Spaces, line ends and control characters may appear only in escaped form.
        Assert.DoesNotContain(link, c => char.IsWhiteSpace(c) || char.IsControl(c));
    }
}
