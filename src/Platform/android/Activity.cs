namespace AyoSholat.Platform;

/// <summary>
/// The activity that hosts the app. Its class's static field "currentActivity" hands out the running
/// activity; <see cref="Current"/> is the short way to it.
/// </summary>
public static class AndroidActivity
{
    public const string ClassName = ActivityClass.ClassName;

    /// <summary>The hosting activity of the app running on this thread.</summary>
    public static AndroidJavaObject Current => new AndroidJavaClass(ClassName).GetStatic<AndroidJavaObject>("currentActivity");
}

public sealed class ActivityClass : JavaClassModel
{
    public const string ClassName = "id.ayosholat.HostActivity";
    public static readonly ActivityClass Instance = new();

    private ActivityClass() { }

    public override string Name => ClassName;

    public override object? GetStatic(string field) => field == "currentActivity"
        ? new ActivityPeer(AppHost.Current ?? throw new AndroidJavaException("java.lang.IllegalStateException: no activity is running"))
        : base.GetStatic(field);
}

/// <summary>
/// The desktop's activity. Starting a plain-text send intent (directly, or wrapped in a chooser) answers the
/// way a desktop user expects: the text goes to the clipboard and the app's share sheet shows it (when the
/// app has one). Intents nothing on the desktop handles fail as on a phone without a matching app.
/// </summary>
public sealed class ActivityPeer : JavaPeer
{
    private readonly AppHost _host;

    internal ActivityPeer(AppHost host) => _host = host;

    public override JavaClassModel Class => ActivityClass.Instance;

    public override object? Call(string method, object?[] args)
    {
        if (method == "startActivity" && args is [IntentPeer intent])
        {
            Start(intent);
            return null;
        }
        return base.Call(method, args);
    }

    private void Start(IntentPeer intent)
    {
        string? chooserTitle = null;
        if (intent.Action == IntentClass.ActionChooser && intent.Extras.TryGetValue(IntentClass.ExtraIntent, out var inner) && inner is IntentPeer target)
        {
            chooserTitle = intent.StringExtra(IntentClass.ExtraTitle);
            intent = target;
        }
        if (intent.Action == IntentClass.ActionSend && intent.Type is { } type && type.StartsWith("text/", StringComparison.Ordinal))
        {
            var subject = intent.StringExtra(IntentClass.ExtraSubject) ?? "";
            var text = intent.StringExtra(IntentClass.ExtraText) ?? "";
            _host.Clipboard.SetText(text);
            _host.ShareSheet?.Show(_host, new ShareRequest(chooserTitle, subject, text));
            return;
        }
        throw new AndroidJavaException($"android.content.ActivityNotFoundException: No Activity found to handle {intent}");
    }
}
