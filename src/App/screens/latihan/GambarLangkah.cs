using System.Runtime.CompilerServices;
using AyoSholat.App.Content;

namespace AyoSholat.App.Screens.Latihan;

/// <summary>
/// Which steps show the very same picture (the intention and i'tidal stand alike; the opening prayer, al-Fatihah
/// and the short surah share one standing pose; both prostrations are one): a round never asks a child to tell
/// such pictures apart. Found once per pack by the pictures' bytes, so it follows whatever the pack draws.
/// </summary>
public static class GambarLangkah
{
    private static readonly ConditionalWeakTable<ContentPack, int[]> Known = new();

    /// <summary>Whether steps <paramref name="a"/> and <paramref name="b"/> show one picture.</summary>
    public static bool Sama(ContentPack pack, int a, int b)
    {
        var groups = Known.GetValue(pack, Group);
        return groups[a] == groups[b];
    }

    /// <summary>For each step number, the first step whose picture has the same bytes (itself when none before it).</summary>
    private static int[] Group(ContentPack pack)
    {
        var groups = new int[pack.StepSlots];
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var n = 0; n < pack.StepSlots; n++)
        {
            groups[n] = n;
            if (pack.Steps[n] is not { } step || Fingerprint(step.Illustration) is not { } print) continue;
            if (seen.TryGetValue(print, out var first)) groups[n] = first;
            else seen[print] = n;
        }
        return groups;
    }

    /// <summary>The picture file's hash; null when it cannot be read now (it then matches nothing).</summary>
    private static string? Fingerprint(string path)
    {
        try
        {
            return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
