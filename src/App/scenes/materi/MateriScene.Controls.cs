using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.Platform;
using AyoSholat.App.Screens.Materi;
using static AyoSholat.App.Screens.Materi.MateriLayout;

namespace AyoSholat.App.Scenes.Materi;

public static partial class MateriScene
{
    private sealed partial class Builder
    {
        /// <summary>
        /// The three text-layer buttons and the two call buttons, off the right edge until the opening slides
        /// the set of the lesson in. The Arabic layer and the general call start in their chosen look.
        /// </summary>
        private void SideButtons(Node root)
        {
            _c.btn_arab_materi = root.Add(SideButton("btn_arab_materi", _c.dataimg_btn_arab, 0, LayerStartX, ArabY, Binding.Of(_c.Klik_Materi_Arab)));
            _c.btn_latin_materi = root.Add(SideButton("btn_latin_materi", _c.dataimg_btn_latin, 1, LayerStartX, LatinY, Binding.Of(_c.Klik_Materi_Latin)));
            _c.btn_arti_materi = root.Add(SideButton("btn_arti_materi", _c.dataimg_btn_arti, 1, LayerStartX, ArtiY, Binding.Of(_c.Klik_Materi_Arti)));
            _c.btn_umum_materi = root.Add(SideButton("btn_umum_materi", _c.dataimg_btn_umum, 0, CallStartX, UmumY, Binding.Of(_c.Klik_Materi_Adzan_Umum)));
            _c.btn_shubuh_materi = root.Add(SideButton("btn_shubuh_materi", _c.dataimg_btn_shubuh, 1, CallStartX, ShubuhY, Binding.Of(_c.Klik_Materi_Adzan_Shubuh)));
        }

        /// <summary>
        /// Gives an icon-only button its name label from the pack's labels, with the key that presses it where it
        /// has one ("Kembali (Esc)"), above the button where something lies under it.
        /// </summary>
        private Node Tip(Node button, string labelKey, string? key = null, bool above = false)
        {
            button.Button!.Tooltip = key == null
                ? Looks.Tooltip($"materi.{labelKey}", Label(labelKey), TooltipSize, above)
                : Looks.Tooltip($"materi.{labelKey}", Label(labelKey), key, TooltipSize, above);
            return button;
        }

        private static Node SideButton(string name, List<SpriteRef> looks, int shown, float x, float y, Binding onTap)
        {
            var node = Ui.AnchoredAt(ToggleButton.Build(name, looks, shown, new Box(new Vector2(x, y), SideButtonSize), onTap), Ui.RightEdge);
            node.Pivot = Ui.RightEdge;
            return node;
        }

        /// <summary>Back and auto at the top left; home, hint and the tradition at the top right.</summary>
        private void CornerButtons(Node root)
        {
            // Escape does what this button does (the back key), so its label names the key; the label goes above
            // it, as the auto button's does: below both lies the step list's frame.
            _c.btn_back_materi = root.Add(Tip(Ui.Hidden(Square("btn_back_materi", Slot(PictureSlots.BtnBack), BackSide, Back, Binding.Of(_c.Klik_Back))),
                "kembali", "Esc", above: true));

            // Its label goes above it: below it lies the step list's frame.
            var auto = Tip(Ui.Hidden(Square("btn_auto_materi", Slot(PictureSlots.BtnAuto), AutoSide, Auto, Binding.Of(_auto.Klik_Auto))), "tip_otomatis", above: true);
            _c.auto_anim = new AnimatorRef(AnimationKind.Pulse, period: 1.6f, amount: 0.06f);
            auto.Animator = _c.auto_anim;
            _c.img_status_auto = auto.Add(Ui.Image("img_status_auto", _c.dataimg_status_auto[0], AutoStatus));
            _auto.img_status_auto = _c.img_status_auto;
            _auto.dataimg_status_auto = _c.dataimg_status_auto;
            _c.btn_auto_materi = root.Add(auto);

            Tip(root.Add(Square("", Slot(PictureSlots.BtnHome), HomeSide, MateriLayout.Home, Binding.Of(_c.Klik_Home))), "tip_beranda", above: true); // the hint button is under it
            _c.btn_hint_materi = root.Add(Tip(Ui.Hidden(Square("btn_hint_materi", Slot(PictureSlots.BtnHint), HintSide, Hint, Binding.Of(_c.Klik_Hint))), "tip_panduan"));
            // Its look (NU or Muhammadiyah) is set when the screen starts.
            _c.btn_syariat_materi = root.Add(Ui.Hidden(ToggleButton.Build("btn_syariat_materi", _c.dataimg_btn_syariat, 0, TraditionButton, Binding.Of(_c.Klik_Syariat))));
        }

        /// <summary>The backdrop behind the popup, the zoom view and the tutorial: it takes every tap that falls on it.</summary>
        private Node Backdrop()
        {
            _c.pnl_popup = Popup.Backdrop("materi.latar");
            return _c.pnl_popup;
        }

        /// <summary>The larger photograph, grown from scale 0 in front of the backdrop, with its own back button.</summary>
        private Node ZoomView()
        {
            var zoom = Ui.Image("pnl_zoom", Looks.RoundedRect("materi.zoom.bingkai", ZoomFrameSize.X, ZoomFrameSize.Y, Looks.Paper, 48, null,
                Looks.Sun, 10, Looks.DeepShadow), Box.Sized(ZoomFrameSize));
            zoom.Scale = Vector3.Zero;
            _c.pnl_zoom = zoom;
            _c.img_zoom = zoom.Add(Ui.Image("img_zoom", _c.dataimg_foto_zoom[1], Box.Sized(ZoomPictureSize)));
            _c.btn_zoom_kembali_materi = zoom.Add(Square("btn_zoom_kembali_materi", Slot(PictureSlots.BtnZoomKembali), ZoomBackSide, ZoomBack,
                Binding.Of(_c.Klik_Back_Zoom)));
            return zoom;
        }

