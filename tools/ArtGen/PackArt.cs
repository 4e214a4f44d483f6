/*
 * Builds the picture set of the app by pairing file names with drawing callbacks and passing them
 * to Png.Save. The public methods each produce one group of pictures and don't depend on each
 * other's output, but lessons and interface read the shared content pack, so Use has to run before
 * them. Pictures that a screen places take their size from that screen's layout class through the
 * local Save, which hands whole-pixel dimensions to the callback; the rest carry fixed sizes.
 * Shapes, figures and skies come from the Ui, Figure, StepArt and Sky helpers, and this code
 * chooses their colours, words and positions.
 */
using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Screens.Home;
using AyoSholat.App.Screens.Intro;
using AyoSholat.App.Screens.Materi;
using AyoSholat.App.Screens.Syariat;
using SkiaSharp;

namespace AyoSholat.ArtGen;

/// <summary>
/// Every picture of the pack, under the names content/*.json refer to. The words on them (lesson names,
/// button labels, headings, titles) come from the pack itself, and a picture whose place a screen's layout
/// sizes is drawn at that size, so a changed label or size shows up as a stale picture in CI. Longer than
/// most files: it is the list of every picture of the pack, one line or a few each, in the order of the slots.
/// </summary>
internal static class PackArt
{
    /// <summary>
    /// Indexed by lesson number, 0 to 5, for both the lesson's background and the small window on
    /// its button, so the two show the same sky. Reordering the entries changes both pictures; the
    /// loops over lessons expect six entries.
    /// </summary>
    private static readonly Sky.Time[] LessonSky = [Sky.Pagi, Sky.Fajar, Sky.Siang, Sky.Sore, Sky.Senja, Sky.Malam];

    /// <summary>
    /// Starts as null with the compiler's warning silenced. Lessons and Interface fail with a null
    /// reference if they run before Use has set it.
    /// </summary>
    private static ContentPack _pack = null!;

    public static void Use(ContentPack pack) => _pack = pack;

    /// <summary>
    /// Looks a label up by its key in texts.json and stops the run when it is absent, naming the
    /// key in the message, so no button is drawn with an empty or made-up word.
    /// </summary>
    private static string Label(string key) =>
        _pack.Texts.Labels.TryGetValue(key, out var s) ? s : throw new InvalidOperationException($"texts.json: labels.{key}: missing; a picture shows it");

    /// <summary>Draws a picture at the size its screen's layout gives it.</summary>
    private static void Save(string relative, Vector2 size, Action<SKCanvas, int, int> draw)
    {
        // Layout sizes are floats while a picture needs whole pixels. MathF.Round sends halves to
        // the even number, so 120.5 gives 120 and 121.5 gives 122. The callback gets these same
        // rounded values, which keeps its drawing in step with the canvas.
        int w = (int)MathF.Round(size.X), h = (int)MathF.Round(size.Y);
        Png.Save(relative, w, h, c => draw(c, w, h));
    }

    /// <summary>The second line of a lesson's button: what it teaches.</summary>
    private static string LessonSubtitle(Lesson lesson) => lesson.Rakaat == 0 ? "Panggilan Sholat" : $"{lesson.Rakaat} Rakaat";

    /// <summary>
    /// Writes three pictures per step for the boy and three for the girl, using one pose for both,
    /// so changing a pose in Poses.ForStep changes both sets.
    /// </summary>
    public static void Steps()
    {
        // Steps count from 1, not 0, and the number goes straight into the file names, so the
        // names run from 01 to 15.
        for (var step = 1; step <= 15; step++)
        {
            var pose = Poses.ForStep(step);
            StepPictures("images/steps/", step, pose, Outfit.Boy);
            // The girl, from the same pose in her mukena.
            StepPictures("images/steps/girl/", step, pose, Outfit.Mukena);
        }
        // Poses.GirlNu holds pairs of step number and pose for steps where the girl has a pose of
        // her own. They go to a separate folder under the same file names, so the girl's general
        // pictures stay as they are and the folder has files for just the listed steps.
        foreach (var (step, pose) in Poses.GirlNu)
            StepPictures("images/steps/girl/nu/", step, pose, Outfit.Mukena);
    }

