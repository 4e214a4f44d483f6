using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Support;

/// <summary>A screen that starts its music when it is created, as home, dalil and the lesson viewer do.</summary>
public sealed class Music_Controller : ScreenController
{
    public ClipRef backsound_clip = null!;

    public override void Awake() => StartMusic(backsound_clip);
}

/// <summary>A screen with the sound trio, the back-key rule and a tap lock over two buttons.</summary>
public sealed class Test_Controller : ScreenController
{
    public Node btn_play = null!;
    public Node btn_about = null!;
    public int backFrames;

    public override void Update()
    {
        if (BackKeyHeld) backFrames++;
    }

    public void Set_Button(bool statusnya) => SetTapCatching(statusnya, btn_play, btn_about);
}

public static class Clips
{
    public static ClipRef Of(string key, float seconds = 0) => new(key, $"{key}.ogg", seconds);
}
