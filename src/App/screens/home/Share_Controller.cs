using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Home;

/// <summary>
/// The share button: an invitation to parents, with the store links, handed to the system's share
/// mechanism as a plain-text send intent. On the desktop the hosting activity puts the text on the
/// clipboard and shows its share dialog.
/// </summary>
public sealed class Share_Controller : Controller
{
    public const string TextBeforeTitle =
        "Halo Bunda,, sudahkah sholat anak anda benar sesuai syariat ? atau anda ingin mengajari anak anda shalat tetapi takut salah memakai buku panduan ? yuuuk download media pembelajaran ";
    public const string TextAfterTitle =
        ", tersedia untuk NU maupun Muhammadiyah dan dijamin sesuai dengan tuntunan Rasulullah SAW. disertai gambar asli dan illustrasi juga looh.. buruan download sekarang di playstore : ";
    /// <summary>Between the two store links: a space, a line feed, " atau ", a line feed, " di ITunes : ".</summary>
    public const string TextBetweenLinks = " \n atau \n di ITunes : ";

    public string title = "";
    public string link_game_android = "";
    public string link_game_IOS = "";

    /// <summary>A new send intent on every tap, started directly (no chooser).</summary>
    public void share_media()
    {
        var message = Pesan();
        var intentClass = new AndroidJavaClass("android.content.Intent");
        var intentObject = SendIntent(intentClass, title, message);
        var currentActivity = new AndroidJavaClass(AndroidActivity.ClassName).GetStatic<AndroidJavaObject>("currentActivity");
        currentActivity.Call("startActivity", intentObject);
    }

    /// <summary>
    /// The six pieces joined with nothing between them; an empty field adds nothing, and without an iOS link
    /// (its store page does not exist yet) the words that lead to it are left out too.
    /// </summary>
    internal string Pesan() =>
        string.Concat(TextBeforeTitle, title, TextAfterTitle, link_game_android, link_game_IOS.Length > 0 ? TextBetweenLinks : "", link_game_IOS);

    /// <summary>The plain-text send intent with the title as its subject and the message as its text.</summary>
    internal static AndroidJavaObject SendIntent(AndroidJavaClass intentClass, string subject, string message)
    {
        var intentObject = new AndroidJavaObject("android.content.Intent");
        intentObject.Call<AndroidJavaObject>("setAction", intentClass.GetStatic<string>("ACTION_SEND"));
        intentObject.Call<AndroidJavaObject>("setType", "text/plain");
        intentObject.Call<AndroidJavaObject>("putExtra", intentClass.GetStatic<string>("EXTRA_SUBJECT"), subject);
        intentObject.Call<AndroidJavaObject>("putExtra", intentClass.GetStatic<string>("EXTRA_TEXT"), message);
        return intentObject;
    }
}
