using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Screens.Home;

/// <summary>
/// The four popups. Opening shows the overlay at once and slides the panel down to its open place a moment
/// later; closing hides the overlay at once and slides the panel back up as long after. Nothing stops an
/// earlier slide: the later tween governs the panel.
/// </summary>
public sealed partial class Home_Controller
{
    public void Klik_Play() => Open(pnl_bermain, HomeLayout.Bermain);
    public void Cancel_Play() => Close(pnl_bermain, HomeLayout.Bermain);
    public void Klik_About() => Open(pnl_about, HomeLayout.About);
    public void Cancel_About() => Close(pnl_about, HomeLayout.About);
    public void Klik_Setting() => Open(pnl_setting, HomeLayout.Setting);
    public void Close_Setting() => Close(pnl_setting, HomeLayout.Setting);
    public void Klik_Exit() => Open(pnl_close, HomeLayout.Close);
    public void Cancel_Exit() => Close(pnl_close, HomeLayout.Close);

    /// <summary>The popup that is open (its panel), for the back key; null when none is.</summary>
    private Node? popup_terbuka;

    /// <summary>The back key closes the open popup as its own close button would.</summary>
    protected override bool CloseWhatIsOpen()
    {
        if (popup_terbuka == null || !pnl_popup.ActiveSelf) return false;
        if (popup_terbuka == pnl_bermain) Cancel_Play();
        else if (popup_terbuka == pnl_about) Cancel_About();
        else if (popup_terbuka == pnl_setting) Close_Setting();
        else if (popup_terbuka == pnl_hapus) Cancel_Hapus();
        else Cancel_Exit();
        return true;
    }

    private void Open(Node panel, PopupPlace place)
    {
        popup_terbuka = panel;
        pnl_popup.SetActive(true);
        StartRoutine(new Routine(nameof(IE_popup), IE_popup((int)place.OpenY, panel, 0, Ease.OutBack)));
    }

    private void Close(Node panel, PopupPlace place)
    {
        if (popup_terbuka == panel) popup_terbuka = null;
        StartRoutine(new Routine(nameof(IE_popup), IE_popup((int)place.ClosedY, panel, 0, Ease.InBack)));
        pnl_popup.SetActive(false);
    }

    /// <summary>After the popups' wait, slides <paramref name="panelnya"/> on X (<paramref name="id_panel"/> 1) or Y to the end value.</summary>
    private IEnumerable<float> IE_popup(int endValue_panel, Node panelnya, int id_panel, Ease easenya)
    {
        yield return HomeLayout.PopupDelaySeconds;

        if (id_panel == 1) Tweens.Play(TweenIdioms.SlideX(panelnya, endValue_panel, durasi_animasi, easenya, Play_Panel_SoundFx));
        else Tweens.Play(TweenIdioms.PopupPanel(panelnya, endValue_panel, durasi_animasi, easenya, Play_Panel_SoundFx));
    }
}
