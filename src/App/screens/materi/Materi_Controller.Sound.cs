using AyoSholat.App.Core;

namespace AyoSholat.App.Screens.Materi;

/// <summary>The recitation of what the book shows, and the sound button that plays and stops it.</summary>
public sealed partial class Materi_Controller
{
    private void Play_Sound_Adzan(int idAngka) => Sound_Controller.instance!.play_materi(audio_adzan, idAngka);

    private void Play_Sound_NiatNU(int idAngka) => Sound_Controller.instance!.play_materi(audio_niat_NU, idAngka);

    private void Play_Sound_BacaanNU(int idAngka) => Sound_Controller.instance!.play_materi(audio_bacaan_NU, idAngka);

    private void Play_Sound_BacaanMD(int idAngka) => Sound_Controller.instance!.play_materi(audio_bacaan_MD, idAngka);

    private void Play_Sound_Catatan(int idAngka) => Sound_Controller.instance!.play_materi(audio_catatan, idAngka);

    private void Stop_Sound_Adzan(int idAngka) => Sound_Controller.instance!.stop_materi(audio_adzan, idAngka);

    private void Stop_Sound_NiatNU(int idAngka) => Sound_Controller.instance!.stop_materi(audio_niat_NU, idAngka);

    private void Stop_Sound_BacaanNU(int idAngka) => Sound_Controller.instance!.stop_materi(audio_bacaan_NU, idAngka);

    private void Stop_Sound_BacaanMD(int idAngka) => Sound_Controller.instance!.stop_materi(audio_bacaan_MD, idAngka);

    /// <summary>
    /// A recitation that has ended by itself turns the sound button idle, so that its look tells the truth
    /// and the next tap plays again instead of stopping a silent channel.
    /// </summary>
    private void Cek_Suara()
    {
        if (!isPlaySound || Sound_Controller.instance!.source_belajar.IsPlaying) return;
        Suara_Idle();
    }

    /// <summary>The sound button's idle look and flag; stopping the recitation is the caller's.</summary>
    private void Suara_Idle()
    {
        isPlaySound = false;
        btn_suara_materi.Image!.Sprite = dataimg_btn_suara[0];
    }

    /// <summary>A recitation the sound button started, stopped: the button idle and the clip stopped.</summary>
    private void Stop_Playing_Recitation()
    {
        if (!isPlaySound) return;
        Suara_Idle();
        Stop_All_Sound();
    }

    /// <summary>Stops the recitation through the stop operation of the clip rule.</summary>
    private void Stop_All_Sound()
    {
        if (id_menu == 0) Stop_Sound_Adzan(id_adzan);
        else if (id_syariat != 1) Stop_Sound_BacaanMD(id_materi);
        else if (id_materi == 1) Stop_Sound_NiatNU(id_menu);
        else Stop_Sound_BacaanNU(id_materi);
    }

    public void Klik_Suara()
    {
        // A recitation may have ended since the last frame: the tap answers the channel, not a stale flag.
        Cek_Suara();
        if (isPlaySound)
        {
            Suara_Idle();
            Stop_All_Sound();
        }
        else
        {
            isPlaySound = true;
            btn_suara_materi.Image!.Sprite = dataimg_btn_suara[1];
            // A note's page (the ta'awudz, the answer to the call, …) recites the note itself.
            var catatan = halaman_bacaan.Klip_Halaman();
            if (catatan >= 0) Play_Sound_Catatan(catatan);
            else if (id_menu == 0) Play_Sound_Adzan(id_adzan);
            else if (id_syariat != 1) Play_Sound_BacaanMD(id_materi);
            else if (id_materi == 1) Play_Sound_NiatNU(id_menu);
            else Play_Sound_BacaanNU(id_materi);
        }
    }
}
