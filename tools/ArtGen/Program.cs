using System.CommandLine;
using AyoSholat.ArtGen;

// Draws every picture of the content pack. The pack folder is read (fonts, hand-made list) and,
// unless --out names another folder, written; CI draws into a temporary folder and compares.
var contentArg = new Argument<string>("content") { Description = "The content pack folder.", DefaultValueFactory = _ => "content" };
var groupArg = new Argument<string>("group")
{
    Description = "Draw one group alone: steps, adzan, backgrounds, lessons or ui.",
    DefaultValueFactory = _ => "all",
};
groupArg.AcceptOnlyFromAmong("all", "steps", "adzan", "backgrounds", "lessons", "ui");
var outOption = new Option<string?>("--out") { Description = "Write the pictures here instead of into the pack folder." };
var root = new RootCommand("Draws the pictures of the Ayo Sholat content pack.") { contentArg, groupArg, outOption };
root.SetAction(r =>
{
    var only = r.GetValue(groupArg)!;
    Png.Open(r.GetValue(contentArg)!, r.GetValue(outOption));
    if (only is "all" or "steps") PackArt.Steps();
    if (only is "all" or "adzan") PackArt.Adzan();
    if (only is "all" or "backgrounds") PackArt.Backgrounds();
    if (only is "all" or "lessons") PackArt.Lessons();
    if (only is "all" or "ui") PackArt.Interface();
    Console.WriteLine($"ArtGen: wrote {Png.Written} pictures to {Png.OutDir}");
    return 0;
});
return root.Parse(args).Invoke();
