namespace AyoSholat.Platform;

/// <summary>A Java exception raised across the bridge (an unknown class, method or field, an unhandled intent).</summary>
public sealed class AndroidJavaException : Exception
{
    public AndroidJavaException(string javaMessage) : base(javaMessage) { }
}
