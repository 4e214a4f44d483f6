namespace AyoSholat.Platform;

/// <summary>
/// Measures text exactly as text cards lay it out when they are drawn, so that a screen can cut a long text
/// into lines and pages that its cards then show at full size. The window and the headless host are given
/// the same implementation: the shaping layout that draws the cards. Safe to call from worker threads.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>
    /// One paragraph (no line breaks) measured as a card of <paramref name="style"/> measures it: its words in
    /// reading order with their widths, and where a line may break.
    /// </summary>
    MeasuredParagraph Measure(string paragraph, TextCard style);

    /// <summary>The width a line of a card of <paramref name="style"/> may take: its box less the room kept at each side.</summary>
    float LineRoom(TextCard style);

    /// <summary>The height of one line of a card of <paramref name="style"/>.</summary>
    float LineHeight(TextCard style);
}
