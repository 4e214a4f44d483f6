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
        /// The frame of the step list with the six lists in it, all at scale 0 (the opening grows the one of
        /// the lesson), and the page number. Each list is a paged viewport: its pages side by side, turned by
        /// a drag or by the page buttons, each page change reported to <c>Set_No_Halaman</c>.
        /// </summary>
        private Node StepList()
        {
            var frame = Ui.AnchoredAt(Ui.Image("pnl_list_materi", Slot(PictureSlots.ListFrame), new Box(new Vector2(ListX, ListStartY), ListFrameSize)), Ui.BottomEdge);
            frame.Pivot = Ui.BottomEdge;
            _c.pnl_list_materi = frame;

            _c.pnl_list_2_rakaat = frame.Add(StepListOf("pnl_list_2_rakaat", _pack.Nu.ListFor(2), nu: true));
            _c.pnl_list_3_rakaat = frame.Add(StepListOf("pnl_list_3_rakaat", _pack.Nu.ListFor(3), nu: true));
            _c.pnl_list_4_rakaat = frame.Add(StepListOf("pnl_list_4_rakaat", _pack.Nu.ListFor(4), nu: true));
            _c.pnl_list_2_rakaat_MD = frame.Add(StepListOf("pnl_list_2_rakaat_MD", _pack.Md.ListFor(2), nu: false));
            _c.pnl_list_3_rakaat_MD = frame.Add(StepListOf("pnl_list_3_rakaat_MD", _pack.Md.ListFor(3), nu: false));
            _c.pnl_list_4_rakaat_MD = frame.Add(StepListOf("pnl_list_4_rakaat_MD", _pack.Md.ListFor(4), nu: false));
            _lists.pnl_list.AddRange(new[]
            {
                _c.pnl_list_2_rakaat, _c.pnl_list_3_rakaat, _c.pnl_list_4_rakaat,
                _c.pnl_list_2_rakaat_MD, _c.pnl_list_3_rakaat_MD, _c.pnl_list_4_rakaat_MD,
            });
            foreach (var t in new[] { _pack.Nu, _pack.Md })
                foreach (var rakaat in new[] { 2, 3, 4 })
                    _auto.urutan_langkah.Add(t.ListFor(rakaat).Pages.Select(p => p.Steps.ToList()).ToList());

            // Under the book's spine, between the page buttons; it travels with the list.
            _c.img_halaman = frame.Add(Ui.Image("img_halaman", _c.dataimg_nomer_halaman[1], new Box(InList(PageNumber), PageNumberSize)));
            return frame;
        }

        private Node StepListOf(string name, StepList list, bool nu)
        {
            var w = ListViewportSize.X;
            // The viewport catches taps (without showing anything), so a drag can start between buttons.
            var viewport = new Node(name, w, ListViewportSize.Y)
            {
                AnchoredPosition = new Vector2(0, ListViewportY),
                Scale = Vector3.Zero,
                Image = new ImageRef(null, catchesTaps: true) { Color = Rgba.Clear },
            };
            var content = viewport.Add(new Node("", w, ListViewportSize.Y));
            for (var p = 0; p < list.Pages.Count; p++)
                content.Add(StepPage(list.Pages[p], p, nu));
            viewport.Scroll = new PagedScroll(content, list.Pages.Count, w)
            {
                OnPageChanged = Binding.OfValue(_c.Set_No_Halaman),
                SettleTime = 0.2f,
                ShowOnlyPageInView = true,
            };
            return viewport;
        }

        /// <summary>Page <paramref name="index"/> (0-based) of a list, its place in the strip of pages.</summary>
        private Node StepPage(StepPage page, int index, bool nu)
        {
            var node = new Node("", ListViewportSize.X, ListViewportSize.Y) { AnchoredPosition = new Vector2(index * ListViewportSize.X, 0) };
            node.Add(Ui.Image("", PageLabel(page.Label), new Box(new Vector2(0, PageLabelY), PageLabelSize)));
            for (var i = 0; i < page.Steps.Count; i++)
            {
                var at = new Vector2(StepColumns[i % StepColumns.Length], StepRows[i / StepColumns.Length]);
                node.Add(StepButton(page.Steps[i], index + 1, at, nu));
            }
            return node;
        }

        /// <summary>A step button: a small picture of the position (the chosen child's, as the tradition teaches it) over the step's name; a tap shows the step.</summary>
        private Node StepButton(int step, int page, Vector2 at, bool nu)
        {
            var info = _pack.Steps[step]!;
            var button = Ui.Button("", StepLooks[0], new Box(at, new Vector2(StepButtonW, StepButtonH)), Binding.Of(_c.Klik_List_Materi, step));
            _tanda.tombol_langkah.Add((button, step, page));
            button.Add(Ui.Image("", PackFile(info.For(Girl, nu).Illustration), StepPicture));
            button.Add(Ui.Image("", StepLabel(step, info.Title), MateriLayout.StepLabel));
            return button;
        }

        /// <summary>The card of a step: [0] plain, [1] the open step, fresh green with a green border.</summary>
        private List<SpriteRef> StepLooks => _tanda.dataimg_langkah ??=
        [
            Looks.RoundedRect("materi.langkah", StepButtonW, StepButtonH, Looks.StepFill, 26, null, Looks.StepBorder, StepBorder, Looks.SoftShadow),
            Looks.RoundedRect("materi.langkah.buka", StepButtonW, StepButtonH, Looks.OpenStepFill, 26, null, Looks.Leaf, OpenStepBorder, Looks.SoftShadow),
        ];

        private readonly Dictionary<int, SpriteRef> _stepLabels = new();

        private SpriteRef StepLabel(int step, string title)
        {
            if (!_stepLabels.TryGetValue(step, out var s))
            {
                s = Looks.Text($"materi.langkah.{step}", title, MateriLayout.StepLabel.Size.X, MateriLayout.StepLabel.Size.Y, FontFace.LatinBold, StepLabelSize, Looks.Ink, lineSpacing: 0.95f);
                _stepLabels[step] = s;
            }
            return s;
        }

        private readonly Dictionary<string, SpriteRef> _pageLabels = new(StringComparer.Ordinal);

        private SpriteRef PageLabel(string label)
        {
            if (!_pageLabels.TryGetValue(label, out var s))
            {
                s = Looks.Text($"materi.halaman.{label}", label, PageLabelSize.X, PageLabelSize.Y, FontFace.LatinBold, Looks.TypeScale.Body, Looks.Leaf);
                _pageLabels[label] = s;
            }
            return s;
        }

        /// <summary>The page buttons under the list's frame; the opening pops them in.</summary>
        private void PageButtons(Node root)
        {
            _c.btn_prev_list = _lists.btn_prev_list = root.Add(Ui.Hidden(Ui.Keyed(Square("btn_prev_list", Slot(PictureSlots.BtnPrevList), ListButtonSide, PrevList,
                Binding.Of(_lists.Klik_Prev_List)), Key.PageUp, Key.Left)));
            _c.btn_next_list = _lists.btn_next_list = root.Add(Ui.Hidden(Ui.Keyed(Square("btn_next_list", Slot(PictureSlots.BtnNextList), ListButtonSide, NextList,
                Binding.Of(_lists.Klik_Next_List)), Key.PageDown, Key.Right)));
            _c.btn_latihan_materi = root.Add(Ui.Hidden(Ui.Button("btn_latihan_materi",
                Looks.Tag("materi.latihan", Label("latihan"), PracticeButton.Size.X, PracticeButton.Size.Y, Looks.TypeScale.Large), PracticeButton, Binding.Of(_c.Klik_Latihan))));
        }
    }
}
