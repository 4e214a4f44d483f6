using AyoSholat.Platform;

namespace AyoSholat.App.Core;

/// <summary>The node that holds the sound service, with its three channels, as a scene places it.</summary>
public static class SoundServiceNode
{
    public const string Name = "Sound_Controller";

    public static Node Build(AudioSystem audio)
    {
        var node = new Node(Name);
        var bg = audio.CreateChannel("bg");
        bg.Loop = true; // music loops; effects and recitations play once
        node.Controllers.Add(new Sound_Controller
        {
            source_bg = bg,
            source_fx = audio.CreateChannel("fx"),
            source_belajar = audio.CreateChannel("belajar"),
        });
        return node;
    }
}
