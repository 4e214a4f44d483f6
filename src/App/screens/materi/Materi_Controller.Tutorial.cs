using System.Numerics;
using AyoSholat.App.Core;
using AyoSholat.Platform;
using static AyoSholat.App.Screens.Materi.MateriLayout;

namespace AyoSholat.App.Screens.Materi;

/// <summary>The guided tutorial the hint button starts: a hand walks over the screen and captions explain each place.</summary>
public sealed partial class Materi_Controller
{
    public void Klik_Hint()
    {
        isPlayHint = true;
        Stop_Playing_Recitation();
        StartRoutine(nameof(IE_tutorial_anim));
    }

    /// <summary>
    /// The hand walks over ten places; at each a caption fades in and, a step later, out again. Lesson 0 points
    /// at what it shows where a prayer lesson has its step list, its page buttons and its layer buttons, with
    /// captions of its own there (same times, same steps).
    /// </summary>
    private IEnumerator<float> IE_tutorial_anim()
    {
        pnl_popup.SetActive(true);
        pnl_tutorial.SetActive(true);
        yield return TutorialStartSeconds;

        btn_skip.SetActive(true);
        skip_anim.Enabled = true;
        // At each place the hand moves there, then its caption fades in, then out, a step apart.
        for (var k = 0; k < HandPlaces.Length; k++)
        {
            Move_Hand(Place(k)); yield return TutorialStepSeconds;
            Fade_In_Caption(k); yield return TutorialStepSeconds;
            Fade_Out_Caption(k); yield return TutorialStepSeconds;
        }

        Move_Hand(HandRest); yield return TutorialStepSeconds;

        pnl_popup.SetActive(false);
        pnl_tutorial.SetActive(false);
        btn_skip.SetActive(false);
        skip_anim.Enabled = false;
        isPlayHint = false;
    }

    public void Klik_Skip_Tutorial()
    {
        if (!isPlayHint) return;
        isPlayHint = false;

        StopAllRoutines();
        StopRoutine(nameof(IE_tutorial_anim));

        foreach (var caption in img_keterangan)
            Tweens.Play(TweenIdioms.Fade(caption, 0, 0, Ease.OutCubic));

        Move_Hand(HandRest);

        btn_skip.SetActive(false);
        skip_anim.Enabled = false;
        pnl_popup.SetActive(false);
        pnl_tutorial.SetActive(false);
    }

    /// <summary>The hand's move to a place: its anchored X and Y together, out-flash, snapping.</summary>
    private void Move_Hand(Vector2 place) => Tweens.Play(TweenIdioms.Slide(img_hand, place, HandMoveSeconds, Ease.OutFlash));

    /// <summary>Place k + 1 of the hand in this lesson.</summary>
    private Vector2 Place(int k) => id_menu == 0 ? AdzanHandPlaces[k] : HandPlaces[k];

    /// <summary>The caption of place k + 1: lesson 0's own ones follow the ten shared ones in the list.</summary>
    private Node Caption(int k)
    {
        if (id_menu == 0)
        {
            var own = Array.IndexOf(AdzanOwnCaptions, k);
            if (own >= 0) return img_keterangan[HandPlaces.Length + own];
        }
        return img_keterangan[k];
    }

    private void Fade_In_Caption(int k) =>
        Tweens.Play(TweenIdioms.Fade(Caption(k), 1, CaptionFadeInSeconds, Ease.OutCubic));

    private void Fade_Out_Caption(int k) =>
        Tweens.Play(TweenIdioms.Fade(Caption(k), 0, CaptionFadeOutSeconds, Ease.OutCubic));
}
