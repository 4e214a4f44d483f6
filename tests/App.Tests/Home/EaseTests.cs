using AyoSholat.App.Screens.Home;
using AyoSholat.App.Tests.Support;
using AyoSholat.Platform;
using static AyoSholat.App.Tests.Home.HomeScreen;

namespace AyoSholat.App.Tests.Home;

/// <summary>
/// The curve each of home's moves follows, read from the screen frame by frame: the opening's pop-ins bounce
/// out and the character flashes in, the leaving shrinks with the same bounce, and a popup's panel opens with
/// out-back and closes with in-back.
/// </summary>
public class EaseTests
{
    /// <summary>Piece k of the opening starts d (the first wait) + k d after the start.</summary>
    public static TheoryData<int, Ease> OpeningPieces => new()
    {
        { 0, Ease.OutBounce }, // the title
        { 1, Ease.OutBounce }, // settings
        { 2, Ease.OutBounce }, // exit
        { 3, Ease.OutFlash },  // the character, on X
        { 4, Ease.OutBounce }, // play
        { 5, Ease.OutBounce }, // about
    };

    [Theory]
    [MemberData(nameof(OpeningPieces))]
    public void Each_piece_of_the_opening_follows_its_ease(int k, Ease ease)
    {
        var s = Start();
        var c = s.C;
        s.WaitUntil(D + k * D - 2 / 60.0);

        var progress = k == 3
            ? EaseFit.Progress(s, () => c.img_karakter.X, HomeLayout.KarakterOutX, -490, D)
            : EaseFit.Progress(s, () => Piece(c, k).Scale.X, 0, 1, D);

        Assert.Equal(ease, EaseFit.Best(progress, D));
    }

    private static Node Piece(Home_Controller c, int k) => new[] { c.img_title, c.btn_setting, c.btn_close, c.img_karakter, c.btn_play, c.btn_about }[k];

    /// <summary>Piece k of the leaving starts 1 s + k d after the tap; the buttons shrink with out-bounce, not in-bounce.</summary>
    public static TheoryData<int, Ease> LeavingPieces => new()
    {
        { 0, Ease.OutBounce }, // about
        { 1, Ease.OutBounce }, // settings
        { 2, Ease.OutBounce }, // exit
        { 3, Ease.OutBounce }, // play
        { 4, Ease.OutFlash },  // the character, on X
    };

    [Theory]
    [MemberData(nameof(LeavingPieces))]
    public void Each_piece_of_the_leaving_follows_its_ease(int k, Ease ease)
    {
        // The shipped wait loads the next scene before the character's turn comes: here it waits for it.
        var s = Start(adjust: h => h.switch_animasi = 6 * D);
        s.WaitUntil(Opening);
        var c = s.C;
        c.Klik_Belajar();
        s.Wait(1 + k * D - 2 / 60.0);

        var progress = k == 4
            ? EaseFit.Progress(s, () => c.img_karakter.X, -490, 345, D)
            : EaseFit.Progress(s, () => new[] { c.btn_about, c.btn_setting, c.btn_close, c.btn_play }[k].Scale.X, 1, 0, D);

        Assert.Equal(ease, EaseFit.Best(progress, D));
    }

    [Fact]
    public void A_popup_opens_with_out_back_and_closes_with_in_back()
    {
        var s = Opened();
        var panel = s.C.pnl_about;

        s.C.Klik_About();
        s.Wait(0.3 - 2 / 60.0);
        var opening = EaseFit.Progress(s, () => panel.Y, 350, -540, D);
        s.C.Cancel_About();
        s.Wait(0.3 - 2 / 60.0);
        var closing = EaseFit.Progress(s, () => panel.Y, -540, 350, D);

        Assert.Equal((Ease.OutBack, Ease.InBack), (EaseFit.Best(opening, D), EaseFit.Best(closing, D)));
    }
}
