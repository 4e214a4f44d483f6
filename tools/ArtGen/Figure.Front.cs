/*
 * Paints a child seen from the front, back to front, so that each later shape covers the earlier
 * ones. DrawFront lays down the lap or the feet and skirt, then neck and shirt or cape, and last
 * the head and arms that the pose's Front asks for. The body is centred on x = 300 with y growing
 * downwards, and M mirrors a point drawn on the left to the right. FingerInset and SalamInset are
 * pictures of their own around a given centre, both framed and clipped by InsetCircle.
 */
using SkiaSharp;

namespace AyoSholat.ArtGen;

/// <summary>The child facing us: the caller, the supplication of qunut and the seated salam.</summary>
internal static partial class Figure
{
    /// <summary>
    /// Reflects about x = 300, so 258 becomes 342; it is meant for places on the body, not for
    /// offsets.
    /// </summary>
    private static SKPoint M(SKPoint p) => new(600 - p.X, p.Y);

    private static void DrawFront(SKCanvas c, Pose p, FigureStyle s)
    {
        var seated = p.Front == FrontKind.Seated;
        // The shoulder line. Shirt, neck, head and most arm points are counted from it, so seating
        // the child lowers them all by 44.
        var top = seated ? 262f : 218f;
        var r = s.HeadRadius;
        var w = s.Limb;

        if (seated)
        {
            // The lap: thighs folded forward, knees apart; the left foot shows under the right shin.
            using var lap = new SKPath();
            lap.AddRoundRect(new SKRect(186, 418, 414, 508), 44, 44);
            Shape(c, s, lap, s.Sarong);
            if (!s.Flat)
            {
                using var fold = Stroke(s.SarongShade, 4, s.Soft);
                c.DrawLine(300, 446, 300, 500, fold);
            }
            if (p.LeftFootOut && !s.Girl)
                SoleOut(c, s, new SKPoint(196, 496));
        }
        else
        {
            // The feet go first so that the hem, at 498 on its sides, covers their tops, which
            // begin at 496. The mukena's hem at 512 would hide nearly all of them, so they are
            // left out.
            if (s.Outfit != Outfit.Mukena)
                foreach (var fx in new[] { 281f, 319f })
                {
                    using var foot = new SKPath();
                    foot.AddOval(new SKRect(fx - 19, 496, fx + 19, 514));
                    Shape(c, s, foot, s.Skin);
                }
            // The girl's skirt widens to the floor; the mukena's covers the feet.
            var flare = s.Girl ? 12f : 0f;
            var hemY = s.Outfit == Outfit.Mukena ? 512f : 498f;
            using var sarong = new SKPath();
            sarong.MoveTo(256, 350);
            sarong.LineTo(250 - flare, hemY);
            sarong.QuadTo(300, hemY + 8, 350 + flare, hemY);
            sarong.LineTo(344, 350);
            sarong.Close();
            Shape(c, s, sarong, s.Sarong);
            if (!s.Flat)
            {
                using var fold = Stroke(s.SarongShade, 4, s.Soft);
                c.DrawLine(300, 400, 300, 496, fold);
            }
        }

        // Neck and shirt (the girl's neck is under her veil).
        if (!s.Girl)
            Limb(c, s, s.Skin, 30 * w, new SKPoint(300, top - 26), new SKPoint(300, top + 8));
        Shadowed(c, s, () =>
        {
            if (s.Outfit == Outfit.Mukena)
            {
                FrontCape(c, s, top, seated);
                // Leaves only the lambda: the head and arms below are still drawn over the cape.
                return;
            }
            // 430 seated and 370 standing, which overlaps the lap's top at 418 or the skirt's
            // waist at 350 so that no gap shows.
            var hem = top + (seated ? 168 : 152);
            using var shirt = new SKPath();
            shirt.MoveTo(270, top);
            shirt.QuadTo(246, top + 2, 243, top + 26);
            shirt.LineTo(238, hem);
            shirt.QuadTo(300, hem + 10, 362, hem);
            shirt.LineTo(357, top + 26);
            shirt.QuadTo(354, top + 2, 330, top);
            shirt.Close();
            Shape(c, s, shirt, s.Shirt);
            if (s.Flat || s.Girl) return;
            using var line = Stroke(s.Outlined ? Palette.ShirtShade : s.ShirtShade, 4, s.Soft);
            c.DrawLine(286, top + 1, 300, top + 18, line);
            c.DrawLine(314, top + 1, 300, top + 18, line);
            c.DrawLine(300, top + 18, 300, top + 96, line);
            using var button = Fill(s.Outlined ? Palette.ShirtShade : s.ShirtShade);
            // Buttons at top + 38, 60 and 82, all on the front line, which ends at top + 96.
            for (var i = 0; i < 3; i++)
                c.DrawCircle(300, top + 38 + i * 22, 3.5f, button);
        });

        // A head radius of 54 puts the centre 46 above the shoulder line; each unit more lifts it
        // by only 0.2, so a bigger head also reaches further down over the neck.
        var head = new SKPoint(300, top - 46 - (r - 54) * 0.2f);
        var turn = p.Turn;
        switch (p.Front)
        {
            case FrontKind.Caller:
            {
                // The head comes before the hands here, since they must lie over its edge.
                Shadowed(c, s, () => HeadAt(c, s, head, 0, Turn.Ahead, p.MouthOpen, false));
                // Hands raised beside the head, each index finger put into the ear, the other fingers curled.
                var ear = head.X - r * 0.9f;
                foreach (var mirror in new[] { false, true })
                {
                    // Lets both arms be written with left-hand coordinates. An offset needs Q(a,
                    // b) - Q(0, 0), as the mirror also shifts by 600: for (6, -12) that is (594,
                    // -12) - (600, 0) = (-6, -12), whereas adding Q(6, -12) itself would throw the
                    // point off the figure.
                    SKPoint Q(float x, float y) => mirror ? M(new SKPoint(x, y)) : new SKPoint(x, y);
                    var elbow = Q(196, top + 66);
                    var wrist = Q(ear - 44, head.Y + 70);
                    var fist = Q(ear - 32, head.Y + 42);
                    Shadowed(c, s, () =>
                    {
                        Limb(c, s, s.Skin, 22 * w, wrist, fist);
                        // The sleeve runs from shoulder over elbow and stops at 86% of the way to
                        // the wrist, leaving the hand bare.
                        Limb(c, s, s.Shirt, 28 * w, Q(258, top + 18), elbow, Lerp(elbow, wrist, 0.86f));
                        using var hand = new SKPath();
                        hand.AddCircle(fist.X, fist.Y, 16 * w);
                        Shape(c, s, hand, s.Skin);
                        // The ear, in front of the head's edge, so that the finger is seen to go into it.
                        var earAt = Q(ear - r * 0.04f, head.Y + r * 0.04f);
                        using (var outer = new SKPath())
                        {
                            outer.AddOval(new SKRect(earAt.X - r * 0.17f, earAt.Y - r * 0.24f, earAt.X + r * 0.17f, earAt.Y + r * 0.24f));
                            Shape(c, s, outer, s.Skin);
                        }
                        // The index finger, from the top of the fist up into the ear.
                        Limb(c, s, s.Skin, 10 * w, fist + Q(6, -12) - Q(0, 0), earAt + Q(2, 1) - Q(0, 0));
                        // Ends this arm's lambda only; the loop goes on to the other arm.
                        if (s.Flat) return;
                        using var knuckle = Stroke(Palette.Mix(s.Skin, Palette.Outline, 0.45f), 2.2f, s.Soft);
                        for (var i = 0; i < 3; i++)
                        {
                            var at = fist + Q(-6, -4 + i * 8) - Q(0, 0);
                            c.DrawLine(at, at + Q(12, 0) - Q(0, 0), knuckle);
                        }
                    });
                }
                break;
            }
            case FrontKind.Supplication:
            {
                Shadowed(c, s, () => HeadAt(c, s, head, 0, Turn.Ahead, false, false));
                foreach (var mirror in new[] { false, true })
                {
                    SKPoint Q(float x, float y) => mirror ? M(new SKPoint(x, y)) : new SKPoint(x, y);
                    Shadowed(c, s, () =>
                    {
                        // Shoulder, elbow, then up again to the cuff by the palm, which is drawn
                        // next and so covers the sleeve's end.
                        Limb(c, s, s.Shirt, 28 * w, Q(258, top + 18), Q(240, top + 104), Q(266, top + 84));
                        OpenPalm(c, s, Q(276, top + 72), mirror);
                    });
                }
                break;
            }
            // Takes the seated pose and any other kind without a case of its own; it is the only
            // branch that uses the pose's turn.
            default:
            {
                foreach (var mirror in new[] { false, true })
                {
                    SKPoint Q(float x, float y) => mirror ? M(new SKPoint(x, y)) : new SKPoint(x, y);
                    Shadowed(c, s, () =>
                    {
                        // The hand's heights are fixed to suit the lap, which starts at 418, while
                        // the sleeve is counted from top. Whoever changes the seated top must move
                        // these along.
                        Limb(c, s, s.Skin, 22 * w, Q(242, 430), Q(238, 458));
                        Limb(c, s, s.Shirt, 28 * w, Q(258, top + 20), Q(234, top + 100), Q(241, top + 160));
                    });
                }
                // Painted after the arms, unlike in the other two cases. The picture of the head
                // is mirrored for a turn to the right only.
                Shadowed(c, s, () => HeadAt(c, s, head, 0, turn, false, mirror: turn == Turn.Right));
                if (!s.Flat)
                {
                    // The turn: from looking ahead to the right shoulder (our left).
                    ArcArrow(c, head, r + 34, -50, -95);
                }
                break;
            }
        }
    }

