using AyoSholat.App.Content;

namespace AyoSholat.App.Screens.Latihan;

/// <summary>The phrases of both calls to prayer in one list, the call's phrases after one another: a phrase's number is its place here.</summary>
public static class KalimatAdzan
{
    public static IReadOnlyList<AdzanPhrase> Semua(ContentPack pack) => pack.Adzan.Calls.SelectMany(c => c.Phrases).ToList();

    /// <summary>The numbers of the phrases of call <paramref name="call"/>, in the order they are said.</summary>
    public static IReadOnlyList<int> Dari(ContentPack pack, int call)
    {
        var start = pack.Adzan.Calls.Take(call).Sum(c => c.Phrases.Count);
        return Enumerable.Range(start, pack.Adzan.Calls[call].Phrases.Count).ToList();
    }
}

/// <summary>
/// The ten rounds of one practice, drawn from the lesson's own content: its step list in the tradition chosen
/// (or the phrases of the calls), the steps' pictures and names and the tradition's readings. The same seed
/// gives the same rounds, so a test or a replayed run meets the questions it met before. Kinds are mixed and
/// never follow themselves; a prayer's practice asks each of its four kinds at least once and its rakaat once.
/// </summary>
public sealed class RencanaLatihan
{
    public const int JumlahSoal = 10;
    public const int KartuPaling = 6, KartuPalingSedikit = 4, JumlahPilihan = 3;
    /// <summary>Two readings that begin with this many letters alike sound alike to a child: neither is offered as the other's wrong answer.</summary>
    private const int AwalanMirip = 24;

    private readonly ContentPack _pack;
    private readonly Random _acak;
    private readonly int _lesson;
    private readonly Tradition _tradisi;
    private readonly bool _nu;

    private RencanaLatihan(ContentPack pack, int lesson, bool nu, int seed)
    {
        _pack = pack;
        _lesson = lesson;
        _nu = nu;
        _tradisi = nu ? pack.Nu : pack.Md;
        _acak = new Random(seed);
    }

    /// <summary>The rounds of lesson <paramref name="lesson"/> (0 the call to prayer) under NU or Muhammadiyah.</summary>
    public static IReadOnlyList<Soal> Buat(ContentPack pack, int lesson, bool nu, int seed) => new RencanaLatihan(pack, lesson, nu, seed).Semua();

    /// <summary>The seed of a practice: its lesson, its tradition and how many practices came before it in this run.</summary>
    public static int Benih(int lesson, bool nu, int ke) => unchecked(lesson * 7919 + (nu ? 1 : 2) * 104729 + ke * 15485863);

    private IReadOnlyList<Soal> Semua()
    {
        var jenis = UrutanJenis();
        var soal = new List<Soal>(JumlahSoal);
        var dipakai = new HashSet<(JenisSoal, int)>();
        foreach (var j in jenis) soal.Add(Satu(j, dipakai));
        return soal;
    }

    /// <summary>The kinds in the order they are asked.</summary>
    private List<JenisSoal> UrutanJenis()
    {
        var doa = _lesson != 0;
        var awal = doa
            ? new List<JenisSoal> { JenisSoal.Urutkan, JenisSoal.Gerakan, JenisSoal.Dengarkan, JenisSoal.Rakaat }
            : new List<JenisSoal> { JenisSoal.Urutkan, JenisSoal.Kalimat };
        Acak(awal);
        var lain = awal.Where(j => j != JenisSoal.Rakaat).ToList();
        var urutan = new List<JenisSoal>(awal);
        while (urutan.Count < JumlahSoal)
        {
            var boleh = lain.Where(j => j != urutan[^1]).ToList();
            urutan.Add(boleh[_acak.Next(boleh.Count)]);
        }
        return urutan;
    }

    private Soal Satu(JenisSoal jenis, HashSet<(JenisSoal, int)> dipakai)
    {
        // A question asked already is asked again only when the lesson has no other left.
        Soal? soal = null;
        for (var coba = 0; coba < 12; coba++)
        {
            soal = jenis switch
            {
                JenisSoal.Urutkan => _lesson == 0 ? UrutkanKalimat() : UrutkanLangkah(),
                JenisSoal.Gerakan => Gerakan(),
                JenisSoal.Dengarkan => Dengarkan(),
                JenisSoal.Rakaat => Rakaat(),
                _ => Kalimat(),
            };
            var kunci = jenis == JenisSoal.Urutkan ? soal.Benar[0] * 31 + soal.Benar.Count : soal.Pokok;
            if (dipakai.Add((jenis, kunci))) break;
        }
        return soal!;
    }

    // ---- the prayer's steps ----

    private IReadOnlyList<int> DaftarLangkah() =>
        _tradisi.ListFor(_pack.Lessons[_lesson].Rakaat).AllSteps.Where(n => _pack.Steps[n] != null).ToList();

