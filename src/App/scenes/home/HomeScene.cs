/*
 * Builds the node tree of the home screen in two steps. The constructor creates the two
 * controllers and fills them with pictures, links and timings from the pack; Build then creates
 * the nodes, binds their taps to controller handlers and stores the nodes the controllers work
 * with in their fields. That order matters, because the background, the character and the settings
 * toggles read their pictures from the controller's lists. Nodes are added from back to front,
 * ending with the popups, whose methods are in another part of the same builder.
 */
using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Home;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Home.HomeLayout;

namespace AyoSholat.App.Scenes.Home;

/// <summary>
/// Builds "Home_Scene" from the content pack: the sky and its clouds, the title, the character, the four
/// main buttons and the corner buttons, then the backdrop and the four popups above them. Fields of
/// <see cref="Home_Controller"/> and <see cref="Share_Controller"/> are filled here; nothing else is touched.
/// </summary>
public static partial class HomeScene
{
    /// <summary>Home, its character the child <paramref name="anak"/> until the settings toggle changes it.</summary>
    public static Node Build(ContentPack pack, Anak anak = Anak.Laki) => new Builder(pack, anak).Build();

    private sealed partial class Builder
    {
        private readonly ContentPack _pack;
        /// <summary>
        /// Created by the constructor with its data, then given its nodes while Build runs.
        /// </summary>
        private readonly Home_Controller _c;
        private readonly Share_Controller _share;
        /// <summary>
        /// Used as an index into the character pictures and the toggle's pictures, so both lists
        /// must follow the enum's numbering.
        /// </summary>
        private readonly Anak _anak;

        public Builder(ContentPack pack, Anak anak)
        {
            _pack = pack;
            _anak = anak;
            var names = pack.Tuning.Scenes;
            var timing = pack.Tuning.Home;
            var store = pack.Tuning.Store;
            // The character list puts Laki before Perempuan and is read with (int)_anak; swapping
            // the two entries would show the wrong child. WithSoundTrio ends the chain and returns
            // the controller that is stored.
            _c = new Home_Controller
            {
                backsound_clip = PackAssets.Clip(pack, pack.Sounds.MusicHome),
                durasi_animasi = timing.DurasiAnimasi,
                switch_animasi = timing.SwitchAnimasi,
                scene_menu = names.Menu,
                dalil_scene = names.Dalil,
                dataimg_background = PackAssets.Pictures(pack, PictureSlots.BgHome),
                dataimg_sound_bg = PackAssets.Pictures(pack, PictureSlots.SoundBg),
                dataimg_sound_fx = PackAssets.Pictures(pack, PictureSlots.SoundFx),
                dataimg_karakter = [PackAssets.CharacterOf(pack, Anak.Laki), PackAssets.CharacterOf(pack, Anak.Perempuan)],
                dataimg_btn_karakter = PackAssets.Pictures(pack, PictureSlots.BtnKarakter),
                url_rate_android = store.UrlRateAndroid,
                url_rate_ios = store.UrlRateIos,
                url_more_android = store.UrlMoreAndroid,
                url_more_ios = store.UrlMoreIos,
            }.WithSoundTrio(pack);
            _share = new Share_Controller
            {
                title = store.ShareTitle,
                link_game_android = store.LinkGameAndroid,
                link_game_IOS = store.LinkGameIos,
            };
        }

        /// <summary>
        /// Call it once per builder: the controllers are made in the constructor, so a second call
        /// would add the same ones to another root and point their fields at the new nodes.
        /// </summary>
        public Node Build()
        {
            var root = Ui.Canvas(_pack.Tuning.Scenes.Home);
            root.Controllers.Add(_c);
            root.Controllers.Add(_share);

            _c.img_background = root.Add(Ui.Stretch("img_background", _c.dataimg_background[0]));
            root.Add(Sky());
            _c.img_title = root.Add(Ui.Hidden(Picture("img_title", PictureSlots.TitleApp, Title)));
            // Node and controller share one animator object, so what the controller does to
            // title_anim acts on the title itself.
            _c.title_anim = _c.img_title.Animator = new AnimatorRef(AnimationKind.Bob, TitleBobSeconds, TitleBobUnits);
            root.Add(Character());
            MainButtons(root);
            CornerButtons(root);

            // The backdrop comes after the buttons and before the panels, so it covers the screen
            // but not the popup. The reset question is added last and therefore lies above the
            // settings panel it is asked from.
            _c.pnl_popup = root.Add(Popup.Backdrop("home.latar"));
            _c.pnl_bermain = root.Add(PlayPopup());
            _c.pnl_about = root.Add(AboutPopup());
            _c.pnl_setting = root.Add(SettingPopup());
            _c.pnl_close = root.Add(ExitPopup());
            _c.pnl_hapus = root.Add(ResetStarsPopup());
            return root;
        }

