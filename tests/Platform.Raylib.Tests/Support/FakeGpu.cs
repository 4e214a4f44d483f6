using Raylib_cs;

namespace AyoSholat.Platform.Raylib.Tests.Support;

/// <summary>Stands in for the GPU: records what was uploaded, with or without mipmaps, and what was let go.</summary>
public sealed class FakeGpu : IGpuTextures
{
    private uint _next = 1;

    public List<(uint Id, int Width, int Height, bool Mipmaps)> Uploads { get; } = new();
    public List<uint> Unloads { get; } = new();

    public Texture2D Upload(PixelImage image)
    {
        var mipmaps = image.Levels > 1;
        var id = _next++;
        Uploads.Add((id, image.Width, image.Height, mipmaps));
        return new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = mipmaps ? 2 : 1 };
    }

    public void Unload(Texture2D texture) => Unloads.Add(texture.Id);
}
