using System.Numerics;

namespace AyoSholat.App.Screens.Loading;

/// <summary>
/// Where everything of the loading screen sits, in canvas units (1920 × 1080, origin at the centre, Y up):
/// the lesson's banner above a card with "Memuat..." and the bar, over the lesson's own sky.
/// </summary>
public static class LoadingLayout
{
    public static readonly Vector2 Title = new(0, 160), TitleSize = new(900, 200);
    public static readonly Vector2 Card = new(0, -150), CardSize = new(980, 250);
    public static readonly Vector2 Label = new(0, -95), LabelSize = new(700, 80);
    /// <summary>The chooser's bar, in its own place.</summary>
    public static readonly Vector2 Bar = new(0, -190), BarSize = Syariat.SyariatLayout.BarSize;
}
