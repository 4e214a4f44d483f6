/*
 * Runs the animation idioms on nodes placed in a small test scene, alone or appended to a
 * sequence, then checks where the nodes end and which sounds were recorded. The tests move time
 * themselves: a sequence is built and played, the host is stepped past the sum of its tweens, and
 * only then are the nodes read. Sounds are observed either through callbacks that note the clock's
 * frame or through the host's audio event log.
 */
using System.Numerics;
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;

namespace AyoSholat.App.Tests.Core;

/// <summary>The idioms the animations are built from end where they should, with their sounds as they begin.</summary>
public class TweenIdiomTests
{
    [Fact]
    public void A_sequence_of_pop_in_and_slide_plays_each_sound_as_its_piece_comes_in_and_lands_on_whole_units()
    {
        var t = new AppTestHost();
        Node title = null!, character = null!;
        t.Show(SceneNames.FixedHome, root =>
        {
            title = root.Add(new Node("img_title", 600, 200) { Scale = Vector3.Zero });
            // The start here and the slide's target of -600.4 are both fractional, so an end at
            // exactly -600 shows that the slide lands rounded.
            character = root.Add(new Node("img_karakter", 300, 500) { AnchoredPosition = new Vector2(-1400.3f, 0) });
        });
        var sounds = new List<(string, long)>();

        t.Host.Tweens.Sequence()
            .Append(TweenIdioms.PopIn(title, 0.5f, () => sounds.Add(("title", t.Host.Clock.Frame))))
            .Append(TweenIdioms.SlideX(character, -600.4f, 0.5f, Ease.OutFlash, () => sounds.Add(("character", t.Host.Clock.Frame))))
            .Play();
        var played = t.Host.Clock.Frame;
        // Two tweens of 0.5 s take 30 frames each, so 60 frames just cover both.
        t.Step(60);

        Assert.Equal(new[] { ("title", played), ("character", played + 30) }, sounds);
        Assert.Equal(Vector3.One, title.Scale);
        Assert.Equal(-600, character.X);
    }

    [Fact]
    public void Setting_a_scale_at_once_takes_no_frame()
    {
        var t = new AppTestHost();
        Node panel = null!;
        t.Show(SceneNames.FixedHome, root => panel = root.Add(new Node("pnl_about", 600, 400)));

        // No frame is stepped before the check, so the scale must already be set when Play
        // returns.
        t.Host.Tweens.Play(TweenIdioms.ScaleNow(panel, Vector3.Zero));

        Assert.Equal(Vector3.Zero, panel.Scale);
    }

    [Fact]
    public void Pop_out_fade_and_fill_reach_their_end_values_without_a_sound()
    {
        var t = new AppTestHost();
        Node button = null!, caption = null!, bar = null!;
        t.Show(SceneNames.FixedHome, root =>
        {
            button = root.Add(new Node("btn_play", 200, 120));
            caption = root.Add(new Node("img_keterangan[0]", 600, 200) { Image = new ImageRef { Alpha = 0 } });
            bar = root.Add(new Node("img_progressbar", 900, 60) { Image = new ImageRef { FillMethod = FillMethod.Horizontal, FillAmount = 0 } });
        });
        // Drops what was logged while the scene was shown, so that the last check sees only events
        // from the tweens.
        t.Host.Audio.Events.TakeAll();

        t.Host.Tweens.Sequence()
            .Append(TweenIdioms.PopOut(button, 0.5f, Ease.InBounce))
            .Append(TweenIdioms.Fade(caption, 1, 0.5f, Ease.OutCubic))
            .Append(TweenIdioms.Fill(bar, 1, 0.5f))
            .Play();
        // Three tweens of 0.5 s need 90 frames; ten are to spare.
        t.Step(100);

        Assert.Equal(Vector3.Zero, button.Scale);
        Assert.Equal(1f, caption.Image!.Alpha);
        Assert.Equal(1f, bar.Image!.FillAmount);
        Assert.Empty(t.Host.Audio.Events.TakeAll());
    }
}
