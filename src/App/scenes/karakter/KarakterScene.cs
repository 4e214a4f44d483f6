using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Karakter;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Karakter.KarakterLayout;

namespace AyoSholat.App.Scenes.Karakter;

/// <summary>
/// Builds the first run's choice from the content pack: home's sky, the question on a card, and the two
/// portraits as buttons, each with its answer on a tag. Fields of <see cref="Karakter_Controller"/> are filled here.
/// </summary>
public static class KarakterScene
{
    public static Node Build(ContentPack pack)
    {
        var names = pack.Tuning.Scenes;
        var timing = pack.Tuning.Home;
        var c = new Karakter_Controller
        {
            durasi_animasi = timing.DurasiAnimasi,
            switch_animasi = timing.SwitchAnimasi,
            scene_target = names.Home,
        }.WithSoundTrio(pack);
        var root = Ui.Canvas(names.Karakter);
        root.Controllers.Add(c);
        root.Add(Ui.Stretch("img_background", PackAssets.Picture(pack, PictureSlots.BgHome)));

        c.img_pertanyaan = root.Add(Ui.Hidden(Ui.Image("img_pertanyaan", Looks.Card("karakter.kartu", Card.Size.X, Card.Size.Y), Card)));
        c.img_pertanyaan.Add(Ui.Text("karakter.tanya", PackAssets.Label(pack, "karakter_tanya"), Question, FontFace.LatinBold,
            Looks.TypeScale.Display, Looks.Leaf));
        c.img_pertanyaan.Add(Ui.Text("karakter.nanti", PackAssets.Label(pack, "karakter_nanti"), Hint, FontFace.Latin,
            Looks.TypeScale.Body, Looks.Ink));

        c.btn_laki = root.Add(Portrait(pack, "btn_laki", PictureSlots.PotretLaki, Laki, "aku_laki", Binding.Of(c.Klik_Karakter, (int)Anak.Laki)));
        c.btn_perempuan = root.Add(Portrait(pack, "btn_perempuan", PictureSlots.PotretPerempuan, Perempuan, "aku_perempuan",
            Binding.Of(c.Klik_Karakter, (int)Anak.Perempuan)));
        return root;
    }

    /// <summary>A portrait that answers when tapped, its answer on a tag under it (a child, so it pops with it).</summary>
    private static Node Portrait(ContentPack pack, string name, string slot, Vector2 at, string label, Binding onTap)
    {
        var button = Ui.Hidden(Ui.Button(name, PackAssets.Picture(pack, slot), Box.Square(at, PortraitSide), onTap));
        button.Add(Ui.Image("", Looks.Tag($"karakter.{label}", PackAssets.Label(pack, label), TagSize.X, TagSize.Y, Looks.TypeScale.Lead),
            new Box(new Vector2(0, -TagBelow), TagSize)));
        return button;
    }
}
