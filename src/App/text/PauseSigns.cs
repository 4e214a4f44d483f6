namespace AyoSholat.App.Text;

/// <summary>
/// The pause signs (waqf) of the Indonesian standard mushaf as the app reads them. Every sign but one asks for a
/// stop or allows one, and a child reciting slowly stops at each: ۗ (better to stop), ۚ (either), ۖ (better to go
/// on, a stop allowed), ۘ (must stop), ۛ (at one of the pair), ۜ (a short pause without a breath). The small
/// lam-alif ۙ says "do not stop here": inside a verse the reciter goes on, and only a verse end after it stops.
/// </summary>
public static class PauseSigns
{
    /// <summary>ۙ, "lā": do not stop here.</summary>
    public const char GoOn = '\u06D9';

    /// <summary>The bare letter ae (ە) that carries a sign after a space (عَلَيْهِمْ ەۙ): part of the sign, not a letter to read.</summary>
    public const char Carrier = '\u06D5';

    /// <summary>Whether <paramref name="c"/> is a pause sign at which the app's readings stop (every one but ۙ).</summary>
    public static bool IsStop(char c) => c is >= '\u06D6' and <= '\u06DC' and not GoOn;
}
