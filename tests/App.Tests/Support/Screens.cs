using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Support;

/// <summary>A screen whose only creation step is its music, as home, dalil and the lesson viewer have.</summary>
public sealed class Music_Controller : ScreenController;

/// <summary>A screen with the sound trio, the back-key rule and a tap lock over two buttons.</summary>
public sealed class Test_Controller : ScreenController
{
    public Node btn_play = null!;
    public Node btn_about = null!;
    public int backFrames;

    protected override void OnBackKey() => backFrames++;

    protected override Node[] TapLockButtons() => [btn_play, btn_about];

    public void Lock(bool statusnya) => Set_Button(statusnya);
}

public static class Clips
{
    public static ClipRef Of(string key, float seconds = 0) => new(key, $"{key}.ogg", seconds);
}
