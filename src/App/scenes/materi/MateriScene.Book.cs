/*
 * Builds the viewer's open book as one node with everything on its pages as children, so moving
 * the book moves them all. `Book` draws the cover through `BookLook`, fills the left page, then
 * the right, and ends with `ReadingPager`. Places from the layout go through `InBook` before a
 * child gets them. Most nodes are stored in the controller `_c`, but the reading's arrows and page
 * number go to `_pager`, which handles their taps. The picture lists in `_c` must be filled before
 * `Book` runs, as it reads its starting pictures from them.
 */
using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Materi.MateriLayout;

namespace AyoSholat.App.Scenes.Materi;

public static partial class MateriScene
{
    private sealed partial class Builder
    {
        /// <summary>
        /// The open book, above the screen until the opening drops it in. Left page: the explanation, the
        /// photograph and the illustration in one place, their two buttons and the zoom button. Right page:
        /// the title, the reading heading, the three reading areas, the sound button and the reading's pages.
        /// </summary>
        private Node Book()
        {
            // The horizontal pivot of 0.5 makes `BookX` the middle of the book. `BookLook` relies
            // on this when it takes `BookX - w / 2` as the left edge, so change the two together.
            var book = new Node("pnl_buku_materi", BookSize.X, BookSize.Y)
            {
                Pivot = new Vector2(0.5f, 0),
                AnchoredPosition = new Vector2(BookX, BookStartY),
                Image = new ImageRef(BookLook()),
            };
            _c.pnl_buku_materi = book;

            // Left page.
            _c.img_penjelasan_materi = book.Add(Ui.Image("img_penjelasan_materi", _c.dataimg_penjelasan_materi[1], InBook(Explanation)));
            _c.img_illustrasi_materi = book.Add(Ui.Image("img_illustrasi_materi", _c.dataimg_ilustrasi_materi[1], InBook(PictureArea)));
            // Shares `PictureArea` with the illustration and is added after it, so the photograph
            // lies on top while both are showing.
            _c.img_foto_materi = book.Add(Ui.Image("img_foto_materi", _c.dataimg_foto_materi[1], InBook(PictureArea)));
            // Added after the pictures so that they cannot cover it.
            _c.btn_zoom_materi = book.Add(Square("btn_zoom_materi", Slot(PictureSlots.BtnZoom), ZoomSide, InBook(Zoom), Binding.Of(_c.Klik_Zoom)));
            _c.btn_ilustrasi_materi = book.Add(Square("btn_ilustrasi_materi", Slot(PictureSlots.BtnIlustrasi), PictureButtonSide, InBook(Illustration),
                Binding.Of(_c.Klik_Illustrasi)));
            _c.btn_gambar_materi = book.Add(Square("btn_gambar_materi", Slot(PictureSlots.BtnGambar), PictureButtonSide, InBook(Photo), Binding.Of(_c.Klik_Foto)));
            // The captions take X from their button but Y from `PictureButtonLabelY`: a button
            // moved sideways takes its caption along, one moved up or down does not.
            book.Add(Ui.Image("", ButtonCaption("ilustrasi"), InBook(new Box(new Vector2(Illustration.X, PictureButtonLabelY), PictureButtonLabelSize))));
            book.Add(Ui.Image("", ButtonCaption("foto"), InBook(new Box(new Vector2(Photo.X, PictureButtonLabelY), PictureButtonLabelSize))));

            // Right page.
            _c.img_title_materi = book.Add(Ui.Image("img_title_materi", _c.dataimg_title_materi[1], InBook(Title)));
            _c.img_title_bacaan = book.Add(Ui.Image("img_title_bacaan", _c.dataimg_title_bacaan[0], InBook(Heading)));
            _c.pnl_bacaan_adzan = book.Add(AdzanArea());
            // The name, the pack data and the flag all say which tradition this is, so they have
            // to agree in each of these two calls.
            _c.pnl_bacaan_NU = book.Add(TraditionArea("NU", _pack.Nu, isNu: true));
            _c.pnl_bacaan_MD = book.Add(TraditionArea("MD", _pack.Md, isNu: false));
            // `Tip` returns the button it was given, which lets it sit between building and
            // adding. The toggle starts in look 0.
            _c.btn_suara_materi = book.Add(Tip(ToggleButton.Build("btn_suara_materi", _c.dataimg_btn_suara, 0, Box.Square(InBook(Sound), SoundSide),
                Binding.Of(_c.Klik_Suara)), "tip_suara"));
            ReadingPager(book);
            return book;
        }

