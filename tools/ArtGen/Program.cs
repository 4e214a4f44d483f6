using AyoSholat.ArtGen;

// Draws every picture of the content pack into the given content folder (default "content").
// Optional second argument: one group (steps, adzan, backgrounds, lessons, ui) to redraw alone.
Png.OutDir = args.Length > 0 ? args[0] : "content";
var only = args.Length > 1 ? args[1] : "all";

if (only is "all" or "steps") PackArt.Steps();
if (only is "all" or "adzan") PackArt.Adzan();
if (only is "all" or "backgrounds") PackArt.Backgrounds();
if (only is "all" or "lessons") PackArt.Lessons();
if (only is "all" or "ui") PackArt.Interface();
Console.WriteLine($"ArtGen: wrote {Png.Written} pictures to {Png.OutDir}");
