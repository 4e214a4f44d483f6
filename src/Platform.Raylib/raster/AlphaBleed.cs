using System.Runtime.InteropServices;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Gives fully transparent pixels the colour of their visible neighbours. Textures hold straight alpha and
/// are filtered and mipmapped by the GPU, which averages colour and alpha separately: without this, the
/// black of transparent pixels bleeds into soft edges as a dark fringe when text or shapes are scaled down.
/// </summary>
public static class AlphaBleed
{
    /// <summary>Passes of neighbour spreading; pixels still uncovered after them take the average visible colour.</summary>
    public const int Passes = 4;

    // What is known of each pixel's colour: not yet (0, as the zeroed buffer starts), known (visible, or
    // filled by a pass), or waiting to be filled in the pass of that number (1 to Passes). One byte a pixel,
    // outside the managed heap.
    private const byte Known = 255;

    public static unsafe void Apply(PixelImage image)
    {
        int w = image.Width, h = image.Height;
        if (w == 0 || h == 0) return;
        var n = w * h;
        var marks = (byte*)NativeMemory.AllocZeroed((nuint)n);
        try
        {
            Apply(image.Pixels, new Span<byte>(marks, n), w, h);
        }
        finally
        {
            NativeMemory.Free(marks);
        }
    }

    private static void Apply(Span<byte> px, Span<byte> state, int w, int h)
    {
        long sr = 0, sg = 0, sb = 0, weight = 0;
        var anyHidden = false;
        for (var i = 0; i < w * h; i++)
        {
            var a = px[i * 4 + 3];
            if (a == 0)
            {
                anyHidden = true;
                continue;
            }
            state[i] = Known;
            sr += px[i * 4] * a;
            sg += px[i * 4 + 1] * a;
            sb += px[i * 4 + 2] * a;
            weight += a;
        }
        if (!anyHidden) return;
        if (weight == 0)
        {
            // Nothing visible: any colour will do, keep it black.
            return;
        }

        // Each pass fills the hidden pixels next to known ones with the average of those neighbours. Only the
        // pixels beside the ones filled last can change in the next pass, so each pass visits just that edge.
        var candidates = new List<int>();
        for (var i = 0; i < w * h; i++)
            if (state[i] != Known && HasKnownNeighbour(state, w, h, i)) candidates.Add(i);
        var filled = new List<int>();
        for (var pass = 1; pass <= Passes && candidates.Count > 0; pass++)
        {
            filled.Clear();
            foreach (var i in candidates)
            {
                int x = i % w, y = i / w;
                int r = 0, g = 0, b = 0, k = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    var yy = y + dy;
                    if (yy < 0 || yy >= h) continue;
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var xx = x + dx;
                        if (xx < 0 || xx >= w || (dx == 0 && dy == 0)) continue;
                        var j = yy * w + xx;
                        if (state[j] != Known) continue;
                        r += px[j * 4];
                        g += px[j * 4 + 1];
                        b += px[j * 4 + 2];
                        k++;
                    }
                }
                if (k == 0) continue;
                px[i * 4] = (byte)(r / k);
                px[i * 4 + 1] = (byte)(g / k);
                px[i * 4 + 2] = (byte)(b / k);
                filled.Add(i);
            }
            foreach (var i in filled) state[i] = Known;
            candidates.Clear();
            foreach (var i in filled)
            {
                int x = i % w, y = i / w;
                for (var yy = Math.Max(0, y - 1); yy <= Math.Min(h - 1, y + 1); yy++)
                for (var xx = Math.Max(0, x - 1); xx <= Math.Min(w - 1, x + 1); xx++)
                {
                    var j = yy * w + xx;
                    if (state[j] == Known || state[j] == pass) continue;
                    state[j] = (byte)pass;
                    candidates.Add(j);
                }
            }
        }

        byte mr = (byte)(sr / weight), mg = (byte)(sg / weight), mb = (byte)(sb / weight);
        for (var i = 0; i < w * h; i++)
        {
            if (state[i] == Known) continue;
            px[i * 4] = mr;
            px[i * 4 + 1] = mg;
            px[i * 4 + 2] = mb;
        }
    }

    private static bool HasKnownNeighbour(ReadOnlySpan<byte> state, int w, int h, int i)
    {
        int x = i % w, y = i / w;
        for (var yy = Math.Max(0, y - 1); yy <= Math.Min(h - 1, y + 1); yy++)
        for (var xx = Math.Max(0, x - 1); xx <= Math.Min(w - 1, x + 1); xx++)
            if (state[yy * w + xx] == Known) return true;
        return false;
    }
}
