/*
 * Turns the lines of an automation script into a list of checked commands, without running any of
 * them. Parse cuts comments, skips blank lines and splits the rest into words; ParseLine picks the
 * verb from the first word and checks the number and form of the operands. The first bad line
 * throws, so a caller gets the whole script or no list at all. No state is kept between calls.
 */
using System.Globalization;

namespace AyoSholat.Platform;

/// <summary>
/// The verb decides which fields of a ScriptCommand carry meaning; the others keep their defaults.
/// "drag list -200 0.5" gives Text "list", A -200 and B 0.5, while whole numbers travel in N.
/// </summary>
public enum ScriptVerb { Wait, Frames, Tap, TapXY, Drag, BackDown, BackUp, Key, Wheel, Dump, Screenshot, SetInt, SetFloat, Quit }

/// <summary>One parsed line of an automation script.</summary>
public sealed record ScriptCommand(ScriptVerb Verb, int Line, string Text = "", float A = 0, float B = 0, int N = 0, KeyPress Press = default)
{
    /// <summary>The most notches one wheel line may turn.</summary>
    public const int MaxNotches = 1000;

    /// <summary>The longest a wait or a drag may last: a day.</summary>
    public const float MaxSeconds = 24 * 60 * 60;

    /// <summary>The most frames one line may advance: a day of frames at 60 a second.</summary>
    public const int MaxFrames = 24 * 60 * 60 * 60;

    /// <summary>
    /// Keeps "0.5" one half on a machine whose own culture writes a decimal comma.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>Parses a script; '#' at the start of a line or after a space starts a comment. Throws <see cref="ScriptError"/> naming the line.</summary>
    public static List<ScriptCommand> Parse(string file, IEnumerable<string> lines)
    {
        var list = new List<ScriptCommand>();
        var number = 0;
        foreach (var raw in lines)
        {
            // Counted before blank and comment lines are skipped, so the number in an error
            // matches the script's own line, starting at 1.
            number++;
            var hash = CommentStart(raw);
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length == 0) continue;
            // A null separator splits on any run of white space. There is no quoting, so an
            // operand cannot contain a space. The line is not empty here, so there is at least one
            // word for ParseLine to switch on.
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            list.Add(ParseLine(file, number, parts));
        }
        return list;
    }

    /// <summary>
    /// A comment starts at a '#' that begins the line or follows a space. One inside a word belongs to it:
    /// the second of two nodes with one binding is named like "Klik_List_Materi(8)#2".
    /// </summary>
    private static int CommentStart(string raw)
    {
        for (var i = 0; i < raw.Length; i++)
            if (raw[i] == '#' && (i == 0 || char.IsWhiteSpace(raw[i - 1]))) return i;
        return -1;
    }

    private static ScriptCommand ParseLine(string file, int line, string[] p)
    {
        // Builds the error without throwing it, so that "throw Bad(...)" can also stand inside an
        // expression.
        ScriptError Bad(string problem) => new(file, line, problem);
        void Args(int n, string usage)
        {
            // The command word counts too: "tapxy 10 20" has three words for n = 2. Each case
            // calls this before it indexes its operands.
            if (p.Length != n + 1) throw Bad($"'{p[0]}' takes {usage}");
        }
        // Signs and exponents pass, a thousands comma does not. The finite test also stops NaN,
        // which would slip through both comparisons in Seconds.
        float Num(string s, string what) =>
            float.TryParse(s, NumberStyles.Float, Inv, out var v) && float.IsFinite(v) ? v : throw Bad($"{what} '{s}' is not a number");
        int Int(string s, string what) =>
            int.TryParse(s, NumberStyles.Integer, Inv, out var v) ? v : throw Bad($"{what} '{s}' is not a whole number");
        float Seconds(string s)
        {
            var v = Num(s, "seconds");
            if (v < 0) throw Bad("seconds must not be negative");
            if (v > MaxSeconds) throw Bad($"{s} seconds is more than a day ({MaxSeconds.ToString(Inv)} s)");
            return v;
        }

        switch (p[0])
        {
            case "wait":
                Args(1, "seconds");
                return new(ScriptVerb.Wait, line, A: Seconds(p[1]));
            case "frames":
                Args(1, "a frame count");
                var n = Int(p[1], "frame count");
                if (n < 0) throw Bad("frame count must not be negative");
                if (n > MaxFrames) throw Bad($"frame count {n} is more than a day of frames ({MaxFrames})");
                return new(ScriptVerb.Frames, line, N: n);
            case "tap":
                Args(1, "a node name");
                return new(ScriptVerb.Tap, line, p[1]);
            case "tapxy":
                Args(2, "X and Y");
                return new(ScriptVerb.TapXY, line, A: Num(p[1], "X"), B: Num(p[2], "Y"));
            case "drag":
                Args(3, "a node name, DX and seconds");
                return new(ScriptVerb.Drag, line, p[1], Num(p[2], "DX"), Seconds(p[3]));
            case "back":
                Args(1, "'down' or 'up'");
                return p[1] switch
                {
                    "down" => new(ScriptVerb.BackDown, line),
                    "up" => new(ScriptVerb.BackUp, line),
                    _ => throw Bad("'back' takes 'down' or 'up'"),
                };
            case "key":
                Args(1, "a key name");
                if (!KeyPress.TryParse(p[1], out var press)) throw Bad($"unknown key '{p[1]}' (keys: {KeyPress.Names})");
                return new(ScriptVerb.Key, line, Press: press);
            case "wheel":
                Args(1, "a number of notches");
                var notches = Int(p[1], "notches");
                // The sign stays in N, so "wheel -3" and "wheel 3" turn opposite ways.
                if (notches == 0 || Math.Abs(notches) > MaxNotches) throw Bad($"notches must be from 1 to {MaxNotches} either way");
                return new(ScriptVerb.Wheel, line, N: notches);
            case "dump":
                Args(0, "nothing");
                return new(ScriptVerb.Dump, line);
            case "screenshot":
                Args(1, "a file name");
                return new(ScriptVerb.Screenshot, line, p[1]);
            case "setint":
                Args(2, "a key and a whole number");
                return new(ScriptVerb.SetInt, line, p[1], N: Int(p[2], "value"));
            case "setfloat":
                Args(2, "a key and a number");
                return new(ScriptVerb.SetFloat, line, p[1], Num(p[2], "value"));
            case "quit":
                Args(0, "nothing");
                return new(ScriptVerb.Quit, line);
            default:
                // Matching is case-sensitive, so "Tap" ends up here.
                throw Bad($"unknown command '{p[0]}'");
        }
    }
}
