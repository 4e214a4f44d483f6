namespace AyoSholat.App.Text;

/// <summary>What a piece of a Latin text is.</summary>
public enum LatinKind : byte
{
    /// <summary>A consonant: "b", "ts", "'" (ain), "-" (a hamza inside a word) …</summary>
    Consonant,
    /// <summary>"a", "i", "u", the long "aa", "ii", "uu" and the diphthongs "ai", "au".</summary>
    Vowel,
    /// <summary>A space between two words.</summary>
    Space,
    /// <summary>A hyphen that joins the article to its word ("ar-rahmaan", "al-hamdu").</summary>
    Join,
    /// <summary>"," (a phrase ends).</summary>
    Phrase,
    /// <summary>".", "!" or "?" (a sentence or a verse ends), and the end of the text.</summary>
    Sentence,
}

/// <param name="Text">The letters in lower case ("sy", "aa"), or the punctuation itself.</param>
public readonly record struct LatinPiece(LatinKind Kind, string Text)
{
    public bool IsShortVowel => Kind == LatinKind.Vowel && Text.Length == 1;
    public bool IsLongVowel => Kind == LatinKind.Vowel && Text.Length == 2 && Text[0] == Text[1];
    public bool IsPause => Kind is LatinKind.Phrase or LatinKind.Sentence;
}

/// <summary>A Latin text that does not follow the pack's scheme; the message names the word and says what to write.</summary>
public sealed class LatinSchemeError(string problem) : Exception(problem);

/// <summary>
/// The pack's one transliteration scheme (described in the content README): reads a Latin text into its
/// consonants, vowels, joins and pauses, and refuses what the scheme does not write. The loader checks every
/// Latin text with it, and the recitation clips are spoken from what it reads.
/// </summary>
public static class LatinScheme
{
    private static readonly string[] Digraphs = ["ts", "dz", "sy", "sh", "dh", "th", "zh", "kh", "gh"];
    private const string Singles = "btjhdrzsfqklmnwy'";
    private static readonly string[] Vowels = ["a", "i", "u", "aa", "ii", "uu", "ai", "au"];

    /// <summary>The letters the article assimilates ("ar-rahmaan"); before any other it stays "al-".</summary>
    public static readonly IReadOnlySet<string> SunLetters =
        new HashSet<string>(["t", "ts", "d", "dz", "r", "z", "s", "sy", "sh", "dh", "th", "zh", "l", "n"], StringComparer.Ordinal);

    /// <summary>The problem of <paramref name="latin"/>, or null when it follows the scheme.</summary>
    public static string? Problem(string latin)
    {
        try
        {
            Read(latin);
            return null;
        }
        catch (LatinSchemeError e)
        {
            return e.Message;
        }
    }

    /// <summary>The pieces of <paramref name="latin"/>, ending with a sentence end; throws <see cref="LatinSchemeError"/> outside the scheme.</summary>
    public static IReadOnlyList<LatinPiece> Read(string latin)
    {
        var pieces = new List<LatinPiece>();
        var words = latin.Split(' ');
        for (var w = 0; w < words.Length; w++)
        {
            var word = words[w];
            if (word.Length == 0) throw new LatinSchemeError("two spaces side by side, or a space at an end");
            if (w > 0) pieces.Add(new LatinPiece(LatinKind.Space, " "));
            ReadWord(word, pieces);
        }
        if (!pieces[^1].IsPause) pieces.Add(new LatinPiece(LatinKind.Sentence, ""));
        CheckWords(pieces, latin);
        return pieces;
    }

    private static void ReadWord(string word, List<LatinPiece> pieces)
    {
        var end = word.Length;
        while (end > 0 && ".,!?".Contains(word[end - 1])) end--;
        if (end == 0) throw new LatinSchemeError($"\"{word}\": a mark without a word before it");
        if (word.Length - end > 1) throw new LatinSchemeError($"\"{word}\": two marks side by side");
        var letters = word[..end];
        var i = 0;
        while (i < letters.Length)
        {
            var ch = letters[i];
            if (ch == '-')
            {
                if (i == 0 || i == letters.Length - 1 || letters[i + 1] == '-')
                    throw new LatinSchemeError($"\"{word}\": a hyphen stands between two letters");
                // A hamza: before its vowel ("adaa-an", "mil-u") or after the vowel it closes ("syi-ta", "mu-minuun").
                if (IsVowelLetter(letters[i + 1]) || IsVowelLetter(letters[i - 1])) pieces.Add(new LatinPiece(LatinKind.Consonant, "-"));
                else
                {
                    var next = ConsonantAt(letters, i + 1, word) ?? throw new LatinSchemeError($"\"{word}\": letters outside the scheme");
                    CheckArticle(word, pieces[^1], next);
                    pieces.Add(new LatinPiece(LatinKind.Join, "-"));
                }
                i++;
                continue;
            }
            if (char.IsUpper(ch) && i > 0 && letters[i - 1] != '-')
                throw new LatinSchemeError($"\"{word}\": a capital inside a word");
            if (IsVowelLetter(ch))
            {
                var j = i;
                while (j < letters.Length && IsVowelLetter(letters[j])) j++;
                var run = letters[i..j].ToLowerInvariant();
                if (!Vowels.Contains(run))
                    throw new LatinSchemeError($"\"{word}\": the vowels \"{run}\" side by side (a hamza between vowels is written \"-\")");
                pieces.Add(new LatinPiece(LatinKind.Vowel, run));
                i = j;
                continue;
            }
            var consonant = ConsonantAt(letters, i, word)
                ?? throw new LatinSchemeError($"\"{word}\": \"{ch}\" is not a letter of the scheme");
            pieces.Add(new LatinPiece(LatinKind.Consonant, consonant));
            i += consonant.Length;
        }
        if (end < word.Length)
            pieces.Add(word[end] == ',' ? new LatinPiece(LatinKind.Phrase, ",") : new LatinPiece(LatinKind.Sentence, word[end].ToString()));
    }