    private IReadOnlyList<int> LangkahBerbeda() => DaftarLangkah().Distinct().ToList();

    /// <summary>What is read in step <paramref name="step"/> of this lesson under this tradition; NU's intention is the prayer's own.</summary>
    public static Reading? BacaanLangkah(ContentPack pack, int lesson, bool nu, int step) =>
        nu && step == 1 ? pack.Nu.Intentions[lesson] : (nu ? pack.Nu : pack.Md).Readings[step];

    private Reading? Bacaan(int step) => BacaanLangkah(_pack, _lesson, _nu, step);

    /// <summary>Two steps a child could not tell apart: by their picture (one pose), or by their reading (both sujud, both takbir, both tasyahud).</summary>
    private bool Mirip(int a, int b)
    {
        if (a == b || GambarLangkah.Sama(_pack, a, b)) return true;
        if (Bacaan(a) is not { } ra || Bacaan(b) is not { } rb) return false;
        var (x, y) = (ra.Arabic, rb.Arabic);
        var n = Math.Min(AwalanMirip, Math.Min(x.Length, y.Length));
        return string.CompareOrdinal(x, 0, y, 0, n) == 0;
    }

    private Soal UrutkanLangkah()
    {
        var daftar = DaftarLangkah();
        return Urutkan(daftar, (a, b) => a == b);
    }

    private Soal UrutkanKalimat()
    {
        var semua = KalimatAdzan.Semua(_pack);
        var daftar = KalimatAdzan.Dari(_pack, _acak.Next(_pack.Adzan.Calls.Count));
        return Urutkan(daftar, (a, b) => semua[a].Latin == semua[b].Latin);
    }

    /// <summary>A run of four to six neighbours of <paramref name="daftar"/>, none the same as another, shuffled out of its order.</summary>
    private Soal Urutkan(IReadOnlyList<int> daftar, Func<int, int, bool> sama)
    {
        var jendela = new List<List<int>>();
        for (var panjang = KartuPalingSedikit; panjang <= KartuPaling; panjang++)
            for (var awal = 0; awal + panjang <= daftar.Count; awal++)
            {
                var potong = daftar.Skip(awal).Take(panjang).ToList();
                if (!potong.Where((a, i) => potong.Skip(i + 1).Any(b => sama(a, b))).Any()) jendela.Add(potong);
            }
        var benar = jendela[_acak.Next(jendela.Count)];
        var kartu = new List<int>(benar);
        Acak(kartu);
        // Never handed over already in order.
        if (kartu.SequenceEqual(benar)) (kartu[0], kartu[1]) = (kartu[1], kartu[0]);
        return new Soal(JenisSoal.Urutkan, benar[0], kartu, benar);
    }

    private Soal Gerakan()
    {
        var langkah = LangkahBerbeda();
        var pokok = langkah[_acak.Next(langkah.Count)];
        return new Soal(JenisSoal.Gerakan, pokok, Pilihan(pokok, langkah, Mirip), [pokok]);
    }

    private Soal Dengarkan()
    {
        var langkah = LangkahBerbeda();
        var terbaca = langkah.Where(n => Bacaan(n) != null).ToList();
        var pokok = terbaca[_acak.Next(terbaca.Count)];
        return new Soal(JenisSoal.Dengarkan, pokok, Pilihan(pokok, langkah, Mirip), [pokok]);
    }

    private Soal Rakaat()
    {
        var rakaat = _pack.Lessons[_lesson].Rakaat;
        return new Soal(JenisSoal.Rakaat, _lesson, [2, 3, 4], [rakaat]);
    }

    private Soal Kalimat()
    {
        var semua = KalimatAdzan.Semua(_pack);
        // One number for each reading of the calls: the same phrase in both calls is one question.
        var berbeda = Enumerable.Range(0, semua.Count).GroupBy(i => semua[i].Latin).Select(g => g.First()).ToList();
        var pokok = berbeda[_acak.Next(berbeda.Count)];
        return new Soal(JenisSoal.Kalimat, pokok, Pilihan(pokok, berbeda, (a, b) => semua[a].Latin == semua[b].Latin), [pokok]);
    }

    /// <summary>The answer and two others from <paramref name="dari"/>, none like another, in a shuffled order.</summary>
    private List<int> Pilihan(int benar, IReadOnlyList<int> dari, Func<int, int, bool> mirip)
    {
        var pilihan = new List<int> { benar };
        var calon = dari.ToList();
        Acak(calon);
        foreach (var c in calon)
        {
            if (pilihan.Count == JumlahPilihan) break;
            if (!pilihan.Any(p => mirip(p, c))) pilihan.Add(c);
        }
        if (pilihan.Count < JumlahPilihan) throw new InvalidOperationException($"lesson {_lesson} has too few different steps for a round of {JumlahPilihan}");
        Acak(pilihan);
        return pilihan;
    }

    private void Acak<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = _acak.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
