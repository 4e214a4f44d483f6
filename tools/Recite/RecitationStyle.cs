namespace AyoSholat.Recite;

/// <summary>
/// How a text is recited: the synthesiser's voice settings, how long a long vowel and a madd are held
/// (in counts of a short vowel; one espeak-ng long vowel "a:" is two counts), and the rests after a phrase
/// and after a sentence or verse (in espeak-ng's short pauses "_::").
/// </summary>
/// <param name="Effects">sox effects after the synthesiser (the call's hall), empty for none.</param>
public sealed record RecitationStyle(int Speed, int Pitch, string Effects, int LongCounts, int MaddCounts, int PhraseRest, int SentenceRest)
{
    /// <summary>A reading, a doa, a verse: plain reading pace, a reciter's rest between verses.</summary>
    public static readonly RecitationStyle Reading = new(125, 50, "", LongCounts: 2, MaddCounts: 4, PhraseRest: 0, SentenceRest: 2);

    /// <summary>A dalil page: a verse or hadith read a little slower.</summary>
    public static readonly RecitationStyle Dalil = Reading with { Speed = 120 };

    /// <summary>
    /// The call to prayer: every long vowel held, the madd (Allaah at the stop, laa ilaaha) held longest, a
    /// breath between the two takbir of a phrase and a long one after each phrase, as a muadzin calls.
    /// </summary>
    public static readonly RecitationStyle Call = new(90, 40, "reverb 35", LongCounts: 4, MaddCounts: 8, PhraseRest: 8, SentenceRest: 20);
}
