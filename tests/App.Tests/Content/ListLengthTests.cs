/*
 * Checks the shipped pack's list lengths against the numbers used to index them, so a content edit
 * that shortens a list fails here. The tests compare counts with the highest step or page, or with
 * fixed sizes, and look for gaps at the positions that are used. They all read the one pack that
 * Pack.Shipped loads.
 */
namespace AyoSholat.App.Tests.Content;

/// <summary>Every list the scenes index without a bounds test covers the numbers that reach it.</summary>
public class ListLengthTests
{
    private static readonly AyoSholat.App.Content.ContentPack P = Pack.Shipped;

    [Fact]
    public void Per_step_lists_have_more_entries_than_the_highest_step_any_list_sends()
    {
        // Positions start at 0, so a highest step of 12 would need 13 slots; hence the strict
        // comparison below.
        var highest = new[] { P.Nu, P.Md }.SelectMany(t => t.Lists).SelectMany(l => l.AllSteps).Max();
        Assert.True(P.StepSlots > highest);
        Assert.Equal(P.StepSlots, P.Nu.Readings.Count);
        Assert.Equal(P.StepSlots, P.Md.Readings.Count);
        // Every step a list sends has its title, explanation and three pictures.
        foreach (var step in new[] { P.Nu, P.Md }.SelectMany(t => t.Lists).SelectMany(l => l.AllSteps).Distinct())
            Assert.NotNull(P.Steps[step]);
    }

    [Fact]
    public void Lesson_lists_cover_ids_0_to_5_with_the_rakaat_of_each_prayer()
    {
        // Each id equals its position, so a lesson can be fetched by id. Entry 0 belongs to no
        // prayer and has 0 rakaat.
        Assert.Equal([0, 1, 2, 3, 4, 5], P.Lessons.Select(l => l.Id));
        // Subuh 2, Dzuhur 4, Ashar 4, Maghrib 3, Isya 4.
        Assert.Equal([0, 2, 4, 4, 3, 4], P.Lessons.Select(l => l.Rakaat));
    }

    [Fact]
    public void Intention_lists_cover_prayers_1_to_5_in_both_traditions()
    {
        foreach (var t in new[] { P.Nu, P.Md })
        {
            // Six entries make position 5 valid; position 0 is not checked, as prayers count from
            // 1.
            Assert.Equal(6, t.Intentions.Count);
            Assert.All(Enumerable.Range(1, 5), p => Assert.NotNull(t.Intentions[p]));
        }
    }

    [Fact]
    public void Fixed_index_lists_hold_their_entries()
    {
        Assert.Equal(2, P.Adzan.Calls.Count);
        Assert.Equal(10, P.Texts.Tutorial.Count);
        Assert.Equal(3, P.Texts.ReadingHeadings.Count);
        Assert.Equal(3, P.Pictures["title_bacaan"].Count);
        // Must exceed MaxPages, so that MaxPages itself is a valid position.
        Assert.True(P.Pictures["nomer_halaman"].Count > P.MaxPages);
        foreach (var two in new[] { "faham", "btn_syariat", "btn_arab", "btn_latin", "btn_arti", "btn_umum", "btn_shubuh", "btn_suara", "sound_bg", "sound_fx" })
            Assert.True(P.Pictures[two].Count >= 2, two);
    }

    [Fact]
    public void Each_tradition_has_a_step_list_for_2_3_and_4_rakaat_starting_with_the_intention()
    {
        foreach (var t in new[] { P.Nu, P.Md })
            foreach (var r in new[] { 2, 3, 4 })
                Assert.Equal(1, t.ListFor(r).AllSteps.First());
    }
}
