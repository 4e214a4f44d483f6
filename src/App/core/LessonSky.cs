using AyoSholat.Platform;

namespace AyoSholat.App.Core;

/// <summary>
/// The sky of a lesson's time of day, for the screens that show the chosen lesson (the chooser, the loading
/// screen): morning clouds for the call and dawn, daytime clouds for midday and afternoon, night clouds at
/// sunset, stars at night.
/// </summary>
public static class LessonSky
{
    public static AnimatorRef? For(int idmenu, AnimatorRef pagi, AnimatorRef siang, AnimatorRef malam, AnimatorRef bintang) => idmenu switch
    {
        0 or 1 => pagi,
        2 or 3 => siang,
        4 => malam,
        5 => bintang,
        _ => null,
    };
}
