namespace AyoSholat.Platform;

/// <summary>
/// The monkey's dice: SplitMix64, so that one seed gives the same events on every machine and runtime
/// (the sequence of a seeded System.Random is not promised to stay the same across .NET versions).
/// </summary>
public sealed class MonkeyDice
{
    private ulong _state;

    public MonkeyDice(ulong seed) => _state = seed;

    public ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number from 0 to <paramref name="n"/> − 1 (n ≥ 1).</summary>
    public int Below(int n) => (int)(Next() % (ulong)n);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Between(int min, int max) => min + Below(max - min + 1);

    /// <summary>A number from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public float Between(float min, float max) => min + (max - min) * Unit();

    /// <summary>True with probability <paramref name="p"/>.</summary>
    public bool Chance(float p) => Unit() < p;

    private float Unit() => (Next() >> 40) / (float)(1UL << 24);
}
