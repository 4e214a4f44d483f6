using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Materi;

/// <summary>
/// Pages of a long reading. The Arabic stays at its full size, so a long reading (the tasyahud, the qunut,
/// a call to prayer) is split into pages that each fit the reading area. One pair of arrows under the
/// reading turns the pages of whichever reading is showing; it is shown only for a reading of more than
/// one page, and a reading always opens on its first page.
/// </summary>
public sealed class Halaman_Bacaan_Controller : Controller
{
    public Node btn_next_bacaan = null!;
    public Node btn_prev_bacaan = null!;
    /// <summary>"2 / 3": which page of how many.</summary>
    public Node img_halaman_bacaan = null!;
    /// <summary>The readings of more than one page; each panel holds its pages as its children, in order.</summary>
    public List<PagedReading> bacaan = null!;

    private PagedReading? _shown;

    public override void Start() => Follow_Readings();

    public override void Update() => Follow_Readings();

    public void Klik_Next_Bacaan()
    {
        if (_shown != null && _shown.Page < _shown.Pages.Count - 1) Show(_shown, _shown.Page + 1);
    }

    public void Klik_Prev_Bacaan()
    {
        if (_shown != null && _shown.Page > 0) Show(_shown, _shown.Page - 1);
    }

    /// <summary>Finds the reading that shows now; one that has just come into view starts on its first page.</summary>
    private void Follow_Readings()
    {
        PagedReading? shown = null;
        for (var i = 0; i < bacaan.Count; i++)
        {
            var r = bacaan[i];
            var visible = r.Panel.ActiveInHierarchy;
            if (visible && !r.WasVisible) Show(r, 0);
            r.WasVisible = visible;
            if (visible) shown = r;
        }
        if (shown == _shown) return;
        _shown = shown;
        var paged = shown != null;
        btn_next_bacaan.SetActive(paged);
        btn_prev_bacaan.SetActive(paged);
        img_halaman_bacaan.SetActive(paged);
        if (shown != null) Show(shown, shown.Page);
    }

    /// <summary>
    /// The recitation of the page showing now when it is a note with its own (an index into the viewer's
    /// <c>audio_catatan</c>), else -1: the reading's own pages play the reading's clip. A reading that has just
    /// come into view counts as on its first page, as it will be from the next frame.
    /// </summary>
    public int Klip_Halaman()
    {
        var clip = -1;
        for (var i = 0; i < bacaan.Count; i++)
        {
            var r = bacaan[i];
            if (!r.Panel.ActiveInHierarchy) continue;
            clip = r.Clips is { } clips ? clips[r.WasVisible ? r.Page : 0] : -1;
        }
        return clip;
    }

    private void Show(PagedReading r, int page)
    {
        r.Page = page;
        for (var p = 0; p < r.Pages.Count; p++) r.Pages[p].SetActive(p == page);
        if (r == _shown) img_halaman_bacaan.Image!.Sprite = r.Numbers[page];
    }
}
