/*
 * Opens and closes the tradition popup and the zoomed photo, and swaps photo and illustration, by
 * starting tweens without waiting for them. Popup, zoom and tutorial share pnl_popup:
 * CloseWhatIsOpen reads its active state, then zoom_terbuka, to choose what the back key closes.
 */
using System.Numerics;
using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Materi.MateriLayout;

namespace AyoSholat.App.Screens.Materi;

/// <summary>The tradition popup, the photo and illustration switch, and the zoomed photo.</summary>
public sealed partial class Materi_Controller
{
    /// <summary>Whether the zoomed picture is open (or opening), for the back key.</summary>
    private bool zoom_terbuka;

    public void Klik_Syariat()
    {
        pnl_popup.SetActive(true);
        Tweens.Play(TweenIdioms.PopupPanel(pnl_syariat, TraditionPopup.OpenY, durasi_animasi, Ease.OutBounce, Play_Panel_SoundFx));
    }

    public void Klik_Close_Syariat()
    {
        // Inactive before the closing slide has played, so CloseWhatIsOpen already returns false
        // during it.
        pnl_popup.SetActive(false);
        Tweens.Play(TweenIdioms.PopupPanel(pnl_syariat, TraditionPopup.ClosedY, durasi_animasi, Ease.OutBounce, Play_Panel_SoundFx));
    }

    public void Klik_Foto()
    {
        Tweens.Play(TweenIdioms.ScaleNow(img_illustrasi_materi, Vector3.Zero));
        Tweens.Play(TweenSpec.Scale(img_foto_materi, Vector3.One, durasi_animasi));
        // The zoom button grows with the photo and Klik_Illustrasi hides it again, since img_zoom
        // carries the photo's sprite.
        Tweens.Play(TweenSpec.Scale(btn_zoom_materi, Vector3.One, durasi_animasi));
    }

    public void Klik_Illustrasi()
    {
        Tweens.Play(TweenIdioms.ScaleNow(img_foto_materi, Vector3.Zero));
        Tweens.Play(TweenIdioms.ScaleNow(btn_zoom_materi, Vector3.Zero));
        Tweens.Play(TweenSpec.Scale(img_illustrasi_materi, Vector3.One, durasi_animasi));
    }

    public void Klik_Zoom()
    {
        zoom_terbuka = true;
        pnl_popup.SetActive(true);
        Tweens.Play(TweenSpec.Scale(pnl_zoom, Vector3.One, ZoomSeconds).OnPlay(Play_Menu_SoundFx));
    }

    public void Klik_Back_Zoom()
    {
        // Left true, it would make the back key answer an open tradition popup with this method,
        // which does not move pnl_syariat.
        zoom_terbuka = false;
        pnl_popup.SetActive(false);
        Tweens.Play(TweenSpec.Scale(pnl_zoom, Vector3.Zero, ZoomSeconds).OnPlay(Play_Menu_SoundFx));
    }
}