    /// <summary>The illustration, photo and zoom of one step, under the names content/lessons/steps.json gives them.</summary>
    private static void StepPictures(string folder, int step, Pose pose, Outfit outfit)
    {
        // The 00 format pads the number to two digits: step 3 gives ilustrasi_03.png and step 12
        // gives ilustrasi_12.png.
        Png.Save($"{folder}ilustrasi_{step:00}.png", StepArt.Size, StepArt.Size, c => StepArt.Illustration(c, pose, outfit));
        Png.Save($"{folder}foto_{step:00}.png", StepArt.Size, StepArt.Size, c => StepArt.Photo(c, pose, StepArt.Size, outfit: outfit));
        // The zoom is the photo drawn again at the larger canvas's own size rather than the saved
        // photo enlarged, so Photo must be told the same size as the canvas it gets.
        Png.Save($"{folder}zoom_{step:00}.png", StepArt.ZoomSize, StepArt.ZoomSize, c => StepArt.Photo(c, pose, StepArt.ZoomSize, outfit: outfit));
    }

    public static void Adzan()
    {
        // Each key becomes the end of three file names, and its sky is passed to all three
        // drawings, so the call's illustration, photo and zoom agree on the time of day.
        foreach (var (key, time) in new[] { ("umum", Sky.Siang), ("shubuh", Sky.Fajar) })
        {
            Png.Save($"images/adzan/ilustrasi_{key}.png", StepArt.Size, StepArt.Size, c => AdzanIllustration(c, time));
            Png.Save($"images/adzan/foto_{key}.png", StepArt.Size, StepArt.Size, c => StepArt.Photo(c, Poses.Adzan, StepArt.Size, time));
            Png.Save($"images/adzan/zoom_{key}.png", StepArt.ZoomSize, StepArt.ZoomSize, c => StepArt.Photo(c, Poses.Adzan, StepArt.ZoomSize, time));
        }
    }

