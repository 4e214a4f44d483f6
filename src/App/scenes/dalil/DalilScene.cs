using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Dalil;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Dalil.DalilLayout;

namespace AyoSholat.App.Scenes.Dalil;

/// <summary>
/// Builds the dalil screen from the content pack: the title and the panel (both above the canvas until
/// they drop in), one page per proof in a paged strip with its recitation button, the arrows, the row of
/// stars marking the pages and the close button (all at scale 0 until they pop in).
/// </summary>
public static class DalilScene
{
    public static Node Build(ContentPack pack)
    {
        var names = pack.Tuning.Scenes;
        var timing = pack.Tuning.Dalil;
        var pages = pack.Dalil.Pages;
        var pager = new Halaman_Dalil_Controller
        {
            audio_dalil = pages.Select(p => PackAssets.Clip(pack, p.Clip)).ToList(),
            dataimg_btn_suara = PackAssets.Pictures(pack, PictureSlots.BtnSuara),
        };
        var c = new Dalil_Controller
        {
            backsound_clip = PackAssets.Clip(pack, pack.Sounds.MusicDalil),
            dataimg_background_menu = [PackAssets.Picture(pack, PictureSlots.BgDalil)],
            durasi_animasi = timing.DurasiAnimasi,
            switch_animasi = timing.SwitchAnimasi,
            scene_home = names.Home,
            halaman = pager,
        }.WithSoundTrio(pack);
        var root = Ui.Canvas(names.Dalil);
        root.Controllers.Add(c);
        root.Controllers.Add(pager);

        c.img_background = root.Add(Ui.Stretch("img_background", c.dataimg_background_menu[0]));
        c.pnl_materi = root.Add(FromTop("pnl_materi", PackAssets.Picture(pack, PictureSlots.DalilPanel), PanelSize, PanelOutY));
        var viewport = c.pnl_materi.Add(new Node("pnl_halaman", PageSize.X, PageSize.Y)
        {
            Image = new ImageRef(Looks.Blank, catchesTaps: true) { Alpha = 0 },
            ClipsChildren = true,
        });
        var strip = viewport.Add(new Node("halaman", PageSize.X, PageSize.Y));
        for (var i = 0; i < pages.Count; i++) strip.Add(Page(pages[i], i, pager));
        var scroll = new PagedScroll(strip, pages.Count, PageSize.X) { OnPageChanged = Binding.OfValue(pager.Ganti_Halaman), ShowOnlyPageInView = true };
        viewport.Scroll = scroll;
        pager.pnl_halaman = scroll;

        c.img_title = root.Add(FromTop("img_title", PackAssets.Picture(pack, PictureSlots.TitleDalil), TitleSize, TitleOutY));
        c.img_title.Image!.PreserveAspect = true;

        c.btn_prev = pager.btn_prev = root.Add(Ui.Hidden(Ui.Keyed(Ui.Button("btn_prev", PackAssets.Picture(pack, PictureSlots.BtnPrev), Box.Square(Prev, ArrowSide),
            Binding.Of(pager.Klik_Prev_Halaman)), Key.Left, Key.PageUp)));
        c.btn_next = pager.btn_next = root.Add(Ui.Hidden(Ui.Keyed(Ui.Button("btn_next", PackAssets.Picture(pack, PictureSlots.BtnNext), Box.Square(Next, ArrowSide),
            Binding.Of(pager.Klik_Next_Halaman)), Key.Right, Key.PageDown)));
        pager.dataimg_star = PackAssets.Pictures(pack, PictureSlots.StarDalil);
        for (var i = 0; i < pages.Count; i++)
        {
            var s = root.Add(Ui.Hidden(Ui.Button($"img_star[{i}]", pager.dataimg_star[1], Box.Square(new Vector2(StarX(i, pages.Count), StarsY), StarSide),
                Binding.Of(pager.Klik_Star, i + 1))));
            c.img_star.Add(s);
        }
        pager.img_star = c.img_star;
        c.btn_close = root.Add(Ui.Hidden(Ui.Button("btn_close", PackAssets.Picture(pack, PictureSlots.BtnClose), Box.Square(Close, CloseSide),
            Binding.Of(c.Klik_Back_Materi))));
        // Escape does what Close does, so its label names the key.
        c.btn_close.Button!.Tooltip = Looks.Tooltip("dalil.tutup", pack.Texts.Labels["tutup"], "Esc", CloseTooltipSize);
        return root;
    }

    /// <summary>One proof: its title, the Arabic, the Latin reading, the meaning, the source and its recitation button.</summary>
    private static Node Page(DalilPage p, int i, Halaman_Dalil_Controller pager)
    {
        var key = $"dalil.{i + 1}";
        var page = Ui.Group($"halaman[{i}]", new Box(new Vector2(i * PageSize.X, 0), PageSize));
        page.Add(Ui.Text($"{key}.title", p.Title, PageTitle, FontFace.LatinBold, Looks.TypeScale.Title, Looks.Leaf));
        page.Add(Ui.Text($"{key}.arabic", p.Arabic, Arabic, FontFace.Arabic, Looks.TypeScale.Display, Looks.ArabicInk));
        page.Add(Ui.Text($"{key}.latin", p.Latin, Latin, FontFace.LatinBold, Looks.TypeScale.Lead, Looks.ProofLatinInk));
        page.Add(Ui.Text($"{key}.meaning", p.Meaning, Meaning, FontFace.Latin, Looks.TypeScale.Lead, Looks.Ink));
        page.Add(Ui.Text($"{key}.reference", p.Reference, Reference, FontFace.LatinBold, Looks.TypeScale.Body, Looks.ReferenceInk, TextAlign.Start));
        var sound = page.Add(Ui.Button($"btn_suara[{i}]", pager.dataimg_btn_suara[0], Box.Square(Sound, SoundSide), Binding.Of(pager.Klik_Suara)));
        pager.btn_suara.Add(sound);
        return page;
    }

    /// <summary>A picture anchored to the top edge of the canvas at anchored Y <paramref name="y"/>.</summary>
    private static Node FromTop(string name, SpriteRef look, Vector2 size, float y) =>
        Ui.AnchoredAt(Ui.Image(name, look, new Box(new Vector2(0, y), size)), Ui.TopEdge);
}
