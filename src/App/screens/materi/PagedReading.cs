using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Materi;

/// <summary>A reading panel whose text is split over pages, with the "page / pages" picture of each page.</summary>
public sealed class PagedReading
{
    public PagedReading(Node panel, List<Node> pages, List<SpriteRef> numbers)
    {
        Panel = panel;
        Pages = pages;
        Numbers = numbers;
    }

    public Node Panel { get; }
    public List<Node> Pages { get; }
    public List<SpriteRef> Numbers { get; }

    /// <summary>Per page, the note recitation it plays (an index into the viewer's <c>audio_catatan</c>), or -1; null when no page has one.</summary>
    public IReadOnlyList<int>? Clips { get; init; }

    public int Page { get; set; }
    internal bool WasVisible { get; set; }
}
