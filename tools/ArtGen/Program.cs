using System.CommandLine;
using AyoSholat.App.Content;
using AyoSholat.ArtGen;

// Draws every picture of the content pack. The pack is read (its texts, fonts and hand-made list) and,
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
    var packDir = r.GetValue(contentArg)!;
    try
    {
        PackArt.Use(ContentPack.Load(packDir));
    }
    catch (ContentError e)
    {
        Console.Error.WriteLine(e.Message);
        return 2;
    }
    Png.Open(packDir, r.GetValue(outOption));
    if (only is "all" or "steps") PackArt.Steps();
    if (only is "all" or "adzan") PackArt.Adzan();
    if (only is "all" or "backgrounds") PackArt.Backgrounds();
    if (only is "all" or "lessons") PackArt.Lessons();
    if (only is "all" or "ui") PackArt.Interface();
    Console.WriteLine($"ArtGen: wrote {Png.Written} pictures to {Png.OutDir}");
    return 0;
});
return root.Parse(args).Invoke();
