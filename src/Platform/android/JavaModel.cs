namespace AyoSholat.Platform;

/// <summary>
/// A Java class as the desktop stands it in: its static fields and methods and its constructors. On a phone
/// the bridge would reach the real classes; on the desktop only the few the app uses exist.
/// </summary>
public abstract class JavaClassModel
{
    public abstract string Name { get; }

    public virtual object? GetStatic(string field) => throw new AndroidJavaException($"java.lang.NoSuchFieldError: no static field {field} in {Name}");

    public virtual object? CallStatic(string method, object?[] args) => throw NoSuchMethod(method, args);

    public virtual JavaPeer Construct(object?[] args) => throw NoSuchMethod("<init>", args);

    protected AndroidJavaException NoSuchMethod(string method, object?[] args) =>
        new($"java.lang.NoSuchMethodError: no method {method} taking {args.Length} argument(s) in {Name}");
}

/// <summary>An instance of a stood-in Java class.</summary>
public abstract class JavaPeer
{
    public abstract JavaClassModel Class { get; }

    public virtual object? Call(string method, object?[] args) => throw new AndroidJavaException(
        $"java.lang.NoSuchMethodError: no method {method} taking {args.Length} argument(s) in {Class.Name}");

    public virtual object? Get(string field) => throw new AndroidJavaException($"java.lang.NoSuchFieldError: no field {field} in {Class.Name}");
}

/// <summary>The Java classes that exist on the desktop, by their full names.</summary>
public static class JavaClasses
{
    private static readonly Dictionary<string, JavaClassModel> Known = new(StringComparer.Ordinal)
    {
        [IntentClass.ClassName] = IntentClass.Instance,
        [ActivityClass.ClassName] = ActivityClass.Instance,
    };

    public static JavaClassModel Find(string className) =>
        Known.TryGetValue(className, out var c) ? c : throw new AndroidJavaException($"java.lang.ClassNotFoundException: {className}");
}
