/*
 * Builds the practice screen's three round panels and its result popup as node trees whose nodes
 * are also stored in the controller `_c`, which works on them later through those fields and
 * lists. `Build` calls these methods once each, after `FillLists`, because the stars read a
 * picture that `FillLists` loads. The panel methods return their group for `Build` to add, while
 * `ResultPopup` adds its two nodes to the root itself. Nodes made in a loop go into their list in
 * loop order, so index i names the same card, choice or star in the tree, in the list and in the
 * tap binding. Pictures that depend on the question start as `Looks.Blank`.
 */
using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Screens.Latihan;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Latihan.LatihanLayout;
using TypeScale = AyoSholat.App.Scenes.Looks.TypeScale;

namespace AyoSholat.App.Scenes.Latihan;

// The three round panels (cards to order, three choices, listening) and the result popup.
public static partial class LatihanScene
{
    private sealed partial class Builder
    {
        /// <summary>A round's panel covers the canvas; what it holds is placed from the canvas centre.</summary>
        private static readonly Box FullCanvas = Box.Sized(new Vector2(Ui.CanvasWidth, Ui.CanvasHeight));

        /// <summary>Six numbered places in a row with a card on each (a round shows as many as it has), and Check.</summary>
        private Node CardPanel()
        {
            var panel = _c.pnl_urutkan = Ui.Group("pnl_urutkan", FullCanvas);
            // One sprite serves all the places, since they differ only in position and number.
            var place = Looks.RoundedRect("latihan.tempat", PlaceSize.X, PlaceSize.Y, Looks.Paper.WithAlpha(0.35f), 44, null, Looks.CardEdge, 4);
            for (var i = 0; i < MostCards; i++)
            {
                var frame = panel.Add(Ui.Image($"img_tempat[{i}]", place, new Box(Place(i), PlaceSize)));
                _c.img_tempat.Add(frame);
                // The number is a child of its place and counts from 1: for i = 0 the sprite key
                // is "latihan.tempat.1" and the text "1".
                _c.img_nomor_tempat.Add(frame.Add(Ui.Image($"img_nomor_tempat[{i}]", Text($"latihan.tempat.{i + 1}", $"{i + 1}", PlaceNumber.Size, FontFace.LatinBold,
                    TypeScale.Default, Looks.Ink), PlaceNumber)));
            }
            // The cards get a second loop so that they follow every place in the panel and are
            // drawn over them. In a single loop, card 0 would pass under place 1 when dragged to
            // the right.
            for (var i = 0; i < MostCards; i++)
            {
                // A card starts on the place of the same index, but i stays the card's own number:
                // a tap reports which card was touched, not where it lies now.
                var card = panel.Add(Ui.Button($"btn_kartu[{i}]", Looks.Card("latihan.kartu", CardSize.X, CardSize.Y), new Box(Place(i), CardSize),
                    Binding.Of(_c.Klik_Kartu, i)));
                _c.btn_kartu.Add(card);
                _c.img_kartu.Add(card.Add(Ui.Image($"img_kartu[{i}]", Looks.Blank, CardPicture)));
                // `img_kartu[i]` is the image added just above, which holds as long as the list
                // was empty before the loop. Keeping the aspect stops a drawing of other
                // proportions from being stretched to `CardPicture`.
                _c.img_kartu[i].Image!.PreserveAspect = true;
                _c.img_nama_kartu.Add(card.Add(Ui.Image($"img_nama_kartu[{i}]", Looks.Blank, CardName)));
                // The card is a button and a draggable at once. The same drag object is attached
                // to the node and kept in `geser_kartu`, and both of its bindings carry the card's
                // index, as the tap does.
                var drag = new GeserKartu(card, CardSettleSeconds)
                {
                    OnBeginDrag = Binding.Of(_c.Angkat_Kartu, i),
                    OnEndDrag = Binding.Of(_c.Lepas_Kartu, i),
                };
                card.Scroll = drag;
                _c.geser_kartu.Add(drag);
            }
            _c.btn_periksa = panel.Add(Ui.Button("btn_periksa", Looks.Tag("latihan.periksa", Label("latihan.periksa"), Check.Size.X, Check.Size.Y, TypeScale.Large), Check,
                Binding.Of(_c.Klik_Periksa)));
            return panel;
        }

