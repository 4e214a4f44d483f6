using System.Text;
using AyoSholat.App.Text;

namespace AyoSholat.Recite;

/// <summary>A text that cannot be recited as it stands (its Latin and Arabic disagree); the message says where.</summary>
public sealed class RecitationError(string problem) : Exception(problem);

/// <summary>
/// Turns a Latin text of the pack's scheme into espeak-ng phoneme input for its Arabic voice
/// (<c>[[…]]</c> blocks, one per phrase), so that a clip says what the Latin says:
/// <list type="bullet">
/// <item>every letter as written: the joining alif is not in the Latin, so it is not read; the article's sun
/// letter is written doubled, so it is doubled; a shaddah is a doubled letter; a word that begins with a vowel
/// begins with a hamza (<c>?</c>);</item>
/// <item>ح or ه for each Latin <c>h</c>, taken in order from the Arabic (the Latin writes both as h);</item>
/// <item>a long vowel held <see cref="RecitationStyle.LongCounts"/> counts, and a madd
/// <see cref="RecitationStyle.MaddCounts"/>: before a hamza or a doubled letter in its word, before a word that
/// begins with a hamza, and before the last letter at a stop;</item>
/// <item>ghunnah: a doubled m or n, an m before b, and a letter merged into the same one of the next word, held;</item>
/// <item>a stop at every "," and "." (the Latin writes the word as read at the stop), with the style's rests;</item>
/// <item>the stress of each word (the last syllable when it is closed and long at a stop, else the one before it
/// when it is heavy, else the third from the end), marked for the synthesiser, which would guess otherwise.</item>
/// </list>
/// </summary>
public static class PhonemeInput
{
    private static readonly Dictionary<string, string> Consonants = new(StringComparer.Ordinal)
    {
        ["b"] = "b", ["t"] = "t", ["ts"] = "T", ["j"] = "dZ", ["kh"] = "X", ["d"] = "d", ["dz"] = "D", ["r"] = "R",
        ["z"] = "z", ["s"] = "s", ["sy"] = "S", ["sh"] = "s[", ["dh"] = "dH", ["th"] = "t[", ["zh"] = "Z", ["'"] = "A",
        ["gh"] = "Q", ["f"] = "f", ["q"] = "q", ["k"] = "k", ["l"] = "l", ["m"] = "m", ["n"] = "n", ["w"] = "w",
        ["y"] = "j", ["-"] = "?",
    };

    /// <summary>The emphatic letters, after which the synthesiser's a is its dark a (<c>a.</c>).</summary>
    private static readonly HashSet<string> Emphatic = new(["s[", "dH", "t[", "Z"], StringComparer.Ordinal);

    private const string Rest = "_::";

    /// <summary>The phoneme input for <paramref name="latin"/>; <paramref name="arabic"/> tells each h's letter.</summary>
    public static string Of(string latin, string arabic, RecitationStyle style)
    {
        IReadOnlyList<LatinPiece> pieces;
        try
        {
            pieces = LatinScheme.Read(latin);
        }
        catch (LatinSchemeError e)
        {
            throw new RecitationError(e.Message);
        }
        var hs = new HLetters(arabic);
        var phrases = Phrases(pieces, hs);
        hs.End();
        var sb = new StringBuilder();
        for (var p = 0; p < phrases.Count; p++)
        {
            var (words, pause) = phrases[p];
            if (p > 0)
            {
                var before = phrases[p - 1].Pause;
                sb.Append(before == LatinKind.Phrase ? ", " : ". ");
            }
            sb.Append("[[");
            if (p > 0)
                sb.Append(string.Concat(Enumerable.Repeat(Rest, phrases[p - 1].Pause == LatinKind.Phrase ? style.PhraseRest : style.SentenceRest)));
            Lengthen(words, style);
            sb.AppendJoin(' ', words.Select(Render));
            sb.Append("]]");
            if (p == phrases.Count - 1) sb.Append(pause == LatinKind.Phrase ? "," : ".");
        }
        return sb.ToString();
    }

    /// <summary>One sound: a consonant, or a vowel with its length in counts.</summary>
    private sealed class Sound(string symbol, bool vowel)
    {
        public string Symbol = symbol;
        public readonly bool Vowel = vowel;
        public int Counts = 1;
        public bool Long;
        public bool Held;
    }

    /// <summary>A word as the synthesiser gets it: stress units (split at the article's hyphen), each a list of sounds.</summary>
    private sealed class Word
    {
        public readonly List<List<Sound>> Units = [[]];
        public bool StartsWithHamza;
        public string LastLetter = "";
        public string FirstLetter = "";
    }

