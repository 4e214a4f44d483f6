using AyoSholat.Tests.Support;

namespace AyoSholat.Platform.Tests.Files;

/// <summary>
/// Files are judged by where they really are and what they really are: links in any folder of a path are
/// followed, pipes and devices are told from regular files before anything opens them, and reads stop at a limit.
/// </summary>
public class FileConfinementTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Creates missing parent folders and returns the full path. The default text is one byte long.
    /// </summary>
    private string Make(string relative, string text = "x")
    {
        var path = _dir.File(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_real_path_follows_links_in_every_folder_of_the_path_relative_or_absolute()
    {
        var target = Make("elsewhere/deep/file.txt");
        Directory.CreateDirectory(_dir.File("pack"));
        // A relative target is resolved from the folder that holds the link, so this leads from
        // pack up to elsewhere beside it.
        Directory.CreateSymbolicLink(_dir.File("pack/media"), "../elsewhere");           // relative, on a folder
        File.CreateSymbolicLink(_dir.File("pack/direct.txt"), target);                    // absolute, on the file
        File.CreateSymbolicLink(_dir.File("pack/chain.txt"), "media/deep/file.txt");      // a link through a link

        Assert.Equal(target, RealPath.Of(_dir.File("pack/media/deep/file.txt")));
        Assert.Equal(target, RealPath.Of(_dir.File("pack/direct.txt")));
        Assert.Equal(target, RealPath.Of(_dir.File("pack/chain.txt")));
        // A path that does not exist comes back unchanged and is no error. These comparisons need
        // the temporary folder's own path to be free of links, as those would be followed too.
        Assert.Equal(_dir.File("pack/absent/thing"), RealPath.Of(_dir.File("pack/absent/thing")));
    }

    [Fact]
    public void Links_that_go_round_in_a_loop_are_an_error_not_a_hang()
    {
        // Each link points to the other, so following them never reaches a file.
        File.CreateSymbolicLink(_dir.File("a"), "b");
        File.CreateSymbolicLink(_dir.File("b"), "a");

        Assert.Throws<IOException>(() => RealPath.Of(_dir.File("a")));
    }

    /// <summary>
    /// A plain prefix test would wrongly accept /p/content2, which begins with the same characters.
    /// A trailing slash on the folder must not change the answer, and the root holds everything
    /// below it.
    /// </summary>
    [Theory]
    [InlineData("/p/content", "/p/content", true)]
    [InlineData("/p/content/lessons/nu.json", "/p/content", true)]
    [InlineData("/p/content/lessons/nu.json", "/p/content/", true)]
    [InlineData("/p/content2/nu.json", "/p/content", false)]
    [InlineData("/p/nu.json", "/p/content", false)]
    [InlineData("/etc/passwd", "/", true)]
    public void Inside_means_the_folder_or_below_it_not_a_sibling_with_the_same_start(string real, string folder, bool inside) =>
        Assert.Equal(inside, RealPath.IsInside(real, folder));

    [Fact]
    public void Pipes_and_devices_are_told_from_regular_files_links_followed()
    {
        // Opening a pipe for reading blocks until something writes to it, so its kind has to be
        // found without opening it.
        Fifo.Make(_dir.File("pipe"));
        File.CreateSymbolicLink(_dir.File("zero"), "/dev/zero");

        Assert.Equal(FileKind.Regular, FileKinds.Of(Make("plain.txt")));
        Assert.Equal(FileKind.Directory, FileKinds.Of(_dir.Path));
        Assert.Equal(FileKind.Missing, FileKinds.Of(_dir.File("nothing")));
        Assert.Equal(FileKind.Other, FileKinds.Of(_dir.File("pipe")));
        Assert.Equal(FileKind.Other, FileKinds.Of("/dev/zero"));
        Assert.Equal(FileKind.Other, FileKinds.Of(_dir.File("zero")));
    }

    /// <summary>
    /// The limit is inclusive, and one byte over gives null, not a shortened file. An empty file
    /// gives an empty array, which is distinct from null.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(10, 10, true)]
    [InlineData(11, 10, false)]
    [InlineData(100_000, 99_999, false)]
    [InlineData(100_000, 100_000, true)]
    public void A_bounded_read_returns_the_whole_file_up_to_the_limit_and_nothing_past_it(int size, int limit, bool whole)
    {
        var bytes = new byte[size];
        new Random(size).NextBytes(bytes);
        File.WriteAllBytes(_dir.File("f"), bytes);

        var read = BoundedRead.AtMost(_dir.File("f"), limit);

        if (whole) Assert.Equal(bytes, read);
        else Assert.Null(read);
    }

    [Fact]
    public void A_bounded_read_of_a_device_that_never_ends_stops_at_the_limit() =>
        Assert.Null(BoundedRead.AtMost("/dev/zero", 1 << 20));

    [Fact]
    public void A_confined_folder_passes_only_its_own_regular_files_within_the_limit()
    {
        Make("outside.txt", "secret");
        Make("pack/ok.txt", "fine");
        Make("pack/big.txt", new string('x', 2000));
        Make("pack/sub/inner.txt", "fine");
        File.CreateSymbolicLink(_dir.File("pack/inner-link.txt"), "sub/inner.txt");
        File.CreateSymbolicLink(_dir.File("pack/out-link.txt"), "../outside.txt");
        // Leads back to the folder that holds pack, so outdir/outside.txt names a real file
        // through a path that starts inside the pack.
        Directory.CreateSymbolicLink(_dir.File("pack/outdir"), _dir.Path);
        File.CreateSymbolicLink(_dir.File("pack/zero"), "/dev/zero");
        Fifo.Make(_dir.File("pack/pipe"));
        var pack = new ConfinedFolder(_dir.File("pack"));

        Assert.Equal(FileVerdict.Ok, pack.Check("ok.txt", 1000).Verdict);
        // A link is fine as long as its target is in the pack.
        Assert.Equal(FileVerdict.Ok, pack.Check("inner-link.txt", 1000).Verdict);
        Assert.Equal(FileVerdict.TooLarge, pack.Check("big.txt", 1000).Verdict);
        // The size is reported even when the file is refused for it.
        Assert.Equal(2000, pack.Check("big.txt", 1000).Size);
        Assert.Equal(FileVerdict.Missing, pack.Check("absent.txt", 1000).Verdict);
        Assert.Equal(FileVerdict.Outside, pack.Check("out-link.txt", 1000).Verdict);
        Assert.Equal(FileVerdict.Outside, pack.Check("outdir/outside.txt", 1000).Verdict);
        Assert.Equal(FileVerdict.Outside, pack.Check("../outside.txt", 1000).Verdict);
        // Where a path leads is judged before its kind: this link reaches a device, but one
        // outside the pack, so the verdict is Outside. The pipe below lies in the pack and gets
        // NotRegular.
        Assert.Equal(FileVerdict.Outside, pack.Check("zero", 1000).Verdict);
        Assert.Equal(FileVerdict.NotRegular, pack.Check("pipe", 1000).Verdict);
        Assert.Equal(FileVerdict.NotRegular, pack.Check("sub", 1000).Verdict);
    }

    [Fact]
    public void A_pack_folder_that_is_itself_a_link_still_holds_its_files()
    {
        Make("real-pack/ok.txt");
        Directory.CreateSymbolicLink(_dir.File("pack"), "real-pack");

        var pack = new ConfinedFolder(_dir.File("pack"));

        // The pack's own link is resolved once for the boundary. Otherwise its files, whose real
        // paths lie in real-pack, would count as outside.
        Assert.Equal(_dir.File("real-pack"), pack.Real);
        Assert.Equal(FileVerdict.Ok, pack.Check("ok.txt", 10).Verdict);
        // The path handed back keeps the name it was asked by, through the link, and not the
        // resolved one.
        Assert.Equal(_dir.File("pack/ok.txt"), pack.Check("ok.txt", 10).Path);
    }
}
