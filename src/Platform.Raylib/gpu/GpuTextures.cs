using Raylib_cs;

namespace AyoSholat.Platform.Raylib;

/// <summary>Where the texture cache puts pictures: the GPU in the window, a stand-in in tests.</summary>
public interface IGpuTextures
{
    /// <summary>Uploads straight RGBA pixels, with their mipmap levels (and trilinear filtering) where the picture has them.</summary>
    Texture2D Upload(PixelImage image);
    void Unload(Texture2D texture);
}

/// <summary>Raylib's OpenGL textures, clamped at the edges.</summary>
public sealed class RaylibGpuTextures : IGpuTextures
{
    public Texture2D Upload(PixelImage image)
    {
        var mipmaps = image.Levels > 1;
        Texture2D texture;
        unsafe
        {
            var cpu = new Image
            {
                Data = (void*)image.Address,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = image.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(cpu);
        }
        Raylib_cs.Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Unload(Texture2D texture) => Raylib_cs.Raylib.UnloadTexture(texture);
}