    private static List<(List<Word> Words, LatinKind Pause)> Phrases(IReadOnlyList<LatinPiece> pieces, HLetters hs)
    {
        var phrases = new List<(List<Word>, LatinKind)>();
        var words = new List<Word>();
        Word? word = null;
        for (var k = 0; k < pieces.Count; k++)
        {
            var piece = pieces[k];
            switch (piece.Kind)
            {
                case LatinKind.Space:
                    word = null;
                    break;
                case LatinKind.Join:
                    word!.Units.Add([]);
                    break;
                case LatinKind.Phrase or LatinKind.Sentence:
                    if (words.Count > 0) phrases.Add((words, piece.Kind));
                    words = [];
                    word = null;
                    break;
                default:
                    if (word == null)
                    {
                        word = new Word { StartsWithHamza = piece.Kind == LatinKind.Vowel, FirstLetter = piece.Text };
                        if (word.StartsWithHamza) word.Units[0].Add(new Sound("?", false));
                        words.Add(word);
                    }
                    var unit = word.Units[^1];
                    var wordEnds = k + 1 >= pieces.Count || pieces[k + 1].Kind is LatinKind.Space or LatinKind.Phrase or LatinKind.Sentence;
                    var pauseFollows = wordEnds && k + 1 < pieces.Count && pieces[k + 1].IsPause;
                    if (piece.Kind == LatinKind.Vowel) unit.Add(Vowel(piece.Text, unit.Count > 0 ? unit[^1].Symbol : ""));
                    else unit.Add(new Sound(piece.Text == "h" ? hs.Next(wordEnds && pauseFollows) : Consonants[piece.Text], false));
                    word.LastLetter = piece.Text;
                    break;
            }
        }
        // A unit of one syllable (the article "al", "wal", "bil") is spoken with the word it joins.
        foreach (var w in phrases.SelectMany(p => p.Item1))
            for (var u = w.Units.Count - 2; u >= 0; u--)
                if (w.Units[u].Count(s => s.Vowel) == 1)
                {
                    w.Units[u].AddRange(w.Units[u + 1]);
                    w.Units.RemoveAt(u + 1);
                }
        return phrases;
    }

    private static Sound Vowel(string latin, string before)
    {
        var dark = Emphatic.Contains(before);
        return latin switch
        {
            "aa" => new Sound(dark ? "a." : "a", true) { Long = true },
            "ii" or "uu" => new Sound(latin[..1], true) { Long = true },
            "a" => new Sound(dark ? "a." : "a", true),
            _ => new Sound(latin, true) { Counts = latin.Length },
        };
    }

    /// <summary>Sets each long vowel's counts (madd where it is due) and the held letters of ghunnah.</summary>
    private static void Lengthen(List<Word> words, RecitationStyle style)
    {
        for (var w = 0; w < words.Count; w++)
        {
            var word = words[w];
            var next = w + 1 < words.Count ? words[w + 1] : null;
            var sounds = word.Units.SelectMany(u => u).ToList();
            for (var i = 0; i < sounds.Count; i++)
            {
                var s = sounds[i];
                if (!s.Vowel)
                {
                    // Ghunnah: a doubled m or n, and an m before b (a nun read m, iqlab, or a mim before b).
                    if (s.Symbol is "m" or "n" && i + 1 < sounds.Count && sounds[i + 1].Symbol == s.Symbol) s.Held = true;
                    if (s.Symbol == "m" && i + 1 < sounds.Count && sounds[i + 1].Symbol == "b") s.Held = true;
                    continue;
                }
                if (!s.Long) continue;
                var after = sounds.Skip(i + 1).ToList();
                var madd = (after.Count > 0 && after[0].Symbol == "?")                                    // fahsyaa-i: in its word
                           || (after.Count > 1 && !after[0].Vowel && after[0].Symbol == after[1].Symbol)   // adh-dhaalliin
                           || (after.Count == 0 && next is { StartsWithHamza: true })                      // maa ana
                           || (after.Count == 1 && next == null);                                          // ar-rahiim. at the stop
                s.Counts = madd ? style.MaddCounts : style.LongCounts;
            }
            // A letter merged into the same one of the next word (haniifam muslimaw wa, Muhammadar rasuul) is held,
            // and an m before the b of the next word (syai-im ba'd).
            if (next != null && sounds.Count > 0 && !sounds[^1].Vowel
                && (word.LastLetter == next.FirstLetter.ToLowerInvariant() || (word.LastLetter == "m" && next.FirstLetter.ToLowerInvariant() == "b")))
                sounds[^1].Held = true;
        }
    }