    /// <summary>The caller in front of a mosque under the sky of his call.</summary>
    private static void AdzanIllustration(SKCanvas c, Sky.Time t)
    {
        // The scene is laid out in fixed coordinates on a 600 by 600 square. This path is a
        // rounded card set 8 in from each side, and the sky, mosque and ground are cut to it.
        using var clip = new SKPath();
        clip.AddRoundRect(new SKRect(8, 8, 592, 592), 60, 60);
        c.Save();
        c.ClipPath(clip, antialias: true);
        using (var sky = new SKPaint())
        {
            // The gradient reaches the horizon colour at y 480, and Clamp holds that colour below
            // it. The ground starts at 470, so it hides the end of the blend.
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 480), [t.Top, t.Horizon], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 600, 600, sky);
        }
        if (t.Moon) Sky.Moon(c, new SKPoint(100, 96), 36, t.SunColor); else Sky.Sun(c, new SKPoint(100, 96), 44, t.SunColor);
        // The mosque's y of 470 is also the top of the ground rectangle below. Move both together,
        // or the building no longer lines up with the ground.
        Sky.Mosque(c, 34, 470, 0.6f, t.Mosque, Palette.Mix(t.Mosque, t.Hill, 0.4f));
        using (var ground = new SKPaint { Color = t.Hill })
            c.DrawRect(0, 470, 600, 130, ground);
        // Ends the clip before the caller and the sound waves are drawn, so the card's rounded
        // edge does not cut them.
        c.Restore();
        // The caller faces us, in front of the mosque, a little to the right so the dome and minaret show.
        c.Save();
        // With the scale of 0.94 that follows, this offset keeps the figure's y 510 where it was:
        // 510 - 479.4 = 30.6, and 30.6 + 510 × 0.94 = 510. The figure shrinks toward that line
        // instead of toward the top of the canvas.
        c.Translate(96, 510 - 510 * 0.94f);
        c.Scale(0.94f);
        Figure.Draw(c, Poses.Adzan, FigureStyle.Child);
        c.Restore();
        // The call carried outwards on both sides.
        using var wave = new SKPaint { IsAntialias = true, Color = Palette.Orange, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeCap = SKStrokeCap.Round };
        // The figure's transform has been undone by now, so its point (300, 172) is converted by
        // hand: x = 96 + 282 = 378 and y = 30.6 + 161.68 = 192.28. The 96, 30.6 and 0.94 repeat
        // the translate and scale above and must change with them.
        var head = new SKPoint(96 + 300 * 0.94f, 30.6f + 172 * 0.94f);
        for (var i = 1; i <= 3; i++)
        {
            // Gives radii of 110, 134 and 158. The widest arc reaches x 536 on the right, or 540
            // with half its stroke, which is still inside the card's edge at 592.
            var rad = 86 + 24 * i;
            var box = new SKRect(head.X - rad, head.Y - rad, head.X + rad, head.Y + rad);
            // Skia measures angles clockwise from the right, so this arc runs from -34 to 16
            // degrees. The next one runs from 164 to 214, its mirror image (180 - 16 and 180 +
            // 34), so a change to one needs the matching change to the other.
            c.DrawArc(box, -34, 50, false, wave);
            c.DrawArc(box, 164, 50, false, wave);
        }
    }

    public static void Backgrounds()
    {
        for (var i = 0; i < 6; i++)
        {
            // Taken out of the array inside the loop, so the callback holds its own sky and not
            // the shared loop counter.
            var t = LessonSky[i];
            Png.Save($"images/backgrounds/bg_lesson_{i}.png", Sky.W, Sky.H, c => Sky.Background(c, t));
        }
        Png.Save("images/backgrounds/bg_home.png", Sky.W, Sky.H, c => Sky.Background(c, Sky.Pagi));
        Png.Save("images/backgrounds/bg_menu.png", Sky.W, Sky.H, c => Sky.Background(c, Sky.Siang));
        Png.Save("images/backgrounds/bg_syariat.png", Sky.W, Sky.H, c => Sky.Background(c, Sky.Sore));
        Png.Save("images/backgrounds/bg_dalil.png", Sky.W, Sky.H, c => Sky.Background(c, Sky.Malam));
        // The one background here that asks for no mosque.
        Png.Save("images/backgrounds/bg_splash.png", Sky.W, Sky.H, c => Sky.Background(c, Sky.Fajar, mosque: false));
    }

    /// <summary>
    /// Needs the pack to be set and to have lessons at indexes 0 to 5. A lesson beyond the sixth
    /// gets no title or button from this loop.
    /// </summary>
    public static void Lessons()
    {
        // Faces and edges are matched by index with each other and with the lessons, so the bright
        // and dark shade of one colour must sit at the same position in both arrays.
        var faces = new[] { Palette.Teal, Palette.Purple, Palette.Orange, Palette.Gold, Palette.Red, Palette.Blue };
        var edges = new[] { Palette.TealDark, Palette.PurpleDark, Palette.OrangeDark, Palette.GoldDark, Palette.RedDark, Palette.BlueDark };
        for (var i = 0; i < 6; i++)
        {
            // A for loop has a single counter that every lambda would share. The copy gives each
            // callback the index of its own lesson, even if it runs after the counter has moved
            // on.
            var n = i;
            Png.Save($"images/lessons/title_{i}.png", 900, 200, c => Ui.Banner(c, 900, 200, _pack.Lessons[n].Name, faces[n], edges[n]));
            Png.Save($"images/lessons/btn_{i}.png", 380, 460, c => LessonButton(c, n, faces[n], edges[n]));
        }
    }

    private static void LessonButton(SKCanvas c, int i, SKColor face, SKColor edge)
    {
        Ui.Slab(c, new SKRect(8, 6, 372, 446), face, edge, 48);
        // A small window onto the prayer's sky.
        using var clip = new SKPath();
        clip.AddRoundRect(new SKRect(40, 36, 340, 276), 34, 34);
        c.Save();
        c.ClipPath(clip, antialias: true);
        c.Translate(40, 36);
        // At this scale the whole background would be 300 × 3.2 = 960 wide, so the 300 wide window
        // shows a little under a third of its width.
        c.Scale(300f / Sky.W * 3.2f);
        // Applied after the scale, so it counts in the background's own units: the background's
        // point (700, 300) lands on the window's top left corner at (40, 36). Changing these
        // numbers picks another part of the sky.
        c.Translate(-700, -300);
        Sky.Background(c, LessonSky[i]);
        c.Restore();
        using var frame = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 8 };
        // Drawn after the clip is lifted. The stroke is 8 wide and centred on the window's edge,
        // so under the clip its outer 4 would be lost; it also covers the cut edge of the sky.
        c.DrawRoundRect(new SKRect(40, 36, 340, 276), 34, 34, frame);
        // The name and the rakaat stand on a plate dark enough for white text to read (4.5 : 1 at least).
        using var plate = new SKPaint { IsAntialias = true, Color = NavArt.PlateFor(face) };
        c.DrawRoundRect(new SKRect(30, 292, 350, 426), 30, 30, plate);
        var name = _pack.Lessons[i].Name;
        var subtitle = LessonSubtitle(_pack.Lessons[i]);
        // Kept well inside the plate's rounded ends.
        Ui.Text(c, name, 190, 346, Ui.Fit(name, 48, 270), SKColors.White);
        Ui.Text(c, subtitle, 190, 402, Ui.Fit(subtitle, 34, 260), SKColors.White);
    }

    public static void Interface()
    {
        // The desktop launcher's icon (the installer copies it), at the size launchers ask for.
        Png.Save("images/app/ayo-sholat.png", 256, 256, c =>
        {
            // The icon is drawn in units of 100 to a side; scaling by 2.56 makes those fill the
            // 256 pixels.
            c.Scale(256 / 100f);
            AyoSholat.Platform.Raylib.AppIcon.Draw(c);
        });
        const string ui = "images/ui/";
        SKColor white = SKColors.White;
        // Two-look buttons: [0] is the bright look.
        // The viewer's text-layer and call buttons stick out at its right edge.
        void Pair(string on, string off, string label, SKColor face, SKColor edge)
        {
            // Both looks use the same size, label and label shift, so the word stays in place when
            // one picture replaces the other.
            Save(ui + on + ".png", MateriLayout.SideButtonSize, (c, w, h) => Ui.Pill(c, w, h, label, face, edge, white, MateriLayout.TabLabelShift));
            // The off look ignores the pair's own colours: each unselected button is the same
            // cream and grey.
            Save(ui + off + ".png", MateriLayout.SideButtonSize, (c, w, h) => Ui.Pill(c, w, h, label, Palette.Cream, Palette.Grey, Palette.GreyDark, MateriLayout.TabLabelShift));
        }
        Pair("btn_arab_on", "btn_arab_off", Label("arab"), Palette.Green, Palette.GreenDark);
        Pair("btn_latin_on", "btn_latin_off", Label("latin"), Palette.Blue, Palette.BlueDark);
        Pair("btn_arti_on", "btn_arti_off", Label("arti"), Palette.Orange, Palette.OrangeDark);
        Pair("btn_umum_on", "btn_umum_off", Label("umum"), Palette.Teal, Palette.TealDark);
        Pair("btn_shubuh_on", "btn_shubuh_off", Label("shubuh"), Palette.Purple, Palette.PurpleDark);

        // Wraps a drawing from Ui in a round button. The one size sets both the canvas and the
        // circle, so a smaller button needs just another size argument.
        void Icon(string name, SKColor face, SKColor edge, Action<SKCanvas, SKPaint> draw, int size = 150) =>
            Png.Save(ui + name + ".png", size, size, c => Ui.Round(c, size, face, edge, draw));
        Icon("btn_suara_idle", Palette.Orange, Palette.OrangeDark, (c, p) => Ui.IconSpeaker(c, p, 2));
        Icon("btn_suara_playing", Palette.Red, Palette.RedDark, (c, p) => Ui.IconPause(c, p));
        Icon("sound_bg_on", Palette.Green, Palette.GreenDark, (c, p) => Ui.IconNote(c, p, false));
        Icon("sound_bg_off", Palette.Grey, Palette.GreyDark, (c, p) => Ui.IconNote(c, p, true));
        Icon("sound_fx_on", Palette.Blue, Palette.BlueDark, (c, p) => Ui.IconSpeaker(c, p, 2));
        Icon("sound_fx_off", Palette.Grey, Palette.GreyDark, (c, p) => Ui.IconSpeaker(c, p, 0, crossed: true));
        // The counterpart of Icon for buttons marked with a character; the glyph's size is given
        // separately and does not follow the button's size.
        void Letter(string name, string text, float glyphSize, SKColor face, SKColor edge, int size = 150) =>
            Png.Save(ui + name + ".png", size, size, c => Ui.RoundGlyph(c, size, face, edge, text, glyphSize));
        // The auto button's mark: a tick while it reads, a pause sign while it waits to be switched on.
        Icon("status_auto_off", Palette.Grey, Palette.GreyDark, Ui.IconPause, 100);
        Icon("status_auto_on", Palette.Green, Palette.GreenDark, Ui.IconCheck, 100);
        Letter("btn_hint", "?", 96, Palette.Gold, Palette.GoldDark);
        Icon("btn_back", Palette.Red, Palette.RedDark, (c, p) => Ui.IconArrow(c, p, false));
        Icon("btn_home", Palette.Teal, Palette.TealDark, Ui.IconHome);
        Icon("btn_auto", Palette.Purple, Palette.PurpleDark, Ui.IconAutoRead);
        Icon("btn_gambar", Palette.Blue, Palette.BlueDark, Ui.IconCamera);
        Icon("btn_ilustrasi", Palette.Green, Palette.GreenDark, Ui.IconPicture);
        Icon("btn_zoom", Palette.Orange, Palette.OrangeDark, (c, p) => Ui.IconZoom(c, p, false), 120);
        Icon("btn_zoom_kembali", Palette.Red, Palette.RedDark, (c, p) => Ui.IconZoom(c, p, true), 120);
        // The step list turns its pages with green chevrons under its frame; a reading's pages turn with orange arrows in the book.
        Icon("btn_next_list", Palette.Green, Palette.GreenDark, (c, p) => Ui.IconChevron(c, p, true), 120);
        Icon("btn_prev_list", Palette.Green, Palette.GreenDark, (c, p) => Ui.IconChevron(c, p, false), 120);
        Icon("btn_next_bacaan", Palette.Orange, Palette.OrangeDark, (c, p) => Ui.IconArrow(c, p, true), 120);
        Icon("btn_prev_bacaan", Palette.Orange, Palette.OrangeDark, (c, p) => Ui.IconArrow(c, p, false), 120);
        Icon("btn_next", Palette.Orange, Palette.OrangeDark, (c, p) => Ui.IconArrow(c, p, true));
        Icon("btn_prev", Palette.Orange, Palette.OrangeDark, (c, p) => Ui.IconArrow(c, p, false));
        Icon("btn_close", Palette.Red, Palette.RedDark, Ui.IconClose, 120);
        Icon("btn_play", Palette.Green, Palette.GreenDark, Ui.IconPlay, 220);
        Icon("btn_setting", Palette.Blue, Palette.BlueDark, Ui.IconGear);
        Letter("btn_about", "i", 100, Palette.Purple, Palette.PurpleDark);
        Icon("btn_exit", Palette.Red, Palette.RedDark, Ui.IconPower);
        Icon("btn_rate", Palette.Gold, Palette.GoldDark, Ui.IconStar);
        Icon("btn_more", Palette.Teal, Palette.TealDark, Ui.IconGrid);
        Icon("btn_share", Palette.Blue, Palette.BlueDark, Ui.IconShare);

        // For buttons whose size is set here and not by a layout class; a change of size has to be
        // made at the call.
        void LabelButton(string name, string text, SKColor face, SKColor edge, int w = 380, int h = 120) =>
            Png.Save(ui + name + ".png", w, h, c => Ui.Pill(c, w, h, text, face, edge, white));
        // Home: the two ways of the play popup and the exit popup's answers.
        Save(ui + "btn_belajar.png", HomeLayout.WaySize, (c, w, h) => Ui.Pill(c, w, h, Label("belajar"), Palette.Green, Palette.GreenDark, white));
        Save(ui + "btn_dalil.png", HomeLayout.WaySize, (c, w, h) => Ui.Pill(c, w, h, Label("dalil"), Palette.Purple, Palette.PurpleDark, white));
        Save(ui + "btn_yes.png", HomeLayout.AnswerSize, (c, w, h) => Ui.Pill(c, w, h, Label("ya"), Palette.Green, Palette.GreenDark, white));
        Save(ui + "btn_share_email.png", HomeLayout.ShareEmail.Size, (c, w, h) => Ui.Pill(c, w, h, Label("kirim_email"), Palette.Blue, Palette.BlueDark, white));
        Save(ui + "btn_no.png", HomeLayout.AnswerSize, (c, w, h) => Ui.Pill(c, w, h, Label("tidak"), Palette.Red, Palette.RedDark, white));
        LabelButton("btn_skip", Label("lewati"), Palette.Orange, Palette.OrangeDark, 260, 100);
        // The words are written here and not read from the pack, so editing texts.json does not
        // change this button.
        LabelButton("btn_ganti_syariat", "Ganti Tuntunan", Palette.Teal, Palette.TealDark, 420, 120);
        Save(ui + "btn_syariat_nu.png", MateriLayout.TraditionButton.Size, (c, w, h) => Ui.Pill(c, w, h, Label("nu"), Palette.Green, Palette.GreenDark, white));
        Save(ui + "btn_syariat_md.png", MateriLayout.TraditionButton.Size, (c, w, h) => Ui.Pill(c, w, h, Label("md"), Palette.Blue, Palette.BlueDark, white));
        // The label is a single space, which leaves the pill without visible words.
        Png.Save(ui + "btn_step.png", 380, 96, c => Ui.Pill(c, 380, 96, " ", Palette.Cream, Palette.Gold, Palette.Ink));

        // Makes one picture per digit, 0 to 9. The digit's text is built before Letter is called,
        // so no copy of the counter is needed as it is in Lessons.
        for (var i = 0; i < 10; i++)
            Letter($"halaman_{i}", i.ToString(), 84, Palette.Gold, Palette.GoldDark, 120);
        // The reading headings are taken by position: 0 for Arabic, 1 for Latin and 2 for the
        // meaning. The pack must list them in that order, or the words land on the wrong banner
        // and colour.
        foreach (var (name, text, face, edge) in new[]
        {
            ("title_bacaan_arab", _pack.Texts.ReadingHeadings[0], Palette.Green, Palette.GreenDark),
            ("title_bacaan_latin", _pack.Texts.ReadingHeadings[1], Palette.Blue, Palette.BlueDark),
            ("title_bacaan_arti", _pack.Texts.ReadingHeadings[2], Palette.Orange, Palette.OrangeDark),
            ("title_bacaan_adzan", "Bacaan Adzan", Palette.Teal, Palette.TealDark),
            ("title_menu", Label("pilih_materi"), Palette.Orange, Palette.OrangeDark),
            ("title_syariat", Label("pilih_tuntunan"), Palette.Teal, Palette.TealDark),
            ("title_dalil", _pack.Dalil.Title, Palette.Purple, Palette.PurpleDark),
        })
            Png.Save(ui + name + ".png", 700, 170, c => Ui.Banner(c, 700, 170, text, face, edge));

        // Each tradition's badge is saved under two names, faham and img, with identical
        // arguments. Change both calls to keep the pictures the same.
        Tradition("faham_nu", "NU", "Nahdlatul Ulama", Palette.Green, Palette.GreenDark);
        Tradition("faham_md", "MD", "Muhammadiyah", Palette.Blue, Palette.BlueDark);
        Tradition("img_nu", "NU", "Nahdlatul Ulama", Palette.Green, Palette.GreenDark);
        Tradition("img_md", "MD", "Muhammadiyah", Palette.Blue, Palette.BlueDark);
        Png.Save(ui + "btn_nu.png", 520, 160, c => Ui.Pill(c, 520, 160, Label("nu"), Palette.Green, Palette.GreenDark, white));
        Png.Save(ui + "btn_md.png", 520, 160, c => Ui.Pill(c, 520, 160, Label("md"), Palette.Blue, Palette.BlueDark, white));

        Png.Save(ui + "buku.png", 1600, 900, Book);
        Save(ui + "list_frame.png", MateriLayout.ListFrameSize, (c, w, h) => Ui.Panel(c, w, h, Palette.Cream, Palette.Orange));
        Save(ui + "popup_panel.png", MateriLayout.PopupSize, (c, w, h) => Ui.Panel(c, w, h, Palette.Cream, Palette.Teal));
        Save(ui + "popup_about.png", HomeLayout.AboutSize, (c, w, h) => Ui.Panel(c, w, h, Palette.Cream, Palette.Teal));
        Png.Save(ui + "dalil_panel.png", 1500, 800, c => Ui.Panel(c, 1500, 800, Palette.Cream, Palette.Purple));
        Save(ui + "caption_panel.png", MateriLayout.Caption.Size, (c, w, h) => Ui.Panel(c, w, h, SKColors.White, Palette.Gold));
        Png.Save(ui + "hand.png", 220, 240, Ui.Hand);
        // The back and the fill use the same size, rectangle and corner radius, so the fill covers
        // the back exactly when both are placed at one spot. Keep the two lines alike apart from
        // the colours.
        Save(ui + "bar_back.png", SyariatLayout.Bar.Size, (c, w, h) => Ui.Slab(c, new SKRect(4, 4, w - 4, h - 8), Palette.Cream, Palette.Grey, 24));
        Save(ui + "bar_fill.png", SyariatLayout.Bar.Size, (c, w, h) => Ui.Slab(c, new SKRect(4, 4, w - 4, h - 8), Palette.Green, Palette.GreenDark, 24));

        Save(ui + "awan_pagi.png", App.Scenes.SkyLayers.CloudSize, (c, w, h) => Sky.Cloud(c, SKColors.White, new SKColor(0xFF, 0xE3, 0xC8), w, h));
        Save(ui + "awan_siang.png", App.Scenes.SkyLayers.CloudSize, (c, w, h) => Sky.Cloud(c, SKColors.White, new SKColor(0xD6, 0xEC, 0xFA), w, h));
        Save(ui + "awan_malam.png", App.Scenes.SkyLayers.CloudSize, (c, w, h) => Sky.Cloud(c, new SKColor(0x9A, 0xA3, 0xC9), new SKColor(0x6E, 0x78, 0xA6), w, h));
        Png.Save(ui + "bintang.png", 64, 64, c => Sky.Star(c, new SKPoint(32, 33), 28, new SKColor(0xFF, 0xF3, 0xB0), 4, 0.35f));
        Png.Save(ui + "star_dalil.png", 130, 130, c => Sky.Star(c, new SKPoint(65, 68), 56, Palette.Gold));
        // The stars of the pages not shown: a clear pale cream, not the gold faded into the panel.
        Png.Save(ui + "star_dalil_redup.png", 130, 130, c =>
        {
            Sky.Star(c, new SKPoint(65, 68), 56, Palette.Gold);
            // Drawn second and smaller, 46 against 56, so the gold star beneath remains visible as
            // a rim around the cream.
            Sky.Star(c, new SKPoint(65, 69), 46, new SKColor(0xFF, 0xF6, 0xDE));
        });
        Png.Save(ui + "bulan.png", 200, 200, c => Sky.Moon(c, new SKPoint(100, 100), 80, new SKColor(0xFF, 0xF3, 0xC4)));
        Png.Save(ui + "matahari.png", 300, 300, c => Sky.Sun(c, new SKPoint(150, 150), 60, Palette.Gold));

        Save(ui + "logo_studio.png", IntroLayout.Logo.Size, (c, w, h) => Ui.Lantern(c, w / 2f, h / 2f + 10, 1.3f));
        // The name is centred across the picture, its baseline 40 above the bottom, and Ui.Fit is
        // given the width less 40, which leaves 20 free on each side.
        Save(ui + "logo_text.png", IntroLayout.LogoText.Size, (c, w, h) =>
            Ui.Text(c, _pack.Texts.StudioName, w / 2f, h - 40, Ui.Fit(_pack.Texts.StudioName, 92, w - 40), Palette.TealDark));
        // TitleApp places things by fixed coordinates and does not use the width and height, so a
        // new title size in the layout also calls for new numbers there.
        Save(ui + "title_app.png", HomeLayout.Title.Size, (c, _, _) => TitleApp(c));
        // The girl wears Outfit.Hijab here and in the portraits, while the prayer steps dress her
        // in Outfit.Mukena.
        foreach (var (name, outfit) in new[] { ("karakter", Outfit.Boy), ("karakter_girl", Outfit.Hijab) })
            Save(ui + name + ".png", HomeLayout.KarakterSize, (c, _, _) =>
            {
                c.Translate(-40, -20);
                // The with expression makes a changed copy of the standing pose, so the figure
                // faces front here while Poses.Berdiri keeps its own face for the step pictures.
                Figure.Draw(c, Poses.Berdiri with { Face = Face.Front }, FigureStyle.Child.Wearing(outfit));
            });
        // The first run's choice between boy and girl: two portraits of one size. Home's settings toggle between
        // the two shows the same portraits at a toggle's size, [0] the boy, [1] the girl.
        foreach (var (child, outfit, face, edge) in new[]
        {
            ("laki", Outfit.Boy, Palette.Teal, Palette.TealDark),
            ("perempuan", Outfit.Hijab, Palette.Red, Palette.RedDark),
        })
        {
            Png.Save(ui + $"potret_{child}.png", Portrait, Portrait, c => PortraitCard(c, outfit, face, edge));
            // Vector2 with one argument sets both sides to that value, so the toggle is square and
            // its width alone is enough to work out the scale.
            Save(ui + $"btn_karakter_{child}.png", new Vector2(HomeLayout.ToggleSide), (c, w, _) =>
            {
                // Shrinks or enlarges the same 400 unit card to the toggle: a width of 100 gives
                // 0.25. Without the cast this would be integer division, and a width under 400
                // would give a scale of 0.
                c.Scale(w / (float)Portrait);
                PortraitCard(c, outfit, face, edge);
            });
        }
        NavArt.Interface();
    }

    /// <summary>
    /// The side of the square that PortraitCard draws in. The toggles divide by it, so they still
    /// fill their canvas if it changes.
    /// </summary>
    private const int Portrait = 400;

    private static void PortraitCard(SKCanvas c, Outfit outfit, SKColor face, SKColor edge)
    {
        using var clip = new SKPath();
        // The radius is 200 - 14 = 186. The same circle is filled as the background, clips the
        // figure and is traced by the ring.
        clip.AddCircle(Portrait / 2f, Portrait / 2f, Portrait / 2f - 14);
        using (var back = new SKPaint { IsAntialias = true })
        {
            // The light centre sits at 40% of the height, above the middle, and is mixed 75%
            // toward white; the colour deepens to 45% white at a radius of 240.
            back.Shader = SKShader.CreateRadialGradient(new SKPoint(Portrait / 2f, Portrait * 0.4f), Portrait * 0.6f,
                [Palette.Mix(face, SKColors.White, 0.75f), Palette.Mix(face, SKColors.White, 0.45f)], SKShaderTileMode.Clamp);
            c.DrawPath(clip, back);
        }
        c.Save();
        c.ClipPath(clip, antialias: true);
        Figure.Portrait(c, FigureStyle.Child.Wearing(outfit), Portrait);
        c.Restore();
        // Drawn after the clip ends, so its full width of 12 shows. It spans radii 180 to 192,
        // hiding the edge of the clipped figure and leaving 8 free to the canvas's side.
        using var ring = new SKPaint { IsAntialias = true, Color = edge, Style = SKPaintStyle.Stroke, StrokeWidth = 12 };
        c.DrawCircle(Portrait / 2f, Portrait / 2f, Portrait / 2f - 14, ring);
    }

    private static void Tradition(string name, string abbr, string full, SKColor face, SKColor edge) =>
        Png.Save($"images/ui/{name}.png", 320, 320, c =>
        {
            // The slab is 300 by 294 with a corner radius of 150, half its width, which makes the
            // badge nearly round.
            Ui.Slab(c, new SKRect(10, 10, 310, 304), face, edge, 150);
            Ui.TextOn(c, abbr, 160, 170, 120, face, SKColors.White);
            Ui.TextOn(c, full, 160, 240, Ui.Fit(full, 34, 220), face, SKColors.White);
        });

    private static void Book(SKCanvas c)
    {
        using var cover = new SKPaint { IsAntialias = true, Color = new SKColor(0x8A, 0x55, 0x36) };
        c.DrawRoundRect(new SKRect(10, 20, 1590, 890), 40, 40, cover);
        foreach (var left in new[] { true, false })
        {
            // The pages meet at x 800, the middle of the 1600 wide picture, and each is 750 wide.
            var r = left ? new SKRect(50, 44, 800, 858) : new SKRect(800, 44, 1550, 858);
            using var page = new SKPaint { IsAntialias = true };
            // The gradient runs from the spine outward, so its start and end are swapped for the
            // left page. The darker paper fades to cream over the first 12%, which is 90 of the
            // page's 750, and both pages look shaded toward the fold.
            page.Shader = SKShader.CreateLinearGradient(new SKPoint(left ? r.Right : r.Left, 0), new SKPoint(left ? r.Left : r.Right, 0),
                [new SKColor(0xE9, 0xDC, 0xC0), Palette.Cream, Palette.Cream], [0f, 0.12f, 1f], SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, 26, 26, page);
        }
        // Drawn last so that it lies over the inner edges of both pages and hides the seam.
        using var spine = new SKPaint { Color = new SKColor(0x6E, 0x42, 0x2A), StrokeWidth = 6 };
        c.DrawLine(800, 44, 800, 858, spine);
    }

    private static void TitleApp(SKCanvas c)
    {
        // Centred on x 550 with a width limit of 1040, so the title may run from 30 to 1070. The
        // moon and star are drawn after it and lie on top wherever they meet the letters.
        Ui.Text(c, _pack.Texts.AppTitle, 550, 210, Ui.Fit(_pack.Texts.AppTitle, 190, 1040), Palette.Gold, Palette.OrangeDark);
        Sky.Moon(c, new SKPoint(60, 60), 40, Palette.Gold);
        Sky.Star(c, new SKPoint(1055, 50), 28, Palette.Gold);
    }
}
