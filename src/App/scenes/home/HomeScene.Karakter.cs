using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Home.HomeLayout;

namespace AyoSholat.App.Scenes.Home;

public static partial class HomeScene
{
    private sealed partial class Builder
    {
        /// <summary>The settings popup's toggle between the boy and the girl, beside the sound toggles and tagged like them.</summary>
        private void ChildToggle(Node panel)
        {
            _c.btn_karakter = panel.Add(ToggleButton.Build("btn_karakter", _c.dataimg_btn_karakter, (int)_anak, Box.Square(KarakterToggle, ToggleSide),
                Binding.Of(_c.Klik_Karakter)));
            Tagged(_c.btn_karakter, "karakter", TagBelowRow);
        }
    }
}