    private static bool IsVowelLetter(char c) => c is 'a' or 'i' or 'u' or 'A' or 'I' or 'U';

    private static string? ConsonantAt(string letters, int i, string word)
    {
        if (i + 1 < letters.Length)
        {
            var two = letters.Substring(i, 2);
            if (char.IsUpper(two[1])) throw new LatinSchemeError($"\"{word}\": a capital inside a word");
            two = two.ToLowerInvariant();
            if (Digraphs.Contains(two)) return two;
        }
        var one = char.ToLowerInvariant(letters[i]);
        return Singles.Contains(one) ? one.ToString() : null;
    }

    /// <summary>"l-" before a moon letter, the sun letter doubled ("ar-r") before a sun letter.</summary>
    private static void CheckArticle(string word, LatinPiece before, string next)
    {
        if (before.Kind != LatinKind.Consonant)
            throw new LatinSchemeError($"\"{word}\": a hyphen before a consonant joins the article (\"al-…\" or a doubled sun letter, \"ar-r…\")");
        if (before.Text == "l" && next != "l" && SunLetters.Contains(next))
            throw new LatinSchemeError($"\"{word}\": the article before a sun letter is that letter doubled (\"…{next}-{next}…\")");
        if (before.Text != "l" && (before.Text != next || !SunLetters.Contains(next)))
            throw new LatinSchemeError($"\"{word}\": a hyphen before a consonant joins the article (\"al-…\" or a doubled sun letter, \"ar-r…\")");
    }

    /// <summary>The rules that look across a word: the article's hyphen, diphthongs, stops, assimilation.</summary>
    private static void CheckWords(List<LatinPiece> pieces, string latin)
    {
        var words = latin.Split(' ');
        var w = 0;
        var wordStart = 0;
        for (var k = 0; k < pieces.Count; k++)
        {
            var p = pieces[k];
            if (p.Kind == LatinKind.Space) { w++; wordStart = k + 1; continue; }
            if (k == wordStart) CheckWordStart(pieces, k, words[w]);
            if (p.IsPause && k > 0 && pieces[k - 1].IsShortVowel)
                throw new LatinSchemeError($"\"{words[w]}\": a word before a pause is written as read at the stop, without its last short vowel");
            if (p.Kind != LatinKind.Consonant || p.Text is not ("w" or "y") || k == 0 || pieces[k - 1].Kind != LatinKind.Vowel) continue;
            var next = k + 1 < pieces.Count ? pieces[k + 1] : new LatinPiece(LatinKind.Sentence, "");
            var vowel = pieces[k - 1].Text;
            if (next.Kind == LatinKind.Vowel || (next.Kind == LatinKind.Consonant && next.Text == p.Text)) continue;
            // A w or y ending a word before the same letter is tanwin or nun merged into it ("muslimaw wa").
            if (next.Kind == LatinKind.Space && k + 2 < pieces.Count && pieces[k + 2].Text == p.Text) continue;
            var write = (vowel, p.Text) switch
            {
                ("a", "w") => "the diphthong as \"au\"",
                ("a", "y") => "the diphthong as \"ai\"",
                ("i", "y") => "the long vowel as \"ii\"",
                ("u", "w") => "the long vowel as \"uu\"",
                _ => null,
            };
            if (write != null) throw new LatinSchemeError($"\"{words[w]}\": write {write}");
        }
        for (var k = 0; k + 2 < pieces.Count; k++)
            if (pieces[k].Text == "n" && pieces[k + 1].Kind == LatinKind.Space && pieces[k + 2].Text == "b")
                throw new LatinSchemeError($"\"{words[SpacesBefore(pieces, k)]}\": a nun before b is read m (iqlab): write \"m b\"");
    }

    private static int SpacesBefore(List<LatinPiece> pieces, int k) => pieces.Take(k).Count(p => p.Kind == LatinKind.Space);

    /// <summary>The article written without its hyphen: "Alhamdu", "walhamdu", "Attahiyyaatu", "Assalaamu".</summary>
    private static void CheckWordStart(List<LatinPiece> pieces, int k, string word)
    {
        var letters = new List<LatinPiece>();
        for (var i = k; i < pieces.Count && pieces[i].Kind is LatinKind.Consonant or LatinKind.Vowel; i++) letters.Add(pieces[i]);
        var at = 0;
        // An optional joined particle: wa, fa, bi, ka, li.
        if (letters.Count > 3 && letters[0].Text is "w" or "f" or "b" or "k" or "l" && letters[1].IsShortVowel && letters[2].Text == "l") at = 2;
        else if (letters.Count > 2 && letters[0].Text == "a" && letters[1].Text == "l") at = 1;
        else if (letters.Count > 2 && letters[0].Text == "a" && letters[1].Kind == LatinKind.Consonant && letters[1].Text == letters[2].Text
                 && letters[1].Text is not ("l" or "n") && SunLetters.Contains(letters[1].Text))
            throw new LatinSchemeError($"\"{word}\": write the article with a hyphen (\"a{letters[1].Text}-{letters[1].Text}…\")");
        if (at == 0) return;
        var after = letters[at + 1];
        if (after.Kind == LatinKind.Consonant && after.Text is not ("l" or "-"))
            throw new LatinSchemeError($"\"{word}\": write the article with a hyphen (\"al-…\")");
    }
}
