namespace AyoSholat.App.Screens.Latihan;

/// <summary>The kinds of round a practice mixes.</summary>
public enum JenisSoal
{
    /// <summary>Four to six cards of the lesson, shuffled, to be put in order: steps of the prayer, or phrases of the call.</summary>
    Urutkan,
    /// <summary>A step's picture, and three step names to choose from.</summary>
    Gerakan,
    /// <summary>A reading's recitation plays; three step pictures to choose its step from.</summary>
    Dengarkan,
    /// <summary>The prayer's name; 2, 3 or 4 to choose from.</summary>
    Rakaat,
    /// <summary>The call's own "what is this?": a phrase in Arabic, and three readings in Latin letters to choose from.</summary>
    Kalimat,
}

/// <summary>
/// One round of a practice, in the numbers the practice screen's lists are indexed by: step numbers for a
/// prayer's cards, pictures and names, phrase numbers (<see cref="KalimatAdzan"/>) for the call's, rakaat counts
/// for <see cref="JenisSoal.Rakaat"/>.
/// </summary>
/// <param name="Pokok">What the question shows: the step whose picture or recitation it is, the phrase, or the lesson.</param>
/// <param name="Pilihan">What the child chooses from, in the places they are shown (the cards as shuffled).</param>
/// <param name="Benar">The answer: for <see cref="JenisSoal.Urutkan"/> the cards in their right order, otherwise the one right choice.</param>
public sealed record Soal(JenisSoal Jenis, int Pokok, IReadOnlyList<int> Pilihan, IReadOnlyList<int> Benar)
{
    /// <summary>The place of the right choice among <see cref="Pilihan"/> (a round with one answer).</summary>
    public int TempatBenar => IndexOf(Pilihan, Benar[0]);

    /// <summary>Whether cards shown in the places <paramref name="tempat"/> (card i in place tempat[i]) stand in the right order.</summary>
    public bool UrutanBenar(IReadOnlyList<int> tempat)
    {
        for (var i = 0; i < Pilihan.Count; i++)
            if (Benar[tempat[i]] != Pilihan[i]) return false;
        return true;
    }

    /// <summary>The place where card <paramref name="kartu"/> belongs.</summary>
    public int TempatKartu(int kartu) => IndexOf(Benar, Pilihan[kartu]);

    private static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == value) return i;
        return -1;
    }
}

/// <summary>The stars a practice earns, by its right answers out of ten.</summary>
public static class Bintang
{
    public const int Paling = 3;

    public static int Dari(int benar) => benar >= 9 ? 3 : benar >= 6 ? 2 : 1;
}
