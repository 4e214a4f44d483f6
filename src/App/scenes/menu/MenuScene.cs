/*
 * Assembles the lesson menu as one node tree and wires it to two controllers: one for the screen
 * and one for the sideways strip of lesson cards. The controllers are created first, because the
 * nodes take pictures from them and bind their taps to their methods. Each node is then stored
 * back in a controller field, which is how the controllers reach what they animate. The screen
 * controller also holds the strip controller, while the arrows and drags go straight to the strip.
 */
using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Screens.Latihan;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Menu;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Menu.MenuLayout;

namespace AyoSholat.App.Scenes.Menu;

/// <summary>
/// Builds the lesson menu from the content pack: the sky, the title, the strip panel with the five prayer
/// lessons, next and previous, the call-to-prayer sign, Back and the character, with both controllers.
/// Everything that pops or slides in starts where its animation takes it from.
/// </summary>
public static class MenuScene
{
    /// <summary>The menu, its character the child <paramref name="anak"/>.</summary>
    public static Node Build(ContentPack pack, Anak anak = Anak.Laki)
    {
        var names = pack.Tuning.Scenes;
        var timing = pack.Tuning.Menu;
        // The star rows run from 0 to Bintang.Paling inclusive, hence the + 1, so a row's index is
        // the number of stars it shows lit.
        var c = new Menu_Controller
        {
            dataimg_background_menu = [PackAssets.Picture(pack, PictureSlots.BgMenu)],
            durasi_animasi = timing.DurasiAnimasi,
            switch_animasi = timing.SwitchAnimasi,
            scene_target = pack.Tuning.MenuSceneTarget,
            scene_latihan = names.Latihan,
            dataimg_bintang_menu = Enumerable.Range(0, Bintang.Paling + 1).Select(n => StarRow(pack, n)).ToList(),
        }.WithSoundTrio(pack);
        var strip = new Scroll_Menu_Controller { startButton_menu = StartButton, dispost_axis = WrapDistance, lesson_menu = [.. StripLessons] };
        c.scroll_menu = strip;

        var root = Ui.Canvas(names.Menu);
        root.Controllers.Add(c);
        root.Controllers.Add(strip);

        c.img_background = root.Add(Ui.Stretch("img_background", c.dataimg_background_menu[0]));
        (c.awan_pagi_anim, c.awan_siang_anim, c.awan_malam_anim, c.bintang_anim) = SkyLayers.AddAll(root, pack);

        c.img_title = root.Add(Ui.Hidden(Ui.Image("img_title", PackAssets.Picture(pack, PictureSlots.TitleMenu), Title)));
        c.img_title.Image!.PreserveAspect = true;

        c.pnl_menu = root.Add(Ui.Image("pnl_menu", Looks.Card("menu.panel", Panel.Size.X, Panel.Size.Y, 0.55f), Panel));
        c.pnl_menu.Scale = new Vector3(PanelStartScale);
        // The blank, fully transparent image is there to catch taps, so a drag can also begin in
        // the gaps between cards.
        var viewport = c.pnl_menu.Add(new Node("scroll_menu", ViewportSize.X, ViewportSize.Y)
        {
            Image = new ImageRef(Looks.Blank, catchesTaps: true) { Alpha = 0 },
            ClipsChildren = true,
        });
        var content = viewport.Add(new Node("strip_menu", CardSpacing, ViewportSize.Y));
        strip.pnl_menu = new RectRef(content);
        // The centre marker hangs from the viewport and not from the strip, so it stays put while
        // the cards scroll past it.
        strip.center_menu = new RectRef(viewport.Add(new Node("center_menu")));
        for (var i = 0; i < StripLessons.Length; i++)
        {
            // StripLessons turns a place on the strip into an index in pack.Lessons; the tap
            // passes on the lesson's own Id, not the place i.
            var lesson = pack.Lessons[StripLessons[i]];
            var card = content.Add(Ui.Button($"btn_menu[{i}]", PackAssets.File(pack, lesson.Button), new Box(new Vector2(CardX(i), 0), CardSize),
                Binding.Of(c.Klik_Menu, lesson.Id)));
            // Button and stars are appended in the same pass, so index i means the same card in
            // both lists. Each card starts with the row of no lit stars.
            strip.btn_menu.Add(card);
            c.img_bintang_menu.Add(card.Add(Ui.Image($"img_bintang_menu[{i}]", c.dataimg_bintang_menu[0], CardStars)));
        }
        viewport.Scroll = new HorizontalScroll(content)
        {
            DecelerationRate = StripDeceleration,
            OnBeginDrag = Binding.Of(strip.Start_Drag),
            OnEndDrag = Binding.Of(strip.End_Drag),
            ShowOnlyContentInView = true,
            WheelStep = CardSpacing,
        };

        c.img_karakter = root.Add(Ui.AnchoredAt(Ui.Image("img_karakter", PackAssets.CharacterOf(pack, anak),
            new Box(new Vector2(KarakterOutX, KarakterY), KarakterSize)), Ui.RightEdge));
        c.img_karakter.Image!.PreserveAspect = true;

        c.btn_prev = root.Add(Ui.Hidden(Ui.Keyed(Ui.Button("btn_prev", PackAssets.Picture(pack, PictureSlots.BtnPrev), Box.Square(Prev, ArrowSide), Binding.Of(strip.Klik_Prev_Menu)), Key.Left, Key.PageUp)));
        c.btn_next = root.Add(Ui.Hidden(Ui.Keyed(Ui.Button("btn_next", PackAssets.Picture(pack, PictureSlots.BtnNext), Box.Square(Next, ArrowSide), Binding.Of(strip.Klik_Next_Menu)), Key.Right, Key.PageDown)));

        // Shares the cards' handler, with a fixed 0 where a card passes its lesson's Id.
        c.btn_adzan = root.Add(Ui.AnchoredAt(Ui.Button("btn_adzan", PackAssets.Picture(pack, PictureSlots.BtnMenuAdzan),
            new Box(new Vector2(AdzanX, AdzanOutY), AdzanSize), Binding.Of(c.Klik_Menu, 0)), Ui.TopEdge));
        c.btn_latihan = root.Add(Ui.AnchoredAt(Ui.Button("btn_latihan", PackAssets.Picture(pack, PictureSlots.BtnMenuLatihan),
            new Box(new Vector2(LatihanX, LatihanOutY), LatihanSize), Binding.Of(c.Klik_Latihan)), Ui.TopEdge));

        c.btn_back = root.Add(Ui.Hidden(Ui.Button("btn_back", PackAssets.Picture(pack, PictureSlots.BtnBack), Box.Square(Back, BackSide),
            Binding.Of(c.Klik_Back))));
        // Escape does what Back does, so its label names the key.
        c.btn_back.Button!.Tooltip = Looks.Tooltip("menu.kembali", pack.Texts.Labels["kembali"], "Esc", BackTooltipSize);
        return root;
    }

    /// <summary>A card's best stars on a paper pill: <paramref name="won"/> lit stars, the rest pale.</summary>
    private static SpriteRef StarRow(ContentPack pack, int won)
    {
        // Picture 0 is the lit star and picture 1 the pale one, so with won = 2 the stars k = 0
        // and 1 are lit and the rest pale.
        var stars = PackAssets.Pictures(pack, PictureSlots.StarDalil);
        var (w, h) = (CardStars.Size.X, CardStars.Size.Y);
        var layers = new List<SpriteLayer> { new(Looks.RoundedRect("menu.bintang.alas", w, h, Looks.Paper.WithAlpha(0.92f), h / 2, null, Looks.CardEdge, 3)) };
        for (var k = 0; k < Bintang.Paling; k++)
        {
            // Places are fractions of the pill: stars 0.26 wide start at 0.08, 0.37 and 0.66, so
            // the third ends at 0.92 and both sides keep 0.08 free. A fourth would start at 0.95
            // and run past the edge.
            var x = 0.08f + k * 0.29f;
            layers.Add(new SpriteLayer(stars[k < won ? 0 : 1], x, 0.1f, 0.26f, 0.8f));
        }
        return SpriteRef.Layers($"menu.bintang.{won}", layers.ToArray());
    }
}
