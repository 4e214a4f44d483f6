using AyoSholat.Platform;

namespace AyoSholat.App.Core;

/// <summary>The eight keys the app keeps in the settings store. Names are exact and case-sensitive.</summary>
public static class SettingsKeys
{
    /// <summary>int: 0 until the first-run values are written, then 1.</summary>
    public const string FirstLoad = "firstLoad";
    /// <summary>float: music volume 0..1.</summary>
    public const string BgMusic = "bgMusic";
    /// <summary>float: effects volume 0..1.</summary>
    public const string FxMusic = "fxMusic";
    /// <summary>int: music toggle, 0 on, nonzero off (also the icon index).</summary>
    public const string IdMusicBg = "idMusicBg";
    /// <summary>int: effects toggle, 0 on, nonzero off.</summary>
    public const string IdMusicFx = "idMusicFx";
    /// <summary>int: the chosen lesson, 0 the call to prayer, 1..5 the prayers.</summary>
    public const string IdMenu = "idMenu";
    /// <summary>int: the call the viewer opens on, 0 general, nonzero dawn.</summary>
    public const string IdAdzan = "idAdzan";
    /// <summary>int: the chosen tradition, 1 NU, any other value Muhammadiyah.</summary>
    public const string IdSyariat = "idSyariat";

    public static readonly string[] All = { FirstLoad, BgMusic, FxMusic, IdMusicBg, IdMusicFx, IdMenu, IdAdzan, IdSyariat };

    /// <summary>
    /// int: the child the pictures show, <see cref="Anak.Laki"/> (0, the boy) or <see cref="Anak.Perempuan"/>
    /// (1, the girl). Written by the first run's choice and by home's toggle; absent, as in a copy installed before
    /// the choice existed, it reads as the boy.
    /// </summary>
    public const string IdKarakter = "idKarakter";
    /// <summary>int: 1 from the first run until the child has chosen on the choice screen, else 0 (absent).</summary>
    public const string PilihKarakter = "pilihKarakter";

    /// <summary>
    /// Keys whose readers use the value as it stands: "idMenu" indexes the lesson lists, the volumes go to the
    /// audio device. A value outside its range (a hand-edited or damaged file) reads as 0, as if absent. The
    /// other keys need no range: any value has a meaning ("idAdzan" nonzero is the dawn call, "idSyariat" other
    /// than 1 is Muhammadiyah, a nonzero toggle is off). "idKarakter" has two values; any other reads as the boy.
    /// </summary>
    public static void LimitReads(SettingsStore settings)
    {
        settings.Limit(IdMenu, 0, 5);
        settings.Limit(IdKarakter, (int)Anak.Laki, (int)Anak.Perempuan);
        settings.Limit(BgMusic, 0, 1);
        settings.Limit(FxMusic, 0, 1);
    }

    /// <summary>
    /// What the first run writes to both toggle keys: 0, the "on" state, so that the toggles' icons agree
    /// with the full volumes written beside them from the very first start.
    /// </summary>
    public const int FirstRunToggleValue = 0;
}