    /// <summary>The mukena's top seen from the front: a bell of cloth from the veil over both arms.</summary>
    private static void FrontCape(SKCanvas c, FigureStyle s, float top, bool seated)
    {
        // 444 seated and 394 standing, in both cases lower than the shirt's hem would be.
        var hem = top + (seated ? 182 : 176);
        using var cape = new SKPath();
        cape.MoveTo(256, top - 16);
        cape.QuadTo(222, top + 4, 212, top + 60);
        cape.LineTo(192, hem);
        cape.QuadTo(300, hem + 18, 408, hem);
        cape.LineTo(388, top + 60);
        cape.QuadTo(378, top + 4, 344, top - 16);
        cape.Close();
        Shape(c, s, cape, s.Shirt);
        if (s.Flat) return;
        using var fold = Stroke(s.Outlined ? s.ShirtShade : Palette.Mix(s.Shirt, s.ShirtShade, 0.7f), 3.5f, s.Soft);
        // The two folds lean 10 units outwards on their way down, following the bell, and stop 8
        // above the hem's corners.
        foreach (var x in new[] { 232f, 368f })
            c.DrawLine(x, top + 90, x + (x < 300 ? -10 : 10), hem - 8, fold);
    }

    /// <summary>An open hand held up with the palm towards us and upwards, as in supplication.</summary>
    private static void OpenPalm(SKCanvas c, FigureStyle s, SKPoint at, bool mirror)
    {
        // Flips each sideways offset about at.X; the caller has already mirrored at itself.
        var k = mirror ? -1f : 1f;
        using var palm = new SKPath();
        // Palm with the four fingers together, tipped a little outwards, and the thumb out to the side.
        palm.MoveTo(at.X - 14 * k, at.Y + 22);
        palm.QuadTo(at.X - 20 * k, at.Y - 8, at.X - 18 * k, at.Y - 30);
        palm.QuadTo(at.X - 6 * k, at.Y - 42, at.X + 8 * k, at.Y - 30);
        palm.QuadTo(at.X + 14 * k, at.Y - 6, at.X + 14 * k, at.Y + 8);
        palm.QuadTo(at.X + 8 * k, at.Y + 26, at.X - 14 * k, at.Y + 22);
        palm.Close();
        // The thumb goes under the palm, which hides its root.
        Limb(c, s, s.Skin, 11 * s.Limb, at + new SKPoint(-10 * k, 14), at + new SKPoint(-26 * k, -2));
        // A touch lighter than the thumb, so the two stay apart; a flat figure keeps the plain
        // skin colour.
        Shape(c, s, palm, Palette.Mix(s.Skin, SKColors.White, s.Flat ? 0 : 0.12f));
        if (s.Flat) return;
        using var crease = Stroke(Palette.Mix(s.Skin, Palette.Outline, 0.4f), 2.2f, s.Soft);
        for (var i = 0; i < 3; i++)
        {
            // Finger lines at -11, -3 and 5 from the centre. The outer two start 3 lower than the
            // middle one, as the fingertips are rounded.
            var x = at.X + (-11 + i * 8) * k;
            c.DrawLine(x, at.Y - 30 + Math.Abs(i - 1) * 3, x + 1 * k, at.Y - 14, crease);
        }
        c.DrawArc(new SKRect(at.X - 10, at.Y - 6, at.X + 10, at.Y + 14), mirror ? 200 : -20, 140, false, crease);
    }