        /// <summary>A cover with two pages and a dark line at the spine, drawn to the book's size.</summary>
        private static SpriteRef BookLook()
        {
            var (w, h, margin, gap) = (BookSize.X, BookSize.Y, BookMargin, SpineGap);
            // The layers are placed in fractions of the book's size, while the layout gives the
            // spine on the same axis as `BookX`. Subtracting the book's left edge and dividing by
            // the width converts it: with w = 1000, `BookX` = 0 and `SpineX` = 0, the spine is at
            // 500 / 1000 = 0.5.
            var spine = (SpineX - (BookX - w / 2)) / w;
            var top = margin / h;
            var pageH = (h - 2 * margin) / h;
            var left = margin / w;
            // Each page runs from the outer margin to half a gap short of the spine. Continuing
            // with a margin of 20 and a gap of 10: left = 0.02, leftW = 0.5 - 0.005 - 0.02 =
            // 0.475, rightX = 0.505 and rightW = 1 - 0.02 - 0.505 = 0.475.
            var leftW = spine - gap / 2 / w - left;
            var rightX = spine + gap / 2 / w;
            var rightW = 1 - margin / w - rightX;
            // A shape wants its size in layout units, not fractions, so the height is multiplied
            // back by h here and the callers do the same with the width.
            SpriteRef PageShape(string key, float width) =>
                SpriteRef.Shape(key, new ShapeSpec(ShapeKind.RoundedRect, width, pageH * h, Looks.BookPage, 22, Looks.BookPageEdge));
            // The order is the stacking order: the cover fills the whole book, the pages lie on
            // it, and the spine comes last, exactly as wide as the gap between the pages.
            return SpriteRef.Layers("materi.buku",
                new SpriteLayer(Looks.RoundedRect("materi.buku.sampul", w, h, Looks.BookCover, 44, Looks.BookCoverEdge, null, 0, Looks.Shadow)),
                new SpriteLayer(PageShape("materi.buku.kiri", leftW * w), left, top, leftW, pageH),
                new SpriteLayer(PageShape("materi.buku.kanan", rightW * w), rightX, top, rightW, pageH),
                new SpriteLayer(Looks.RoundedRect("materi.buku.punggung", gap, pageH * h, Looks.BookSpine, 4), spine - gap / 2 / w, top, gap / w, pageH));
        }

        private SpriteRef ButtonCaption(string labelKey) =>
            Looks.Text($"materi.label.{labelKey}", Label(labelKey), PictureButtonLabelSize.X, PictureButtonLabelSize.Y,
                FontFace.LatinBold, Looks.TypeScale.Label, Looks.Ink);

        /// <summary>The arrows and the "page / pages" number of a reading that runs over several pages.</summary>
        private void ReadingPager(Node book)
        {
            // The arrows and the number start inactive, so a reading that fits on one page shows
            // none of them unless the pager turns them on. Left and Page Up press this arrow,
            // Right and Page Down the other.
            _pager.btn_prev_bacaan = book.Add(Inactive(Ui.Keyed(Square("btn_prev_bacaan", Slot(PictureSlots.BtnPrevBacaan), ReadingArrowSide, InBook(ReadingPrev),
                Binding.Of(_pager.Klik_Prev_Bacaan)), Key.Left, Key.PageUp)));
            // Has no picture yet, because its text depends on the reading and the page.
            _pager.img_halaman_bacaan = book.Add(Inactive(Ui.Image("img_halaman_bacaan", null, new Box(InBook(ReadingPageNumber), ReadingPageNumberSize))));
            _pager.btn_next_bacaan = book.Add(Inactive(Ui.Keyed(Square("btn_next_bacaan", Slot(PictureSlots.BtnNextBacaan), ReadingArrowSide, InBook(ReadingNext),
                Binding.Of(_pager.Klik_Next_Bacaan)), Key.Right, Key.PageDown)));
        }
    }
}
