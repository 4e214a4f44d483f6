namespace AyoSholat.App.Content;

/// <summary>
/// Limits on what a content pack can make the app hold in memory. Each is far above what a real pack needs
/// (the shipped one in brackets); a pack past one is refused at load with a line naming the limit.
/// </summary>
public static class PackLimits
{
    /// <summary>Highest step number (15). Every per-step list has one entry per number up to the highest.</summary>
    public const int MaxStepNumber = 99;

    /// <summary>Characters in one text: a reading, a title, an explanation, a name (the longest reading has 790).</summary>
    public const int MaxTextLength = 4000;

    /// <summary>Entries in one list or members in one object (the picture slots, about 90).</summary>
    public const int MaxListLength = 500;

    /// <summary>
    /// Pages of the dalil book (7): one star a page in a row beneath the panel, and 15 stars are as many as
    /// the canvas is wide.
    /// </summary>
    public const int MaxDalilPages = 15;

    /// <summary>Step buttons on one page of a step list: the viewer's grid has two columns of four.</summary>
    public const int MaxStepsPerPage = 8;

    /// <summary>Bytes of one JSON file (under 25 KB).</summary>
    public const int MaxJsonBytes = 1 << 20;

    /// <summary>Bytes of one picture or sound file (under 0.5 MB).</summary>
    public const long MaxMediaBytes = 64L << 20;

    /// <summary>Pixels on either side of a picture (1920).</summary>
    public const int MaxPictureSide = Platform.PictureLimits.MaxSide;

    /// <summary>Pixels of one picture (1920 × 1080, about 2 million).</summary>
    public const long MaxPicturePixels = Platform.PictureLimits.MaxPixels;

    /// <summary>
    /// Bytes of every picture of the pack decoded, 4 a pixel (about 360 MiB): a screen that showed them all
    /// would hold them in textures, a third more with their mipmaps, which keeps the app under 1 GiB.
    /// </summary>
    public const long MaxAllPictureBytes = 512L << 20;
}
