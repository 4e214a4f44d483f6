using Raylib_cs;

namespace AyoSholat.Platform.Raylib;

/// <summary>Where the texture cache puts pictures: the GPU in the window, a stand-in in tests.</summary>
public interface IGpuTextures
{
    /// <summary>Uploads straight RGBA pixels; <paramref name="mipmaps"/> adds the smaller levels and trilinear filtering.</summary>
    Texture2D Upload(PixelImage image, bool mipmaps);
    void Unload(Texture2D texture);
}

/// <summary>Raylib's OpenGL textures, clamped at the edges.</summary>
public sealed class RaylibGpuTextures : IGpuTextures
{
    public Texture2D Upload(PixelImage image, bool mipmaps)
    {
        Texture2D texture;
        unsafe
        {
            fixed (byte* p = image.Rgba)
            {
                var cpu = new Image
                {
                    Data = p,
                    Width = image.Width,
                    Height = image.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                texture = Raylib_cs.Raylib.LoadTextureFromImage(cpu);
            }
        }
        if (mipmaps) Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Unload(Texture2D texture) => Raylib_cs.Raylib.UnloadTexture(texture);
}
