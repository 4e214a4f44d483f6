using System.Numerics;

namespace AyoSholat.Platform;

/// <summary>
/// One short line shown above every screen for a few seconds, for something the app tried outside itself
/// and could not do (a browser or a mail program that did not start). It takes no taps: the screen under
/// it goes on answering. A new line replaces the one showing. Scripts find it as <see cref="PanelName"/>.
/// </summary>
public sealed class NoticeLine
{
    public const string PanelName = "pnl_notice";
    /// <summary>How long a line stays, in seconds: long enough to be read aloud to a child.</summary>
    public const float ShowSeconds = 6f;

    private static readonly Rgba Ink = Rgba.White;
    private static readonly Rgba Face = Rgba.Hex("#27324a");
    private static readonly Vector2 Size = new(1400, 120);
    private const float Y = -455; // below the share dialog's card, above the canvas's bottom edge

    private readonly AppHost _host;
    private double _until = double.NegativeInfinity;

    internal NoticeLine(AppHost host) => _host = host;

    /// <summary>The line showing, or null.</summary>
    public string? Text { get; private set; }

    public void Show(string text)
    {
        Hide();
        var overlay = _host.Overlay ??= new Node("Overlay", Canvas.Width, Canvas.Height);
        var key = "notice:" + text; // the key names the picture's content, the same in every run
        var look = SpriteRef.Layers(key,
            new SpriteLayer(SpriteRef.Shape("notice.face", new ShapeSpec(ShapeKind.RoundedRect, Size.X, Size.Y, Face, Size.Y / 2, null, Rgba.White, 6,
                Rgba.Hex("#00000040")))),
            new SpriteLayer(SpriteRef.Text(key + ".text", new TextCard(text, FontFace.LatinBold, 44, Ink, Size.X - 80, Size.Y - 24))));
        overlay.Add(new Node(PanelName, Size.X, Size.Y) { AnchoredPosition = new Vector2(0, Y), Image = new ImageRef(look) });
        Text = text;
        _until = _host.Clock.Time + ShowSeconds;
    }

    public void Hide()
    {
        Text = null;
        if (_host.Overlay is not { } overlay) return;
        for (var i = overlay.Children.Count - 1; i >= 0; i--)
            if (overlay.Children[i].Name == PanelName) overlay.Remove(overlay.Children[i]);
        if (overlay.Children.Count == 0) _host.Overlay = null;
    }

    /// <summary>Each frame: the line goes once its time is up.</summary>
    internal void Step()
    {
        if (Text != null && _host.Clock.Time >= _until) Hide();
    }
}