    /// <summary>A round detail: the right hand on the thigh with the index finger raised.</summary>
    public static void FingerInset(SKCanvas c, FigureStyle s, SKPoint centre, float radius)
    {
        InsetCircle(c, centre, radius, () =>
        {
            // Offsets from the centre are in fixed units, not scaled by the radius: the fingertip
            // lies about 70 away, so a small circle cuts it off and a large one only shows more
            // room.
            var (x, y) = (centre.X, centre.Y);
            // The right thigh, the sleeve and forearm coming from the left, the fist resting on the thigh.
            Limb(c, s, s.Sarong, 120, new SKPoint(x - 140, y + 86), new SKPoint(x + 140, y + 74));
            Limb(c, s, s.Skin, 34, new SKPoint(x - 90, y + 4), new SKPoint(x - 30, y + 22));
            // Drawn over the forearm, whose bare part starts 6 units before the sleeve ends.
            Limb(c, s, s.Shirt, 50, new SKPoint(x - 150, y - 20), new SKPoint(x - 84, y + 2));
            // The index finger stretched out and raised, towards the qibla.
            Limb(c, s, s.Skin, 18, new SKPoint(x + 4, y + 8), new SKPoint(x + 58, y - 40));
            // After the index finger, so that the fist covers its root.
            using var fist = new SKPath();
            fist.AddRoundRect(new SKRect(x - 40, y, x + 22, y + 48), 22, 22);
            Shape(c, s, fist, s.Skin);
            using var knuckle = Stroke(Palette.Mix(s.Skin, Palette.Outline, 0.5f), 3, s.Soft);
            // Upper half circles 16 wide in steps of 15, so that neighbours just overlap and read
            // as one row of curled fingers.
            for (var i = 0; i < 3; i++)
                c.DrawArc(new SKRect(x - 30 + i * 15, y + 30, x - 14 + i * 15, y + 48), 180, 180, false, knuckle);
            // The thumb along the side of the fist.
            Limb(c, s, s.Skin, 14, new SKPoint(x - 24, y + 8), new SKPoint(x + 6, y + 4));
            using var nail = Fill(Palette.Mix(s.Skin, SKColors.White, 0.45f), s.Soft);
            c.DrawCircle(x + 54, y - 36, 4, nail);
        });
    }

