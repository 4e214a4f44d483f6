namespace AyoSholat.Platform.Tests.Text;

/// <summary>A measured paragraph's line widths, and the host's text measurer.</summary>
public class MeasuredParagraphTests
{
    // "ab cd-ef  g": four words at size 10, a space 1 wide; "ef" joined to "cd-" without a space, "g" after two spaces.
    private static readonly MeasuredParagraph P = new("ab cd-ef  g", false, 10, 1,
    [
        new MeasuredWord(0, 2, 4, LineBreak.Space), new MeasuredWord(3, 6, 5, LineBreak.Space),
        new MeasuredWord(6, 8, 3, LineBreak.Hyphen), new MeasuredWord(10, 11, 2, LineBreak.Space),
    ]);

    [Theory]
    [InlineData(0, 0, 10, 4, "ab")]
    [InlineData(0, 1, 10, 10, "ab cd-")]
    [InlineData(1, 2, 10, 8, "cd-ef")]
    [InlineData(2, 3, 10, 7, "ef  g")]
    [InlineData(0, 3, 20, 34, "ab cd-ef  g")]
    [InlineData(2, 1, 10, 0, "")]
    public void A_line_is_its_words_and_the_spaces_between_them_scaled_to_its_size(int first, int last, float size, float width, string text)
    {
        Assert.Equal(width, P.Width(first, last, size), 4);
        Assert.Equal(text, P.Line(first, last));
    }

    [Fact]
    public void A_host_without_a_text_measurer_says_so_when_a_scene_asks_for_one()
    {
        var host = new AppHost(new HostOptions { ErrorOutput = TextWriter.Null });
        var e = Assert.Throws<InvalidOperationException>(() => host.Text);
        Assert.Contains("HostOptions.Text", e.Message);
    }
}
