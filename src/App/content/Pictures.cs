namespace AyoSholat.App.Content;

/// <summary>
/// The interface pictures, by slot name. A slot holds one picture or a short list of looks
/// (e.g. [0] on, [1] off). The names and the number of looks each needs are in
/// <see cref="PictureSlots"/>; the loader refuses a pack that lacks one.
/// </summary>
public sealed class Pictures
{
    private readonly IReadOnlyDictionary<string, IReadOnlyList<string>> _slots;

    internal Pictures(IReadOnlyDictionary<string, IReadOnlyList<string>> slots) => _slots = slots;

    /// <summary>All pictures of a slot, in order.</summary>
    public IReadOnlyList<string> this[string slot] =>
        _slots.TryGetValue(slot, out var list) ? list : throw new KeyNotFoundException($"no picture slot '{slot}'");

    /// <summary>The one picture of a single-picture slot (or the first look).</summary>
    public string One(string slot) => this[slot][0];
}