    /// <summary>A round detail: the second salam, the head turned to the left (our right).</summary>
    public static void SalamInset(SKCanvas c, FigureStyle s, SKPoint centre, float radius)
    {
        InsetCircle(c, centre, radius, () =>
        {
            c.Save();
            // From here on the head's centre is (0, 0), and shoulders and neck are placed relative
            // to it.
            c.Translate(centre.X - 4, centre.Y + 4);
            c.Scale(0.95f);
            using var shoulders = new SKPath();
            shoulders.AddRoundRect(new SKRect(-70, 60, 70, 200), 40, 40);
            Shape(c, s, shoulders, s.Shirt);
            if (!s.Girl)
                Limb(c, s, s.Skin, 30, new SKPoint(0, 30), new SKPoint(0, 70));
            HeadAt(c, s, new SKPoint(0, 0), 0, Turn.Left, false, mirror: false);
            // Back to canvas coordinates before the arrow, which is given the same shifted centre
            // in full. Its radius follows the circle's, while the head keeps its size.
            c.Restore();
            if (!s.Flat)
                ArcArrow(c, centre + new SKPoint(-4, 4), radius * 0.72f, -130, 95);
        });
    }

    private static void InsetCircle(SKCanvas c, SKPoint centre, float radius, Action draw)
    {
        using (var back = Fill(new SKColor(0xFF, 0xF8, 0xEA)))
        {
            // The shadow belongs to the disc, painted before the clip is set, as it has to fall
            // outside the circle.
            back.ImageFilter = SKImageFilter.CreateDropShadow(0, 4, 6, 6, new SKColor(60, 30, 10, 80));
            c.DrawCircle(centre, radius, back);
        }
        c.Save();
        using var clip = new SKPath();
        // The ring is 8 wide and centred on the radius, so its inner edge is also at radius - 4
        // and the picture meets it without a gap.
        clip.AddCircle(centre.X, centre.Y, radius - 4);
        c.ClipPath(clip, antialias: true);
        // Whatever draw saves on the canvas it must restore itself, because the next line takes
        // back just one level.
        draw();
        c.Restore();
        // Needs the clip gone: all of the ring lies outside the clipped circle.
        using var ring = Stroke(Palette.Orange, 8, false);
        c.DrawCircle(centre, radius, ring);
    }
}
