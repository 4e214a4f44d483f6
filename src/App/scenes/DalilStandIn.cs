/*
 * Builds the proof-reading screen as a node tree and runs its page turning. The builder makes a
 * page node and a counter card for each proof in the pack, hands both lists to the controller, and
 * binds the arrow and back buttons to its methods. From then on a tap only switches which
 * ready-made page is active and which card the counter shows. Both lists share one index, so they
 * must stay equal in length and order.
 */
using AyoSholat.App.Content;
using AyoSholat.App.Core;
using AyoSholat.Platform;

namespace AyoSholat.App.Scenes;

/// <summary>
/// A plain dalil screen until the animated one is built: one proof a page (title, Arabic, Latin, meaning,
/// reference), turned with the arrows, with the dalil music and a way back home.
/// </summary>
public static class DalilStandIn
{
    public static Node Build(ContentPack pack)
    {
        var root = Ui.Canvas(pack.Tuning.Scenes.Dalil);
        // Created before the widgets because the loops below fill its lists and the buttons bind
        // to its methods.
        var c = new DalilStandIn_Controller { backsound_clip = PackAssets.Clip(pack, pack.Sounds.MusicDalil), scene_home = pack.Tuning.Scenes.Home };
        root.Controllers.Add(c);
        root.Add(Ui.Stretch("img_background", PackAssets.Picture(pack, PictureSlots.BgDalil)));
        root.Add(Ui.Image("img_title_dalil", PackAssets.Picture(pack, PictureSlots.TitleDalil), 700, 170, 0, 430));
        var panel = root.Add(Ui.Image("pnl_dalil", PackAssets.Picture(pack, PictureSlots.DalilPanel), 1500, 800, 0, -60));
        for (var i = 0; i < pack.Dalil.Pages.Count; i++)
        {
            var p = pack.Dalil.Pages[i];
            var key = $"dalil.{i + 1}";
            var page = panel.Add(Ui.Group($"pnl_halaman[{i}]", 1360, 700));
            page.Add(Ui.Text("", $"{key}.title", p.Title, 1300, 80, 0, 290, FontFace.LatinBold, 52, Looks.Leaf));
            page.Add(Ui.Text("", $"{key}.arabic", p.Arabic, 1300, 220, 0, 135, FontFace.Arabic, 60, Looks.Ink));
            page.Add(Ui.Text("", $"{key}.latin", p.Latin, 1300, 140, 0, -55, FontFace.LatinBold, 36, Looks.ProofLatinInk));
            page.Add(Ui.Text("", $"{key}.meaning", p.Meaning, 1300, 150, 0, -200, FontFace.Latin, 36, Looks.Ink));
            page.Add(Ui.Text("", $"{key}.reference", p.Reference, 1300, 60, 0, -305, FontFace.LatinBold, 32, Looks.ReferenceInk));
            // Only the first page starts active, matching the controller's id_halaman, which
            // starts at 0.
            page.SetActive(i == 0);
            c.pnl_halaman.Add(page);
        }
        c.img_nomor = root.Add(Ui.Image("img_nomor", null, 260, 70, 0, -500));
        // Cards count from 1 while indexes count from 0: with three pages, index 0 reads "1 / 3".
        for (var i = 0; i < pack.Dalil.Pages.Count; i++)
            c.dataimg_nomor.Add(Looks.Text($"dalil.nomor.{i + 1}", $"{i + 1} / {pack.Dalil.Pages.Count}", 260, 70, FontFace.LatinBold, 44, Rgba.White));
        // Needs at least one page in the pack; with none, this index throws.
        c.img_nomor.Image!.Sprite = c.dataimg_nomor[0];
        root.Add(Ui.Button("btn_prev", PackAssets.Picture(pack, PictureSlots.BtnPrev), 150, 150, -850, -60, Binding.Of(c.Klik_Prev)));
        root.Add(Ui.Button("btn_next", PackAssets.Picture(pack, PictureSlots.BtnNext), 150, 150, 850, -60, Binding.Of(c.Klik_Next)));
        root.Add(Ui.Button("btn_back", PackAssets.Picture(pack, PictureSlots.BtnBack), 130, 130, -820, 420, Binding.Of(c.Klik_Back)));
        return root;
    }

}

/// <summary>Turns the pages of the plain dalil screen; its music starts when it is created.</summary>
public sealed class DalilStandIn_Controller : Controller
{
    public ClipRef backsound_clip = null!;
    public string scene_home = "";
    public List<Node> pnl_halaman = new();
    public List<SpriteRef> dataimg_nomor = new();
    public Node img_nomor = null!;
    private int id_halaman;

    /// <summary>
    /// Without a shared sound service the screen opens with no music instead of failing.
    /// </summary>
    public override void Awake() => Sound_Controller.instance?.play_backsound(backsound_clip);

    /// <summary>
    /// Stops at the last page without wrapping: with three pages, index 2 gives Min(3, 2) = 2.
    /// </summary>
    public void Klik_Next() => Show(Math.Min(id_halaman + 1, pnl_halaman.Count - 1));
    public void Klik_Prev() => Show(Math.Max(id_halaman - 1, 0));
    public void Klik_Back() => Scenes.Load(scene_home);

    /// <summary>
    /// Expects an index already clamped by the caller. The old page is hidden before id_halaman
    /// changes, since the field is what identifies it; at either end the same page is hidden and
    /// shown again.
    /// </summary>
    private void Show(int page)
    {
        pnl_halaman[id_halaman].SetActive(false);
        id_halaman = page;
        pnl_halaman[id_halaman].SetActive(true);
        img_nomor.Image!.Sprite = dataimg_nomor[id_halaman];
    }
}
