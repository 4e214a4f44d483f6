using AyoSholat.Platform;

namespace AyoSholat.App.Core;

/// <summary>
/// What the screens share: the sound trio on the effects channel, the screen's music, the back-key rule and
/// the tap lock. Each screen's controller derives from this and adds its own fields and operations.
/// </summary>
public abstract class ScreenController : Controller
{
    public ClipRef button_clip = null!;
    public ClipRef menu_clip = null!;
    public ClipRef panel_clip = null!;

    public void Play_Button_SoundFx() => Sound_Controller.instance!.play_sound(button_clip);
    public void Play_Menu_SoundFx() => Sound_Controller.instance!.play_sound(menu_clip);
    public void Play_Panel_SoundFx() => Sound_Controller.instance!.play_sound(panel_clip);

    /// <summary>The back-key rule: true on every frame the back key is held, on Android only.</summary>
    protected bool BackKeyHeld => Host.Input.IsAndroid && Host.Input.BackHeld;

    /// <summary>The screen's music, started when its controller is created.</summary>
    protected static void StartMusic(ClipRef backsound_clip) => Sound_Controller.instance!.play_backsound(backsound_clip);

    /// <summary>The tap lock: whether each listed button's image catches taps. Looks and interactable flags stay.</summary>
    protected static void SetTapCatching(bool statusnya, params Node[] buttons)
    {
        foreach (var b in buttons) b.Image!.CatchesTaps = statusnya;
    }
}