    private static string Render(Word word) => string.Join(' ', word.Units.Select(RenderUnit));

    private static string RenderUnit(List<Sound> unit)
    {
        var stressed = Stressed(unit);
        var sb = new StringBuilder();
        for (var i = 0; i < unit.Count; i++)
        {
            var s = unit[i];
            if (i == stressed) sb.Append('\'');
            if (!s.Vowel)
            {
                sb.Append(s.Symbol);
                if (s.Held) sb.Append(':');
                continue;
            }
            if (!s.Long)
            {
                sb.Append(s.Symbol);
                continue;
            }
            var longOnes = Math.Max(1, s.Counts / 2);
            for (var k = 0; k < longOnes; k++) sb.Append(s.Symbol).Append(':');
        }
        return sb.ToString();
    }

    /// <summary>The index in <paramref name="unit"/> of the stressed vowel.</summary>
    private static int Stressed(List<Sound> unit)
    {
        var vowels = new List<int>();
        for (var i = 0; i < unit.Count; i++) if (unit[i].Vowel) vowels.Add(i);
        // A particle of one open short syllable (wa, fa, bi) leans on the next word.
        if (vowels.Count == 0 || (vowels.Count == 1 && vowels[0] == unit.Count - 1 && !unit[vowels[0]].Long && unit[vowels[0]].Counts == 1)) return -1;
        int ConsonantsAfter(int v)
        {
            var n = 0;
            for (var i = vowels[v] + 1; i < unit.Count && !unit[i].Vowel; i++) n++;
            return n;
        }
        bool Heavy(int v) => unit[vowels[v]].Long || unit[vowels[v]].Counts > 1 || ConsonantsAfter(v) >= 2;
        var last = vowels.Count - 1;
        var lastLong = unit[vowels[last]].Long || unit[vowels[last]].Counts > 1;
        if (last == 0 || (lastLong && ConsonantsAfter(last) >= 1) || ConsonantsAfter(last) >= 2) return vowels[last];
        if (Heavy(last - 1) || last == 1) return vowels[last - 1];
        return vowels[last - 2];
    }

    /// <summary>The ح, ه and ة of the Arabic in order: each Latin h takes the next (a ة read t is passed by).</summary>
    private sealed class HLetters
    {
        private readonly List<(string Symbol, bool TaMarbutah, bool AtStop)> _letters = [];
        private int _at;
        private int _taken;

        public HLetters(string arabic)
        {
            for (var i = 0; i < arabic.Length; i++)
                switch (arabic[i])
                {
                    case 'ح': _letters.Add(("H", false, false)); break;
                    case 'ه': _letters.Add(("h", false, false)); break;
                    case 'ة': _letters.Add(("h", true, AtStop(arabic, i + 1))); break;
                }
        }

        public string Next(bool latinStops)
        {
            while (_at < _letters.Count && _letters[_at].TaMarbutah && !(_letters[_at].AtStop && latinStops)) _at++;
            _taken++;
            if (_at == _letters.Count) throw new RecitationError($"the Latin has more h than the Arabic has ح, ه and ة at a stop ({Spoken})");
            return _letters[_at++].Symbol;
        }

        public void End()
        {
            if (_taken != Spoken)
                throw new RecitationError($"the Latin has {_taken} h where the Arabic has {Spoken} ح, ه and ة at a stop");
        }

        /// <summary>The letters read h: every ح and ه, and a ة at a stop.</summary>
        private int Spoken => _letters.Count(l => !l.TaMarbutah || l.AtStop);

        /// <summary>
        /// Whether a stop follows: the text ends, or a comma, a full stop, a verse mark, the section sign ࣖ or a pause
        /// sign that stops comes next. ۙ (with the ە that may carry it) asks to go on, so what comes after it decides.
        /// </summary>
        private static bool AtStop(string arabic, int i)
        {
            while (i < arabic.Length && (IsMark(arabic[i]) || arabic[i] is ' ' or PauseSigns.Carrier or PauseSigns.GoOn)) i++;
            return i == arabic.Length || arabic[i] is '،' or '.' or '؟' or '!' or '﴿' or '\u08D6' || PauseSigns.IsStop(arabic[i]);
        }

        /// <summary>Vowel marks, the dagger alif and the mushaf's small marks (the pause signs are not among them).</summary>
        private static bool IsMark(char c) => c is (>= '\u064B' and <= '\u065F') or '\u0640' or '\u0670' or (>= '\u06DF' and <= '\u06ED');
    }
}
