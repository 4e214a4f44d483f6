using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes;

/// <summary>
/// A button with two (or more) looks, such as on and off: it shows look <c>shown</c> of its list, and its
/// controller swaps the picture by index from the same list (<c>btn.Image.Sprite = dataimg_…[i]</c>).
/// </summary>
public static class ToggleButton
{
    public static Node Build(string name, IReadOnlyList<SpriteRef> looks, int shown, Box box, Binding onTap) =>
        Ui.Button(name, looks[shown], box, onTap);
}
