using AyoSholat.Platform.Raylib;

namespace AyoSholat.Backend.Tests;

/// <summary>The app's fonts, loaded once for all text tests (the files are copied next to the tests).</summary>
public sealed class FontsFixture : IDisposable
{
    public FontsFixture()
    {
        Fonts = FontSet.Load(Path.Combine(AppContext.BaseDirectory, "fonts"));
        Text = new TextRenderer(Fonts);
    }

    public FontSet Fonts { get; }
    public TextRenderer Text { get; }

    public void Dispose() => Fonts.Dispose();
}