        /// <summary>
        /// The tradition popup, above the screen at anchored Y 440 until it drops to −540, the middle of the
        /// screen: the tradition in use, the change of tradition and a close button.
        /// </summary>
        private Node TraditionPopup()
        {
            var popup = Popup.Panel(MateriLayout.TraditionPopup, Slot(PictureSlots.PopupPanel), PopupSize);
            _c.pnl_syariat = popup;
            var text = _pack.Texts.Popups["syariat"];
            popup.Add(Ui.Image("", Looks.Text("materi.syariat.judul", text.Title, PopupTitle.Size.X, PopupTitle.Size.Y, FontFace.LatinBold, Looks.TypeScale.Arabic,
                Looks.Leaf), PopupTitle));
            popup.Add(Ui.Image("", Looks.Text("materi.syariat.isi", text.Body, PopupBody.Size.X, PopupBody.Size.Y, FontFace.Latin, Looks.TypeScale.Caption, Looks.Ink),
                PopupBody));
            _c.btn_faham_syariat = popup.Add(Ui.Image("btn_faham_syariat", _c.dataimg_faham[0], Badge));
            popup.Add(Ui.Button("", Slot(PictureSlots.BtnGantiSyariat), ChangeTradition,
                Binding.Of(_c.Klik_GantiSyariat)));
            Popup.CloseButton(popup, Slot(PictureSlots.BtnClose), Box.Square(PopupClose, PopupCloseSide), Binding.Of(_c.Klik_Close_Syariat));
            return popup;
        }

        /// <summary>
        /// The tutorial's layer: the light and the echoes of the spotlight, the ten captions and lesson 0's own
        /// three (alpha 0, all on one card in one place), the pointing hand at rest and the skip button.
        /// </summary>
        private Node Tutorial(Node root)
        {
            var layer = Ui.Stretch("pnl_tutorial");
            layer.SetActive(false);
            _c.pnl_tutorial = layer;

            Spotlight(root, layer);

            _c.img_keterangan = new List<Node>();
            var captions = _pack.Texts.Tutorial.Take(HandPlaces.Length).Concat(_pack.Texts.TutorialAdzan).ToList();
            for (var k = 0; k < captions.Count; k++)
                _c.img_keterangan.Add(layer.Add(CaptionCard(k, captions[k].Text)));

            var hand = Ui.Image("img_hand", Slot(PictureSlots.Hand), new Box(HandRest, HandSize));
            hand.Pivot = HandPivot;
            _c.img_hand = layer.Add(hand);

            var skip = Ui.Button("btn_skip", Slot(PictureSlots.BtnSkip), Skip, Binding.Of(_c.Klik_Skip_Tutorial));
            _c.skip_anim = new AnimatorRef(AnimationKind.Pulse, period: 1.2f, amount: 0.07f);
            skip.Animator = _c.skip_anim;
            skip.SetActive(false);
            _c.btn_skip = layer.Add(skip);
            return layer;
        }

        /// <summary>Caption k: its words on the opaque caption card, shown by its alpha alone.</summary>
        private Node CaptionCard(int k, string words)
        {
            const float padX = 36, padY = 30;
            var look = SpriteRef.Layers($"materi.keterangan.{k}",
                new SpriteLayer(Slot(PictureSlots.CaptionPanel)),
                new SpriteLayer(Looks.Text($"materi.keterangan.{k}.teks", words, Caption.Size.X - 2 * padX, Caption.Size.Y - 2 * padY,
                    FontFace.LatinBold, Looks.TypeScale.Caption, Looks.Ink), padX / Caption.Size.X, padY / Caption.Size.Y,
                    1 - 2 * padX / Caption.Size.X, 1 - 2 * padY / Caption.Size.Y));
            var caption = Ui.Image($"img_keterangan[{k}]", look, Caption);
            caption.Image!.Alpha = 0;
            return caption;
        }

        /// <summary>
        /// The spotlight: a light behind the controls of the place the hand rests on, and echoes that draw
        /// them again above the backdrop. Each place lights the controls its caption names; lesson 0's own
        /// places light what that lesson shows there.
        /// </summary>
        private void Spotlight(Node root, Node layer)
        {
            var light = Ui.Image("img_cahaya", Looks.RoundedRect("materi.sorot", 64, 64, Looks.Spotlight, 30, null, Looks.Sun, 6), Box.Sized(Vector2.Zero));
            light.SetActive(false);
            _sorot.img_cahaya = layer.Add(light);
            _sorot.pnl_tutorial = layer;

            var places = HandPlaces.Zip(_pack.Texts.Tutorial, (at, caption) => (at, caption.Targets))
                .Concat(AdzanOwnCaptions.Zip(_pack.Texts.TutorialAdzan, (k, caption) => (AdzanHandPlaces[k], caption.Targets)));
            foreach (var (at, names) in places)
            {
                _sorot.tempat.Add(at);
                // A name the viewer does not have (a slip in an edited pack) lights nothing; the caption still shows.
                _sorot.sasaran.Add(names.Select(root.Find).OfType<Node>().ToList());
            }
            var echoes = _sorot.sasaran.Max(t => t.Count);
            for (var i = 0; i < echoes; i++)
            {
                var echo = new Node($"img_sorot[{i}]");
                echo.SetActive(false);
                _sorot.img_sorot.Add(layer.Add(echo));
            }
        }
    }
}
