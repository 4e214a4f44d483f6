using AyoSholat.App.Core;

namespace AyoSholat.App.Screens.Loading;

/// <summary>
/// Where everything of the loading screen sits, in canvas units (1920 × 1080, origin at the centre, Y up):
/// the lesson's banner high in its own sky and a card with "Memuat..." and the bar on the ground below, so
/// that the sky's mosque (about Y −220 to 130 in the middle of every background) stands whole between them.
/// </summary>
public static class LoadingLayout
{
    public static readonly Box Title = new(new(0, 330), new(900, 200));
    public static readonly Box Card = new(new(0, -365), new(980, 230));
    public static readonly Box Label = new(new(0, -318), new(700, 76));
    /// <summary>The chooser's bar, in its own place.</summary>
    public static readonly Box Bar = new(new(0, -402), Syariat.SyariatLayout.Bar.Size);
}
