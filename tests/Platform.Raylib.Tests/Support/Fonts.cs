using AyoSholat.Platform.Text;

namespace AyoSholat.Platform.Raylib.Tests.Support;

/// <summary>The app's fonts, loaded once for all text tests (the files are copied next to the tests).</summary>
public sealed class FontsFixture : IDisposable
{
    public FontsFixture()
    {
        Fonts = FontSet.Load(Path.Combine(AppContext.BaseDirectory, "fonts"));
        Layout = new TextLayout(Fonts);
        Text = new TextRenderer(Layout);
    }

    public FontSet Fonts { get; }
    public TextLayout Layout { get; }
    public TextRenderer Text { get; }

    public void Dispose() => Fonts.Dispose();
}
