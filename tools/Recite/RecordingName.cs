namespace AyoSholat.Recite;

/// <summary>
/// The file name a recording of a clip is given: the clip's path under audio/, folders joined by "-", without
/// the extension ("audio/nu/bacaan_04.ogg" is "nu-bacaan_04"), so that a folder from a phone needs no subfolders.
/// </summary>
public static class RecordingName
{
    public static string Of(string clip)
    {
        var rel = clip.StartsWith("audio/", StringComparison.Ordinal) ? clip["audio/".Length..] : clip;
        return Path.ChangeExtension(rel, null).Replace('/', '-');
    }
}
