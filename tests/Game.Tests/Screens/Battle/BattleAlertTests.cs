/*
 * Plays the boss warning and the final count-down of the battle screen and checks what is drawn. A
 * test asks Screen to show an alert, runs the host forward in 0.1 s steps and reads the skeleton's
 * slots, so it notices an animation that plays but draws nothing.
 */
using Engine.Skeletal;

namespace Game.Tests.Screens;

public sealed class BattleAlertTests : BattleScreenFixture
{
    /// <summary>
    /// A slot counts as drawn only with an attachment and an alpha above 0; an unknown slot name
    /// gives false.
    /// </summary>
    private static bool Shows(SkeletonAnimation model, string slot) =>
        model.Skeleton.FindSlot(slot) is { Attachment: not null } shown && shown.Color.A > 0;

    private static IEnumerable<string> Lit(SkeletonAnimation model) =>
        model.Skeleton.Slots.Where(s => s.Attachment is not null && s.Color.A > 0).Select(s => s.Name);

    /// <summary>The lit segments of the count-down's digits, tens then ones, as "t_b", "o_a"...</summary>
    private static string Digits(SkeletonAnimation model) =>
        string.Join(" ", Lit(model).Where(n => n.StartsWith("t_", StringComparison.Ordinal) || n.StartsWith("o_", StringComparison.Ordinal)).Order());

    /// <summary>
    /// Difficulties 0 and 1 share the first skin, and 2 and 5 use the second, so the change lies
    /// between 1 and 2.
    /// </summary>
    [Theory]
    [InlineData(0, BattleScreen.BOSS_SKIN_1)]
    [InlineData(1, BattleScreen.BOSS_SKIN_1)]
    [InlineData(2, BattleScreen.BOSS_SKIN_2)]
    [InlineData(5, BattleScreen.BOSS_SKIN_2)]
    public void The_boss_warning_shows_once_in_the_skin_of_its_difficulty_and_is_gone_at_its_end(int difficult, string skin)
    {
        var banner = Screen.warning!;
        Assert.Empty(Lit(banner));

        Screen.ShowWarning(difficult);

        Assert.Equal(skin, banner.Skeleton.Skin!.Name);
        var track = banner.AnimationState.GetCurrent(0)!;
        Assert.Equal(BattleScreen.AnimationName, track.Animation.Name);
        Assert.False(track.Loop);
        Host.RunFor(1, 0.1f);
        Assert.True(Shows(banner, "band_s") && Shows(banner, "sign_back"), string.Join(", ", Lit(banner)));
        // The harder warning wears a second frame round its sign.
        Assert.Equal(skin == BattleScreen.BOSS_SKIN_2, Shows(banner, "sign_outer"));
        // Three seconds have now passed, and the finished one-shot animation must leave no slot
        // lit.
        Host.RunFor(2, 0.1f);
        Assert.Empty(Lit(banner));
    }

    [Fact]
    public void A_second_warning_of_the_other_kind_changes_the_skin_and_starts_again()
    {
        var banner = Screen.warning!;
        Screen.ShowWarning(0);
        Host.RunFor(1, 0.1f);
        Screen.ShowWarning(2);
        Assert.Equal(BattleScreen.BOSS_SKIN_2, banner.Skeleton.Skin!.Name);
        // The track time is back at 0 (to three decimals), so the new skin plays from its
        // beginning.
        Assert.Equal(0, banner.AnimationState.GetCurrent(0)!.TrackTime, 3);
        Host.RunFor(1, 0.1f);
        Assert.True(Shows(banner, "sign_outer"));
    }

    [Fact]
    public void The_count_down_counts_ten_seconds_down_from_10_to_1_and_is_gone_at_its_end()
    {
        var clock = Screen.countDown!;
        Assert.Empty(Lit(clock));

        Screen.ShowCountDown();

        Host.RunFor(0.5f, 0.1f);
        Assert.True(Shows(clock, "disc_s"));
        // At 0.5 s it reads 10: segments b and c of the tens make the 1, and all but g of the ones
        // make the 0.
        Assert.Equal("o_a o_b o_c o_d o_e o_f t_b t_c", Digits(clock));
        Host.RunFor(1, 0.1f);
        // The samples fall mid-second: 1.5 s shows 9, 7.5 s shows 3, 9.5 s shows 1, and at 10.5 s
        // nothing is left. The tens digit is gone from 9 on.
        Assert.Equal("o_a o_b o_c o_d o_f o_g", Digits(clock));
        Host.RunFor(6, 0.1f);
        Assert.Equal("o_a o_b o_c o_d o_g", Digits(clock));
        Host.RunFor(2, 0.1f);
        Assert.Equal("o_b o_c", Digits(clock));
        Host.RunFor(1, 0.1f);
        Assert.Empty(Lit(clock));
    }
}
