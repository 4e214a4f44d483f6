using AyoSholat.App.Content;
using AyoSholat.Recite;

// Recite jobs CONTENT    one line per clip: clip, voice, speed, pitch, sox effects, input (tab-separated), for gen-audio.sh
// Recite script CONTENT  the recording script: every clip's file name, where it plays, its Arabic and Latin
// Recite names CONTENT   one line per clip: its recording's file name (without extension), clip, for import-recordings.sh
if (args.Length != 2 || args[0] is not ("jobs" or "script" or "names"))
{
    Console.Error.WriteLine("usage: Recite jobs|script|names CONTENT_DIR");
    return 2;
}
var shownRoot = Path.GetFileName(Path.GetFullPath(args[1]).TrimEnd('/'));
RecitedClip? at = null;
try
{
    var clips = RecitedClip.All(ContentPack.Load(args[1]));
    var o = Console.Out;
    if (args[0] == "jobs")
        foreach (var c in clips)
        {
            at = c;
            o.Write($"{c.Clip}\t{c.Voice}\t{c.Style.Speed}\t{c.Style.Pitch}\t{(c.Style.Effects.Length == 0 ? "-" : c.Style.Effects)}\t{c.Input}\n");
        }
    else if (args[0] == "names")
        foreach (var c in clips)
            o.Write($"{RecordingName.Of(c.Clip)}\t{c.Clip}\n");
    else
        foreach (var c in clips)
            // A clip that is no Arabic recitation (the MD intention) is recorded as the words it says.
            o.Write(c.Spoken is { } words
                ? $"{RecordingName.Of(c.Clip)}\n  plays in: {c.Screen}\n  {words}\n\n"
                : $"{RecordingName.Of(c.Clip)}\n  plays in: {c.Screen}\n  {c.Arabic}\n  {c.Latin}\n\n");
    return 0;
}
catch (ContentError e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
catch (RecitationError e)
{
    // One line as every pack error: file, place, problem.
    Console.Error.WriteLine($"{shownRoot}/{at!.Source}: {e.Message}");
    return 2;
}
