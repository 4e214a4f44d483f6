namespace AyoSholat.Platform;

/// <summary>
/// A handle on a Java object: created by class name with constructor arguments, or handed back by a call.
/// Methods are called by name with arguments, with or without a result; handles passed as arguments reach
/// Java as the objects they stand for.
/// </summary>
public class AndroidJavaObject : IDisposable
{
    private readonly JavaPeer? _peer;

    public AndroidJavaObject(string className, params object?[] args)
    {
        ClassModel = JavaClasses.Find(className);
        _peer = ClassModel.Construct(Unwrap(args));
    }

    /// <summary>A class handle (no instance): see <see cref="AndroidJavaClass"/>.</summary>
    private protected AndroidJavaObject(JavaClassModel classModel) => ClassModel = classModel;

    internal AndroidJavaObject(JavaPeer peer)
    {
        ClassModel = peer.Class;
        _peer = peer;
    }

    public string ClassName => ClassModel.Name;
    internal JavaClassModel ClassModel { get; }
    /// <summary>The stood-in object itself (for the desktop's own handlers and tests).</summary>
    public JavaPeer? Peer => _peer;

    public void Call(string methodName, params object?[] args) => Instance(methodName).Call(methodName, Unwrap(args));

    public T Call<T>(string methodName, params object?[] args) => Convert<T>(Instance(methodName).Call(methodName, Unwrap(args)), methodName);

    public T Get<T>(string fieldName) => Convert<T>(Instance(fieldName).Get(fieldName), fieldName);

    public void CallStatic(string methodName, params object?[] args) => ClassModel.CallStatic(methodName, Unwrap(args));

    public T CallStatic<T>(string methodName, params object?[] args) => Convert<T>(ClassModel.CallStatic(methodName, Unwrap(args)), methodName);

    public T GetStatic<T>(string fieldName) => Convert<T>(ClassModel.GetStatic(fieldName), fieldName);

    public void Dispose() => GC.SuppressFinalize(this);

    private JavaPeer Instance(string member) =>
        _peer ?? throw new AndroidJavaException($"java.lang.IllegalStateException: {member} needs an instance of {ClassName}, not the class");

    private static object?[] Unwrap(object?[]? args)
    {
        if (args == null) return Array.Empty<object?>();
        var copy = new object?[args.Length];
        for (var i = 0; i < args.Length; i++) copy[i] = args[i] is AndroidJavaObject o ? o.Peer ?? (object)o.ClassModel : args[i];
        return copy;
    }

    private T Convert<T>(object? value, string member)
    {
        if (value is JavaPeer peer)
        {
            if (typeof(T) == typeof(AndroidJavaObject) || typeof(T) == typeof(object)) return (T)(object)new AndroidJavaObject(peer);
            throw new AndroidJavaException($"java.lang.ClassCastException: {member} of {ClassName} gives a {peer.Class.Name}, not a {typeof(T).Name}");
        }
        if (value == null)
        {
            if (default(T) == null) return default!;
            throw new AndroidJavaException($"java.lang.NullPointerException: {member} of {ClassName} gave null for a {typeof(T).Name}");
        }
        if (value is T t) return t;
        throw new AndroidJavaException($"java.lang.ClassCastException: {member} of {ClassName} gives a {value.GetType().Name}, not a {typeof(T).Name}");
    }
}

/// <summary>A handle on a Java class: its static fields and static methods.</summary>
public sealed class AndroidJavaClass : AndroidJavaObject
{
    public AndroidJavaClass(string className) : base(JavaClasses.Find(className)) { }
}
