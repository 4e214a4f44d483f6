namespace AyoSholat.Platform.Tests.Host;

/// <summary>Outside text in a message line: no control character gets through, and a long text is cut.</summary>
public class ShownTextTests
{
    [Theory]
    [InlineData("nu.json", "nu.json")]
    [InlineData("a\u001b[2Jb", "a\\u001b[2Jb")]
    [InlineData("line\nnext\r\tend", "line\\nnext\\r\\tend")]
    [InlineData("bell\u0007 del\u007f c1\u009b", "bell\\u0007 del\\u007f c1\\u009b")]
    [InlineData("sep\u2028x", "sep\\u2028x")]
    [InlineData("emoji 😀 kept, بِسْمِ kept", "emoji 😀 kept, بِسْمِ kept")]
    public void Control_characters_are_escaped_and_other_text_is_kept(string text, string shown) =>
        Assert.Equal(shown, ShownText.Of(text));

    [Fact]
    public void Half_of_a_character_pair_is_escaped() =>
        Assert.Equal("half \\ud800 of a pair", ShownText.Of("half " + (char)0xD800 + " of a pair"));

    [Fact]
    public void A_long_text_is_cut_and_says_how_long_it_was()
    {
        var shown = ShownText.Of(new string('x', 10_000_000), 20);

        Assert.Equal(new string('x', 20) + "… (10000000 characters)", shown);
    }

    [Fact]
    public void A_cut_never_splits_a_character_pair()
    {
        var shown = ShownText.Of("abc😀😀😀", 4);

        Assert.StartsWith("abc😀…", shown);
    }
}
