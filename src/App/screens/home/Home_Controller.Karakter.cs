using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Home;

/// <summary>
/// The settings popup's third toggle: the boy or the girl. It shows the chosen child's head, stores the
/// choice under "idKarakter" and changes home's character at once; the lesson menu and every viewer picture
/// follow from the next time they open.
/// </summary>
public sealed partial class Home_Controller
{
    public Node btn_karakter = null!;
    /// <summary>Home's character, [0] the boy, [1] the girl; only the one shown is ever drawn.</summary>
    public List<SpriteRef> dataimg_karakter = null!;
    /// <summary>The toggle's looks, [0] the boy, [1] the girl.</summary>
    public List<SpriteRef> dataimg_btn_karakter = null!;
    private int id_karakter;

    /// <summary>Shows the stored child; the store reads anything but the two values as the boy.</summary>
    private void Cek_ID_Karakter()
    {
        id_karakter = (int)AnakSetting.Read(Host.Settings);
        Tampil_Karakter();
    }

    public void Klik_Karakter()
    {
        id_karakter = id_karakter == (int)Anak.Perempuan ? (int)Anak.Laki : (int)Anak.Perempuan;
        Host.Settings.SetInt(SettingsKeys.IdKarakter, id_karakter);
        Tampil_Karakter();
    }

    private void Tampil_Karakter()
    {
        btn_karakter.Image!.Sprite = dataimg_btn_karakter[id_karakter];
        img_karakter.Image!.Sprite = dataimg_karakter[id_karakter];
    }
}
