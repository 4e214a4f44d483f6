namespace AyoSholat.Platform;

/// <summary>The keys the app answers (the window maps its own key codes to these).</summary>
public enum Key : byte { Escape, Tab, Enter, Space, Left, Right, Up, Down, PageUp, PageDown, M, S, Q }

/// <summary>Modifier keys held with a key.</summary>
[Flags]
public enum KeyMods : byte { None = 0, Shift = 1, Ctrl = 2 }

/// <summary>One press of a key, with the modifiers held at that moment.</summary>
public readonly record struct KeyPress(Key Key, KeyMods Mods = KeyMods.None)
{
    public bool Shift => (Mods & KeyMods.Shift) != 0;
    public bool Ctrl => (Mods & KeyMods.Ctrl) != 0;

    /// <summary>Lower-case names as scripts write them: "escape", "tab", "shift+tab", "pagedown", "ctrl+q", …</summary>
    public static bool TryParse(string text, out KeyPress press)
    {
        press = default;
        var mods = KeyMods.None;
        var parts = text.ToLowerInvariant().Split('+');
        for (var i = 0; i < parts.Length - 1; i++)
        {
            switch (parts[i])
            {
                case "shift": mods |= KeyMods.Shift; break;
                case "ctrl": mods |= KeyMods.Ctrl; break;
                default: return false;
            }
        }
        var name = parts[^1];
        foreach (var key in Enum.GetValues<Key>())
        {
            if (!string.Equals(key.ToString(), name, StringComparison.OrdinalIgnoreCase)) continue;
            press = new KeyPress(key, mods);
            return true;
        }
        return false;
    }

    /// <summary>The names <see cref="TryParse"/> reads, for messages.</summary>
    public static string Names => string.Join(", ", Enum.GetValues<Key>().Select(k => k.ToString().ToLowerInvariant())) +
                                  " (with shift+ or ctrl+ before them)";

    public override string ToString() => (Ctrl ? "ctrl+" : "") + (Shift ? "shift+" : "") + Key.ToString().ToLowerInvariant();
}
