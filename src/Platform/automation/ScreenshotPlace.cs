namespace AyoSholat.Platform;

/// <summary>
/// Whether a screenshot can be written where a script asks: to a new or a regular file, in a folder that is
/// there or can be made. Its folder is made here; a pipe (which would hold the app until a reader comes), a
/// device or a folder in its place is refused before anything opens it.
/// </summary>
public static class ScreenshotPlace
{
    /// <summary>Null where the picture can be written, else why not, in a few words.</summary>
    public static string? Problem(string path)
    {
        var shown = ShownText.Of(path);
        string full;
        try
        {
            full = Path.GetFullPath(path);
            if (!FileKinds.IsNewOrRegular(full))
                return $"screenshot {shown} is not a regular file";
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"screenshot {shown}: its folder cannot be made ({ShownText.Of(e.Message)})";
        }
        return null;
    }
}
