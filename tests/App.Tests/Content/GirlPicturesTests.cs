/*
 * Checks the girl's pictures in the shipped pack and the choice that For makes among the boy's,
 * the girl's and NU's sets. Rel turns the model's full paths into pack paths, so expectations read
 * the same on each platform. The shipped pack is shared with other tests, so the test that removes
 * something works on its own PackCopy.
 */
using AyoSholat.App.Content;

namespace AyoSholat.App.Tests.Content;

/// <summary>The girl's pictures: every step has hers, NU's close-limbed ruku' and sujud stand in where its books teach her so, and the choice falls back to the boy where the pack has nothing for her.</summary>
public class GirlPicturesTests
{
    private static readonly ContentPack P = Pack.Shipped;

    /// <summary>A path of the model as the pack's JSON writes it.</summary>
    private static string? Rel(string? path) => path is null ? null : Path.GetRelativePath(Pack.Dir, path).Replace('\\', '/');

    [Fact]
    public void Every_step_has_the_girls_pictures_and_NU_its_own_for_ruku_and_both_sujud()
    {
        // Steps are counted from 1 here, and the two-digit format turns step 7 into "07" in the
        // file names.
        for (var n = 1; n < P.Steps.Count; n++)
        {
            var step = P.Steps[n]!;
            var girl = Assert.IsType<StepPictures>(step.Girl);
            Assert.Equal($"images/steps/girl/ilustrasi_{n:00}.png", Rel(girl.Illustration));
            Assert.Equal($"images/steps/girl/foto_{n:00}.png", Rel(girl.Photo));
            Assert.Equal($"images/steps/girl/zoom_{n:00}.png", Rel(girl.Zoom));
            if (n is 6 or 8 or 10)
                Assert.Equal($"images/steps/girl/nu/zoom_{n:00}.png", Rel(step.GirlNu?.Zoom));
            else
                Assert.Null(step.GirlNu);
        }
    }

    [Theory]
    [InlineData(6, false, true, "images/steps/ilustrasi_06.png")]
    [InlineData(6, true, false, "images/steps/girl/ilustrasi_06.png")]
    [InlineData(6, true, true, "images/steps/girl/nu/ilustrasi_06.png")]
    [InlineData(7, true, true, "images/steps/girl/ilustrasi_07.png")]
    public void The_child_sees_her_own_pictures_and_NUs_where_they_differ(int n, bool girl, bool nu, string expected)
    {
        // NU alone changes nothing for the boy (first row), and step 7 has no NU set, so its last
        // row falls back to the girl's common picture.
        Assert.Equal(expected, Rel(P.Steps[n]!.For(girl, nu).Illustration));
    }

    [Fact]
    public void A_step_without_the_girls_pictures_shows_the_boy()
    {
        // The JSON list counts from 0 and the model from 1, so steps[6] is step 7. That step has
        // no NU set either, which leaves only the boy's.
        using var pack = PackCopy.Make().Break("remove lessons/steps.json steps[6].girl");

        var step = pack.Load().Steps[7]!;

        Assert.Null(step.Girl);
        Assert.Equal(step.Boy, step.For(girl: true, nu: true));
    }

    [Fact]
    public void The_two_portraits_of_the_first_choice_are_one_size()
    {
        static (long, long) Size(string path)
        {
            // Only the header is parsed, without decoding the picture; a file shorter than the
            // header throws here.
            var head = File.ReadAllBytes(path).AsSpan(0, PngHeader.Length);
            Assert.True(PngHeader.TryReadSize(head, out var w, out var h));
            return (w, h);
        }

        Assert.Equal(Size(P.Pictures.One(PictureSlots.PotretLaki)), Size(P.Pictures.One(PictureSlots.PotretPerempuan)));
        Assert.True(File.Exists(P.Pictures.One(PictureSlots.KarakterGirl)));
    }
}
