/*
 * Models an intent as an in-memory action, MIME type and extras, reached by member name through
 * AndroidJavaObject handles. IntentClass supplies the constants, constructors and chooser, and
 * IntentPeer holds the state of one intent and answers calls on it. A name or argument list that
 * matches no case falls through to the base class, which throws AndroidJavaException. Once filled
 * in, the intent is passed to startActivity, where ActivityPeer reads its action, type and extras
 * to decide what to do.
 */
namespace AyoSholat.Platform;

/// <summary>
/// android.content.Intent on the desktop: an action, a MIME type and extras, with the static fields and the
/// chooser the share feature uses. Setters hand back the intent itself, as in Java.
/// </summary>
public sealed class IntentClass : JavaClassModel
{
    public const string ClassName = "android.content.Intent";
    public const string ActionSend = "android.intent.action.SEND";
    public const string ActionView = "android.intent.action.VIEW";
    public const string ActionChooser = "android.intent.action.CHOOSER";
    public const string ExtraSubject = "android.intent.extra.SUBJECT";
    public const string ExtraText = "android.intent.extra.TEXT";
    public const string ExtraTitle = "android.intent.extra.TITLE";
    public const string ExtraIntent = "android.intent.extra.INTENT";

    public static readonly IntentClass Instance = new();

    private IntentClass() { }

    public override string Name => ClassName;

    public override object? GetStatic(string field) => field switch
    {
        "ACTION_SEND" => ActionSend,
        "ACTION_VIEW" => ActionView,
        "ACTION_CHOOSER" => ActionChooser,
        "EXTRA_SUBJECT" => ExtraSubject,
        "EXTRA_TEXT" => ExtraText,
        "EXTRA_TITLE" => ExtraTitle,
        "EXTRA_INTENT" => ExtraIntent,
        _ => base.GetStatic(field),
    };

    public override object? CallStatic(string method, object?[] args)
    {
        if (method == "createChooser" && args is [IntentPeer target, var title])
        {
            var chooser = new IntentPeer { Action = ActionChooser };
            // The target is stored by reference, not copied, so extras put on it later still show
            // when ActivityPeer unwraps the chooser.
            chooser.Extras[ExtraIntent] = target;
            chooser.Extras[ExtraTitle] = title?.ToString();
            return chooser;
        }
        return base.CallStatic(method, args);
    }

    /// <summary>
    /// Chosen by argument count and runtime type; a single null matches neither the string nor the
    /// IntentPeer pattern and so ends in the base's exception.
    /// </summary>
    public override JavaPeer Construct(object?[] args) => args switch
    {
        [] => new IntentPeer(),
        [string action] => new IntentPeer { Action = action },
        [IntentPeer other] => other.Copy(),
        _ => base.Construct(args),
    };
}

public sealed class IntentPeer : JavaPeer
{
    public override JavaClassModel Class => IntentClass.Instance;

    public string? Action { get; set; }
    public string? Type { get; set; }
    public Dictionary<string, object?> Extras { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Gives null both for a missing key and for a stored null; other values become text, so an
    /// extra of 5 reads as "5".
    /// </summary>
    public string? StringExtra(string key) => Extras.TryGetValue(key, out var v) ? v?.ToString() : null;

    internal IntentPeer Copy()
    {
        var c = new IntentPeer { Action = Action, Type = Type };
        // Entries go into the copy's own dictionary, so a later putExtra on either intent leaves
        // the other alone, though the values themselves are shared.
        foreach (var (k, v) in Extras) c.Extras[k] = v;
        return c;
    }

    public override object? Call(string method, object?[] args)
    {
        switch (method, args)
        {
            case ("setAction", [var action]):
                // Null or a non-string clears the action instead of throwing.
                Action = action as string;
                return this;
            case ("getAction", []):
                return Action;
            case ("setType", [var type]):
                Type = type as string;
                return this;
            case ("getType", []):
                return Type;
            case ("putExtra", [string key, var value]):
                Extras[key] = value;
                return this;
            case ("getStringExtra", [string key]):
                return StringExtra(key);
            case ("hasExtra", [string key]):
                // True even when the stored value is null, a case getStringExtra can't tell from a
                // missing key.
                return Extras.ContainsKey(key);
            case ("getParcelableExtra", [string key]):
                return Extras.TryGetValue(key, out var v) ? v : null;
            default:
                return base.Call(method, args);
        }
    }

    public override string ToString() => $"Intent {{ act={Action} typ={Type} }}";
}
