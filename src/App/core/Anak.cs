using AyoSholat.Platform;

namespace AyoSholat.App.Core;

/// <summary>The child the pictures show: the boy in peci and sarong or the girl in mukena. The value is the one stored.</summary>
public enum Anak
{
    Laki = 0,
    Perempuan = 1,
}

public static class AnakSetting
{
    /// <summary>The stored choice; absent or out of range (said once by the store) it is the boy.</summary>
    public static Anak Read(SettingsStore settings) =>
        settings.GetInt(SettingsKeys.IdKarakter) == (int)Anak.Perempuan ? Anak.Perempuan : Anak.Laki;
}
