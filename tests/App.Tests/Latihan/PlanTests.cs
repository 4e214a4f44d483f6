/*
 * Builds practices from the shipped lesson pack with RencanaLatihan.Buat and checks what comes
 * out, with no screen involved. Lessons supplies the pairs of lesson and tradition, and the main
 * theory draws twenty practices for each pair, checking the mix of kinds before it hands each
 * round to CheckRound. CheckRound holds the rules of a single round, which differ between the
 * ordering kind and the choice kinds. The last test covers the seed: Benih turns lesson, tradition
 * and practice number into one, and Buat must repeat itself on the same seed.
 */
using AyoSholat.App.Screens.Latihan;
using AyoSholat.App.Tests.Content;

namespace AyoSholat.App.Tests.Latihan;

/// <summary>The rounds of a practice as the shipped lessons give them, for every lesson and both traditions.</summary>
public class PlanTests
{
    /// <summary>
    /// Six lessons in two traditions make twelve cases; true stands for NU, as CheckRound reads it.
    /// </summary>
    public static TheoryData<int, bool> Lessons()
    {
        var data = new TheoryData<int, bool>();
        for (var lesson = 0; lesson < 6; lesson++)
        {
            data.Add(lesson, true);
            data.Add(lesson, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Ten_mixed_rounds_drawn_from_the_lesson_never_one_kind_twice_running(int lesson, bool nu)
    {
        var pack = Pack.Shipped;
        for (var ke = 0; ke < 20; ke++)
        {
            var rounds = RencanaLatihan.Buat(pack, lesson, nu, RencanaLatihan.Benih(lesson, nu, ke));
            Assert.Equal(10, rounds.Count);
            for (var i = 1; i < rounds.Count; i++) Assert.NotEqual(rounds[i - 1].Jenis, rounds[i].Jenis);
            var kinds = rounds.Select(r => r.Jenis).ToHashSet();
            // Lesson 0 is the call to prayer and has two kinds. Comparing sets demands that both
            // occur and nothing else does; as no kind follows itself, its ten rounds must
            // alternate, five of each.
            if (lesson == 0)
            {
                Assert.Equal(new HashSet<JenisSoal> { JenisSoal.Urutkan, JenisSoal.Kalimat }, kinds);
            }
            else
            {
                Assert.Equal(new HashSet<JenisSoal> { JenisSoal.Urutkan, JenisSoal.Gerakan, JenisSoal.Dengarkan, JenisSoal.Rakaat }, kinds);
                // Assert.Single also fails on a second match, so the rakaat question comes exactly
                // once in ten rounds.
                var rakaat = Assert.Single(rounds, r => r.Jenis == JenisSoal.Rakaat);
                Assert.Equal(pack.Lessons[lesson].Rakaat, rakaat.Benar[0]);
            }
            foreach (var round in rounds) CheckRound(lesson, nu, round);
        }
    }

    /// <summary>What makes a round fair: cards a run of the lesson's own order, handed over out of it; one right choice among three unlike ones.</summary>
    private static void CheckRound(int lesson, bool nu, Soal round)
    {
        var pack = Pack.Shipped;
        if (round.Jenis == JenisSoal.Urutkan)
        {
            Assert.InRange(round.Pilihan.Count, 4, 6);
            // Sorting both sides compares the cards as a bag: none missing, added or doubled,
            // whatever order they were dealt in.
            Assert.Equal(round.Benar.Order(), round.Pilihan.Order());
            Assert.NotEqual(round.Benar, round.Pilihan);
            // The list 0, 1, 2... leaves the cards as dealt, which must not already count as
            // solved.
            Assert.False(round.UrutanBenar(Enumerable.Range(0, round.Pilihan.Count).ToList()));
            // For lesson 0 each call is a sequence of its own, so a run may not cross from one
            // call into the next; other lessons have one sequence of steps.
            var order = lesson == 0
                ? pack.Adzan.Calls.Select((_, c) => KalimatAdzan.Dari(pack, c)).ToList()
                : [(nu ? pack.Nu : pack.Md).ListFor(pack.Lessons[lesson].Rakaat).AllSteps.ToList()];
            // Tries every start where the run fits: 5 cards in a list of 8 give 8 - 5 + 1 = 4
            // starts, 0 to 3.
            Assert.Contains(order, o => Enumerable.Range(0, o.Count - round.Benar.Count + 1).Any(at => o.Skip(at).Take(round.Benar.Count).SequenceEqual(round.Benar)));
            return;
        }
        Assert.Equal(3, round.Pilihan.Count);
        Assert.Equal(3, round.Pilihan.Distinct().Count());
        Assert.Contains(round.Benar[0], round.Pilihan);
        if (round.Jenis == JenisSoal.Dengarkan)
        {
            // A wrong choice without a recitation gives null below, which differs from the heard
            // text and so passes.
            var heard = RencanaLatihan.BacaanLangkah(pack, lesson, nu, round.Pokok);
            Assert.NotNull(heard);
            // No wrong picture's step reads what the child heard.
            foreach (var other in round.Pilihan.Where(p => p != round.Pokok))
                Assert.NotEqual(heard!.Arabic, RencanaLatihan.BacaanLangkah(pack, lesson, nu, other)?.Arabic);
        }
        if (round.Jenis == JenisSoal.Gerakan)
            Assert.Equal(3, round.Pilihan.Select(p => pack.Steps[p]!.Title).Distinct().Count());
        // Where the choice is by picture, or a picture asks for a name, no two choices show the same picture.
        if (round.Jenis is JenisSoal.Gerakan or JenisSoal.Dengarkan)
            Assert.Equal(3, round.Pilihan.Select(p => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(pack.Steps[p]!.Illustration))))
                .Distinct().Count());
        // The choices are indexes into the phrases, and the call repeats phrases, so unlike
        // indexes could still read the same; the Latin text is what must differ.
        if (round.Jenis == JenisSoal.Kalimat)
            Assert.Equal(3, round.Pilihan.Select(p => KalimatAdzan.Semua(pack)[p].Latin).Distinct().Count());
    }

    [Fact]
    public void The_same_seed_gives_the_same_rounds_and_the_next_practice_other_ones()
    {
        // Writes kind, subject and choices out as text, so two practices compare by content and
        // not by object.
        static string Shown(IEnumerable<Soal> rounds) =>
            string.Join(" | ", rounds.Select(r => $"{r.Jenis} {r.Pokok} [{string.Join(",", r.Pilihan)}]"));
        var pack = Pack.Shipped;
        var first = Shown(RencanaLatihan.Buat(pack, 1, true, RencanaLatihan.Benih(1, true, 0)));
        Assert.Equal(first, Shown(RencanaLatihan.Buat(pack, 1, true, RencanaLatihan.Benih(1, true, 0))));
        Assert.NotEqual(first, Shown(RencanaLatihan.Buat(pack, 1, true, RencanaLatihan.Benih(1, true, 1))));
    }
}
