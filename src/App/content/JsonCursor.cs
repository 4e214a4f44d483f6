/*
 * Gives checked, typed access to parsed JSON. A read by name goes through `Field`, which returns a
 * cursor for the child with its path extended, and mostly ends in the matching `As...` method on
 * that child, so a failure names the child and not its parent. Lists and objects become lists of
 * further cursors, which callers walk in the same way. Nothing is converted until it is asked for,
 * and a cursor never changes after construction.
 */
using System.Globalization;
using System.Text.Json;

namespace AyoSholat.App.Content;

/// <summary>
/// A JSON value together with the file it came from and its path in that file, so that
/// every read can fail with a <see cref="ContentError"/> that names the exact place.
/// </summary>
internal readonly struct JsonCursor
{
    /// <summary>
    /// A view into its `JsonDocument`, so the document must stay undisposed while cursors are read.
    /// </summary>
    private readonly JsonElement _value;

    public JsonCursor(JsonElement value, string file, string place)
    {
        _value = value;
        File = file;
        Place = place;
    }

    public string File { get; }
    public string Place { get; }

    /// <summary>
    /// Returns the error instead of throwing it, so callers can write `throw Error(...)` inside
    /// expressions too.
    /// </summary>
    public ContentError Error(string problem) => new(File, Place.Length == 0 ? "(top level)" : Place, problem);

    /// <summary>
    /// "latin" under "readings[4]" gives "readings[4].latin"; at the top level, where the place is
    /// empty, there is no leading dot.
    /// </summary>
    private string Child(string name) => Place.Length == 0 ? name : $"{Place}.{name}";

    public bool IsText => _value.ValueKind == JsonValueKind.String;

    /// <summary>
    /// The kind is tested first because `TryGetProperty` throws on anything but an object. An
    /// explicit null counts as absent, as in `Field`.
    /// </summary>
    public bool Has(string name) => _value.ValueKind == JsonValueKind.Object && _value.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null;

    public JsonCursor Field(string name)
    {
        if (_value.ValueKind != JsonValueKind.Object)
            throw Error("expected an object");
        // Built with the child's path, since `Error` would name only the enclosing object.
        if (!_value.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null)
            throw new ContentError(File, Child(name), "missing field");
        return new JsonCursor(v, File, Child(name));
    }

    public string Text(string name) => Field(name).AsText();

    /// <summary>A Latin text: it follows the pack's transliteration scheme (<see cref="AyoSholat.App.Text.LatinScheme"/>).</summary>
    public string Latin(string name)
    {
        // The field's cursor is kept so that a scheme problem is reported at the text itself.
        var field = Field(name);
        var text = field.AsText();
        return AyoSholat.App.Text.LatinScheme.Problem(text) is { } problem ? throw field.Error(problem) : text;
    }

    /// <summary>
    /// Only a missing or null field gives null; a blank text that is present still fails in
    /// `AsText`.
    /// </summary>
    public string? OptionalText(string name) => Has(name) ? Field(name).AsText() : null;

    public string AsText()
    {
        if (_value.ValueKind != JsonValueKind.String)
            throw Error("expected a text");
        var s = Limited(_value.GetString()!);
        if (string.IsNullOrWhiteSpace(s))
            throw Error("empty text");
        return s;
    }

    /// <summary>
    /// Counts UTF-16 units, not bytes; a text exactly at the limit passes.
    /// </summary>
    private string Limited(string text) => text.Length <= PackLimits.MaxTextLength ? text
        : throw Error($"text of {text.Length.ToString(CultureInfo.InvariantCulture)} characters is longer than the limit of {PackLimits.MaxTextLength}");

    /// <summary>A text that may be empty (e.g. a store address not yet known).</summary>
    public string AnyText(string name) => Field(name).AsAnyText();

    public string AsAnyText()
    {
        if (_value.ValueKind != JsonValueKind.String)
            throw Error("expected a text");
        return Limited(_value.GetString()!);
    }

    public int Int(string name) => Field(name).AsInt();

    public int AsInt()
    {
        // `TryGetInt32` returns false for 2.5 or 3000000000, so fractions and overflow are
        // refused, not rounded.
        if (_value.ValueKind != JsonValueKind.Number || !_value.TryGetInt32(out var i))
            throw Error("expected a whole number");
        return i;
    }

    public float Seconds(string name)
    {
        var f = Field(name);
        if (f._value.ValueKind != JsonValueKind.Number)
            throw f.Error("expected a number");
        var d = f._value.GetDouble();
        if (d < 0 || double.IsNaN(d))
            throw f.Error("must not be negative");
        return (float)d;
    }

    public bool Bool(string name)
    {
        var f = Field(name);
        return f._value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw f.Error("expected true or false"),
        };
    }

    public IReadOnlyList<JsonCursor> Array(string name) => Field(name).AsArray();

    public IReadOnlyList<JsonCursor> AsArray()
    {
        if (_value.ValueKind != JsonValueKind.Array)
            throw Error("expected a list");
        // Checked before any cursor or path string is made for the entries.
        CheckLength(_value.GetArrayLength());
        var list = new List<JsonCursor>();
        var i = 0;
        // Indexes start at 0: the third entry of "readings" is "readings[2]".
        foreach (var item in _value.EnumerateArray())
            list.Add(new JsonCursor(item, File, $"{Place}[{i++.ToString(CultureInfo.InvariantCulture)}]"));
        return list;
    }

    private void CheckLength(int count)
    {
        if (count > PackLimits.MaxListLength)
            throw Error($"{count.ToString(CultureInfo.InvariantCulture)} entries are more than the limit of {PackLimits.MaxListLength}");
    }

    /// <summary>The members of an object, in file order.</summary>
    public IReadOnlyList<(string Name, JsonCursor Value)> Members(string name) => Field(name).AsMembers();

    public IReadOnlyList<(string Name, JsonCursor Value)> AsMembers()
    {
        if (_value.ValueKind != JsonValueKind.Object)
            throw Error("expected an object");
        // A first pass only counts, so the limit applies before the list is built.
        var count = 0;
        foreach (var _ in _value.EnumerateObject()) count++;
        CheckLength(count);
        var list = new List<(string, JsonCursor)>();
        foreach (var p in _value.EnumerateObject())
            list.Add((p.Name, new JsonCursor(p.Value, File, Place.Length == 0 ? p.Name : $"{Place}.{p.Name}")));
        return list;
    }

    /// <summary>
    /// Lets a caller choose a reading by kind, where the `As...` methods would throw on a mismatch.
    /// </summary>
    public bool IsObject => _value.ValueKind == JsonValueKind.Object;
    public bool IsNumber => _value.ValueKind == JsonValueKind.Number;

    /// <summary>The number as written, which may be too large for a float (1e39) or for any number (1e999 reads as infinity).</summary>
    public double AsDouble() => _value.ValueKind == JsonValueKind.Number ? _value.GetDouble() : throw Error("expected a number");
}
