using AyoSholat.Platform.Text;

namespace AyoSholat;

/// <summary>
/// The fonts every text card is drawn and measured with, loaded once for the run: the window draws with this
/// layout, and the scenes (in the window, headless and in --bench alike) measure their text with it.
/// </summary>
public sealed class AppText : IDisposable
{
    private AppText(FontSet fonts)
    {
        Fonts = fonts;
        Layout = new TextLayout(fonts);
    }

    public FontSet Fonts { get; }
    public TextLayout Layout { get; }

    /// <summary>The content pack's fonts, else the ones shipped next to the executable; a missing face is reported and replaced.</summary>
    public static AppText Load(string contentDir, TextWriter errors)
    {
        var fonts = Path.Combine(contentDir, "fonts");
        if (!Directory.Exists(fonts)) fonts = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
        return new AppText(FontSet.Load(fonts, errors));
    }

    public void Dispose() => Fonts.Dispose();
}
