using AyoSholat.Tests.Support;

namespace AyoSholat.Platform.Tests.Automation;

/// <summary>Where a script's screenshot may go: a new or regular file, its folder made; anything else refused before it is opened.</summary>
public sealed class ScreenshotPlaceTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("shots/deeper/home.png", null)]
    [InlineData("file", null)]
    [InlineData("/dev/full", "screenshot /dev/full is not a regular file")]
    [InlineData("fifo", "screenshot {dir}/fifo is not a regular file")]
    [InlineData("", "screenshot {dir} is not a regular file")]
    [InlineData("file/home.png", "screenshot {dir}/file/home.png: its folder cannot be made (")]
    public void A_screenshot_goes_only_where_a_picture_can_be_written(string where, string? problem)
    {
        File.WriteAllText(_dir.File("file"), "");
        Fifo.Make(_dir.File("fifo"));
        var path = where.StartsWith('/') ? where : where.Length == 0 ? _dir.Path : _dir.File(where);

        var said = ScreenshotPlace.Problem(path);

        if (problem == null)
        {
            Assert.Null(said);
            Assert.True(Directory.Exists(Path.GetDirectoryName(path)));
        }
        else
        {
            Assert.StartsWith(problem.Replace("{dir}", _dir.Path), said);
        }
    }
}