        /// <summary>The question's picture (a step) or text (a phrase, a prayer's name), and three choices under it.</summary>
        private Node ChoicePanel()
        {
            var panel = _c.pnl_pilihan = Ui.Group("pnl_pilihan", FullCanvas);
            // The margin counts twice per axis, once for each side: a 300 by 200 picture with a
            // margin of 10 would need a 320 by 220 frame. The picture inside keeps `Picture.Size`,
            // which leaves the margin as a border.
            var framed = Picture.Size + new Vector2(2 * PictureFrameMargin);
            var frame = _c.img_bingkai_soal = panel.Add(Ui.Image("img_bingkai_soal", Looks.Card("latihan.bingkai", framed.X, framed.Y), new Box(Picture.At, framed)));
            _c.img_gambar_soal = frame.Add(Ui.Image("img_gambar_soal", Looks.Blank, Box.Sized(Picture.Size)));
            _c.img_gambar_soal.Image!.PreserveAspect = true;
            // The text prompt has a card of its own beside the picture's frame. Neither is hidden
            // here, so showing the one that suits the question is left to whoever holds the two
            // fields.
            _c.img_bingkai_teks = panel.Add(Ui.Image("img_bingkai_teks", Looks.Card("latihan.bingkai.teks", PromptCard.Size.X, PromptCard.Size.Y), PromptCard));
            _c.img_teks_soal = _c.img_bingkai_teks.Add(Ui.Image("img_teks_soal", Looks.Blank, Prompt));
            for (var i = 0; i < RencanaLatihan.JumlahPilihan; i++)
            {
                // The binding passes the button's position, not an answer. What stands at position
                // i changes with the question, so the tap must be judged against the current one.
                var button = panel.Add(Ui.Button($"btn_pilihan[{i}]", Looks.Card("latihan.pilihan", ChoiceSize.X, ChoiceSize.Y), Choice(i),
                    Binding.Of(_c.Klik_Pilihan, i)));
                _c.btn_pilihan.Add(button);
                _c.img_pilihan.Add(button.Add(Ui.Image($"img_pilihan[{i}]", Looks.Blank, ChoiceText)));
            }
            return panel;
        }

        /// <summary>The recitation button, and three step pictures to choose from.</summary>
        private Node ListenPanel()
        {
            var panel = _c.pnl_dengarkan = Ui.Group("pnl_dengarkan", FullCanvas);
            // Takes the first look of the slot, so the pack must supply at least one or the scene
            // fails to build.
            _c.btn_putar = panel.Add(Ui.Button("btn_putar", PackAssets.Pictures(_pack, PictureSlots.BtnSuara)[0], Listen, Binding.Of(_c.Klik_Putar)));
            _c.btn_putar.Button!.Tooltip = Looks.Tooltip("latihan.tip.putar", Label("tip_suara"), ListenTooltipSize);
            for (var i = 0; i < RencanaLatihan.JumlahPilihan; i++)
            {
                // Laid out like `ChoicePanel` and with the same number of buttons, but with
                // separate lists and its own handler, so the two kinds of round never share nodes.
                var button = panel.Add(Ui.Button($"btn_gambar[{i}]", Looks.Card("latihan.gambar", StepChoiceSize.X, StepChoiceSize.Y), StepChoice(i),
                    Binding.Of(_c.Klik_Gambar, i)));
                _c.btn_gambar.Add(button);
                _c.img_gambar.Add(button.Add(Ui.Image($"img_gambar[{i}]", Looks.Blank, StepChoicePicture)));
                _c.img_gambar[i].Image!.PreserveAspect = true;
            }
            return panel;
        }

        /// <summary>The backdrop and the result panel: its heading, one to three stars, the count of right answers, Again and Back.</summary>
        private void ResultPopup(Node root)
        {
            // The backdrop goes in before the panel: it covers what the root already holds, yet
            // stays under the panel and its buttons.
            _c.pnl_popup = root.Add(Popup.Backdrop("latihan.backdrop"));
            var panel = _c.pnl_hasil = root.Add(Popup.Panel(Result, PackAssets.Picture(_pack, PictureSlots.PopupPanel), ResultSize));
            _c.img_hasil_judul = panel.Add(Ui.Image("img_hasil_judul", Looks.Blank, ResultHeading));
            // Every star has the lit picture and is hidden on its own, so a result is shown by
            // revealing as many as were won, without changing sprites.
            for (var i = 0; i < Bintang.Paling; i++)
                _c.img_hasil_bintang.Add(panel.Add(Ui.Hidden(Ui.Image($"img_hasil_bintang[{i}]", Star, ResultStar(i)))));
            _c.img_hasil_jumlah = panel.Add(Ui.Image("img_hasil_jumlah", Looks.Blank, ResultCount));
            _c.btn_ulangi = panel.Add(Ui.Button("btn_ulangi", Looks.Tag("latihan.ulangi", Label("latihan.ulangi"), ResultButtonSize.X, ResultButtonSize.Y, TypeScale.Default),
                Again, Binding.Of(_c.Klik_Ulangi)));
            // Uses the same handler as the Back button in the top row, so a change to
            // `Klik_Kembali` affects both ways out.
            _c.btn_kembali_hasil = panel.Add(Ui.Button("btn_kembali_hasil", Looks.Tag("latihan.kembali", Label("kembali"), ResultButtonSize.X, ResultButtonSize.Y, TypeScale.Default),
                Leave, Binding.Of(_c.Klik_Kembali)));
        }
    }
}