        /// <summary>Clouds in a band one loop wide, repeated left and right of it, all moved by the one animator.</summary>
        private Node Sky()
        {
            // The animator sits on the group, so the clouds keep their distances while the whole
            // sky drifts.
            var sky = Ui.Group("awan", Box.Sized(new Vector2(Ui.CanvasWidth, Ui.CanvasHeight)));
            _c.awan_anim = sky.Animator = new AnimatorRef(AnimationKind.Drift, CloudLoopSeconds, CloudLoopWidth);
            var looks = new[] { Slot(PictureSlots.AwanPagi), Slot(PictureSlots.AwanSiang) };
            // Three copies at offsets of minus one, zero and plus one loop width keep the view
            // filled as the group moves. Since i restarts in each copy, a cloud has the same
            // picture in all three, and a jump back by one width goes unseen. The two looks
            // alternate: clouds 0 and 2 take the first, cloud 1 the second.
            for (var copy = -1; copy <= 1; copy++)
                for (var i = 0; i < Clouds.Length; i++)
                    sky.Add(Ui.Image("", looks[i % looks.Length], new Box(Clouds[i] + new Vector2(copy * CloudLoopWidth, 0), SkyLayers.CloudSize)));
            return sky;
        }

        /// <summary>Anchored to the right edge, waiting past it until the opening walks it in.</summary>
        private Node Character()
        {
            var karakter = Ui.Image("img_karakter", _c.dataimg_karakter[(int)_anak], new Box(new Vector2(KarakterOutX, KarakterY), KarakterSize));
            // AnchoredAt changes and returns the same node, so the field and the returned value
            // are one object. From here on its X counts from the canvas's right edge.
            _c.img_karakter = Ui.AnchoredAt(karakter, Ui.RightEdge);
            return karakter;
        }

        private void MainButtons(Node root)
        {
            // The calls work from the inside out: make the button, hang its tag on it, set its
            // scale to 0, add it to the root, then keep it in the controller.
            _c.btn_play = root.Add(Ui.Hidden(Tagged(Ui.Button("btn_play", Slot(PictureSlots.BtnPlay), Box.Square(Play, PlaySide),
                Binding.Of(_c.Klik_Play)), "main", TagBelowPlay)));
            _c.btn_setting = root.Add(Ui.Hidden(Tagged(Square("btn_setting", PictureSlots.BtnSetting, SettingButton, Binding.Of(_c.Klik_Setting)), "pengaturan", TagBelowRow)));
            _c.btn_about = root.Add(Ui.Hidden(Tagged(Square("btn_about", PictureSlots.BtnAbout, AboutButton, Binding.Of(_c.Klik_About)), "tentang", TagBelowRow)));
            _c.btn_close = root.Add(Ui.Hidden(Tagged(Square("btn_close", PictureSlots.BtnExit, ExitButton, Binding.Of(_c.Klik_Exit)), "keluar", TagBelowRow)));
        }

        /// <summary>Rate, more apps and share; never locked, never animated.</summary>
        private void CornerButtons(Node root)
        {
            // These buttons are kept in no controller field and start at full scale, as Hidden is
            // not applied to them.
            Corner(root, PictureSlots.BtnRate, Rate, Binding.Of(_c.Klik_Rate), "nilai");
            Corner(root, PictureSlots.BtnMore, More, Binding.Of(_c.KLik_More), "lainnya");
            // Sharing is bound to the share controller, unlike its two neighbours.
            Corner(root, PictureSlots.BtnShare, Share, Binding.Of(_share.share_media), "bagikan");
        }

        /// <summary>
        /// Like Tagged, but with the smaller corner size and type, and it adds the button to the
        /// root itself.
        /// </summary>
        private void Corner(Node root, string slot, Vector2 at, Binding onTap, string label)
        {
            var button = root.Add(Ui.Button("", Slot(slot), Box.Square(at, CornerSide), onTap));
            button.Add(Tag(label, CornerTagSize, -TagBelowCorner, Looks.TypeScale.CornerTag));
        }

        // ---- small helpers ----

        private SpriteRef Slot(string slot) => PackAssets.Picture(_pack, slot);

        private string Label(string key) => PackAssets.Label(_pack, key);

        private Node Picture(string name, string slot, Box box) => Ui.Image(name, Slot(slot), box);

        private Node Square(string name, string slot, Vector2 at, Binding onTap) =>
            Ui.Button(name, Slot(slot), Box.Square(at, RowSide), onTap);

        /// <summary>The button's name on a paper tag under it; a child, so it pops in and out with its button.</summary>
        private Node Tagged(Node button, string label, float below)
        {
            // Y grows upwards, so the distance is negated to put the tag below the button's
            // middle: 90 becomes -90.
            button.Add(Tag(label, TagSize, -below, Looks.TypeScale.Small));
            return button;
        }

        /// <summary>
        /// The picture is drawn at the same size as its box, so the text is not stretched. Its key
        /// comes from the label alone, so two tags with one label but different sizes would share a
        /// key.
        /// </summary>
        private Node Tag(string label, Vector2 size, float y, float fontSize) =>
            Ui.Image("", Looks.Tag($"home.tag.{label}", Label(label), size.X, size.Y, fontSize), new Box(new Vector2(0, y), size));
    }
}
