namespace AyoSholat.Platform;

/// <summary>How a line may break before a word.</summary>
public enum LineBreak : byte
{
    /// <summary>Never: the word stays with the one before it (a verse number "﴿١﴾", a note "(2×)", a lone comma).</summary>
    None,
    /// <summary>At the spaces before the word.</summary>
    Space,
    /// <summary>After the hyphen that ends the word before (inside "Attahiyyaatul-mubaarakaatu"), for a line too narrow for the whole word.</summary>
    Hyphen,
}

/// <summary>One word of a measured paragraph: where it is in the text, its width at the paragraph's size, and how a line may break before it.</summary>
public readonly record struct MeasuredWord(int Start, int End, float Width, LineBreak Before);

/// <summary>
/// A paragraph as text cards measure it: its words with their widths at <see cref="Size"/> and the width of a
/// space. A line's width is the sum of its words and of the spaces between them; widths scale linearly with
/// the size. Text cards wrap their lines with these very figures.
/// </summary>
public sealed class MeasuredParagraph
{
    private readonly MeasuredWord[] _words;

    public MeasuredParagraph(string text, bool rightToLeft, float size, float spaceWidth, MeasuredWord[] words)
    {
        Text = text;
        RightToLeft = rightToLeft;
        Size = size;
        SpaceWidth = spaceWidth;
        _words = words;
    }

    public string Text { get; }
    public bool RightToLeft { get; }
    /// <summary>The size the widths are given at.</summary>
    public float Size { get; }
    public float SpaceWidth { get; }
    public int Count => _words.Length;
    public MeasuredWord this[int index] => _words[index];

    /// <summary>The width of words <paramref name="first"/> to <paramref name="last"/> set on one line at <paramref name="size"/>.</summary>
    public float Width(int first, int last, float size)
    {
        if (last < first) return 0f;
        var sum = _words[first].Width;
        for (var i = first + 1; i <= last; i++)
            sum += (_words[i].Start - _words[i - 1].End) * SpaceWidth + _words[i].Width;
        return sum * (size / Size);
    }

    /// <summary>The text of words <paramref name="first"/> to <paramref name="last"/> as one line.</summary>
    public string Line(int first, int last) => last < first ? "" : Text[_words[first].Start.._words[last].End];
}
