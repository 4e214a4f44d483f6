using AyoSholat.Platform;

namespace AyoSholat.App.Core;

/// <summary>
/// What every screen shares: the sound trio on the effects channel, the screen's music, the back-key rule
/// and the tap lock. Each screen's controller derives from this and adds its own fields and operations.
/// </summary>
public abstract class ScreenController : Controller
{
    public ClipRef button_clip = null!;
    public ClipRef menu_clip = null!;
    public ClipRef panel_clip = null!;
    /// <summary>The screen's music; screens that leave the music as it is have none.</summary>
    public ClipRef? backsound_clip;

    private Node[]? _tapLock;

    // The trio as callbacks made once per screen: the openings hand them to tweens and sequences each time
    // they play, and a method passed as a callback would be a new delegate every time.
    public readonly Action Play_Button_SoundFx, Play_Menu_SoundFx, Play_Panel_SoundFx;

    protected ScreenController()
    {
        Play_Button_SoundFx = () => Sound_Controller.instance!.play_sound(button_clip);
        Play_Menu_SoundFx = () => Sound_Controller.instance!.play_sound(menu_clip);
        Play_Panel_SoundFx = () => Sound_Controller.instance!.play_sound(panel_clip);
    }

    /// <summary>Creation: the screen's music, when it has one. A screen that adds to this calls it first.</summary>
    public override void Awake()
    {
        if (backsound_clip != null) Sound_Controller.instance!.play_backsound(backsound_clip);
    }

    /// <summary>
    /// The back-key rule: on every frame the back key is answered (held, on Android; each press of Escape, on
    /// the desktop) <see cref="OnBackKey"/> runs, unless the press began with something open over the screen
    /// (<see cref="CloseWhatIsOpen"/>): then that closes, and the rest of the press does nothing more.
    /// </summary>
    public override void Update()
    {
        var input = Host.Input;
        if (!input.BackAnswered || input.BackConsumed) return;
        if (input.BackStarted && CloseWhatIsOpen())
        {
            input.ConsumeBack();
            return;
        }
        OnBackKey();
    }

    /// <summary>The screen's answer to the back key; screens that ignore the key keep this empty one.</summary>
    protected virtual void OnBackKey() { }

    /// <summary>Closes what is open over the screen (a popup, a zoomed picture), as its own close button would; false when nothing is.</summary>
    protected virtual bool CloseWhatIsOpen() => false;

    /// <summary>
    /// For a screen of two choices side by side: Left and Right put the keyboard's focus on the choice lying
    /// that way, ready for Enter; false for any other key.
    /// </summary>
    protected bool FocusLeftOrRight(KeyPress key, Node left, Node right)
    {
        if (key.Key is not (Key.Left or Key.Right)) return false;
        Host.Keys.Focus.Put(key.Key == Key.Left ? left : right);
        return true;
    }

    /// <summary>The buttons of the tap lock, in the order they are set; read once, on the lock's first use.</summary>
    protected virtual Node[] TapLockButtons() => [];

    /// <summary>The tap lock: whether each listed button's image catches taps. Looks and interactable flags stay.</summary>
    protected void Set_Button(bool statusnya)
    {
        _tapLock ??= TapLockButtons();
        for (var i = 0; i < _tapLock.Length; i++) _tapLock[i].Image!.CatchesTaps = statusnya;
    }
}
