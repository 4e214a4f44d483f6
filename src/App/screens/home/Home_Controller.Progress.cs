using AyoSholat.App.Screens.Latihan;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Home;

/// <summary>
/// The parent's reset of the practice stars: a button on the settings popup asks first, on a popup of its
/// own; yes clears every lesson's stars in both traditions, either answer goes back to the settings.
/// </summary>
public sealed partial class Home_Controller
{
    public Node btn_hapus_bintang = null!;
    public Node pnl_hapus = null!;

    public void Klik_Hapus_Bintang()
    {
        Close(pnl_setting, HomeLayout.Setting);
        Open(pnl_hapus, HomeLayout.Hapus);
    }

    public void Yes_Hapus()
    {
        Kemajuan.Of(Host).Hapus();
        Back_To_Setting();
    }

    public void Cancel_Hapus() => Back_To_Setting();

    private void Back_To_Setting()
    {
        Close(pnl_hapus, HomeLayout.Hapus);
        Open(pnl_setting, HomeLayout.Setting);
    }
}
