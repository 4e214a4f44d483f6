using AyoSholat.Platform;

namespace AyoSholat.App.Core;

/// <summary>
/// Page arrows ("panah" = arrow) that lead nowhere on the first or last page: dimmed and inert, as on every
/// paged screen (the dalil pages, the step list), so a child sees at once that there is no more that way.
/// </summary>
public static class Panah
{
    public const float Redup = 0.35f;

    public static void Tampil(Node button, bool leads)
    {
        button.Button!.Interactable = leads;
        button.Image!.Alpha = leads ? 1f : Redup;
    }
}
