/*
 * Checks the floating damage numbers: their pool, their text, and the motion of the Pop and Up
 * animations. Hit asks the manager for a number at the world origin, Playing picks the pooled ones
 * in status Play, and Host.Step moves time on in fixed steps. A finished or hidden number stays in
 * m_damageUIs with status Cache until a later hit takes it again.
 */
using System.Numerics;

namespace Game.Tests.Screens;

public sealed class DamageNumberTests : BattleScreenFixture
{
    private static readonly Color Grey = new(0xC6, 0xB9, 0xB9);

    private DamageUIManager Numbers => UI.damageUI!;

    private List<DamageUI> Playing() => Numbers.m_damageUIs.Where(n => n.status == DamageUI.Status.Play).ToList();

    private void Hit(long damage, DamageUI.AnimationType type = DamageUI.AnimationType.Pop, DamageUI.PopDir dir = DamageUI.PopDir.Right) =>
        Numbers.ShowDamageUI_WorldPos(damage, Grey, Vector3.Zero, type, dir);

    /// <summary>
    /// The rising part matches a quarter sine over 0.3 seconds: 0.1 s is 30 degrees, giving 0.5,
    /// and 0.2 s is 60 degrees, giving 0.866. Times before 0 and after 1 give 0.
    /// </summary>
    [Theory]
    [InlineData(-0.1f, 0)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.2f, 0.866f)]
    [InlineData(0.3f, 1)]
    [InlineData(0.4f, 0.846f)]
    [InlineData(0.5f, 0.383f)]
    [InlineData(0.7f, 0.245f)]
    [InlineData(0.9f, 0.051f)]
    [InlineData(1f, 0)]
    [InlineData(3f, 0)]
    public void The_jump_curve_rises_to_one_at_point_three_seconds_and_bounces_down_to_zero_at_one(float seconds, float expected) =>
        Assert.Equal(expected, DamageUI._EaseJump(seconds), 3);

    [Fact]
    public void Fourteen_numbers_play_at_most_and_a_freed_number_is_reused_first_in_creation_order()
    {
        Assert.Empty(Playing());
        for (var i = 0; i < 15; i++)
            Hit(i);

        Assert.Equal(DamageUIManager.MAX_COUNT, Numbers.m_damageUIs.Count);
        Assert.Equal(DamageUIManager.MAX_COUNT, Playing().Count);
        // Hits 0 to 14 are fifteen, one more than the pool holds, so the last is dropped and does
        // not replace a number still playing.
        Assert.DoesNotContain(Numbers.m_damageUIs, n => n.m_damageLabel!.Text == "14");

        Numbers.m_damageUIs[3].Hide();
        Numbers.m_damageUIs[9].Hide();
        Hit(777);

        // Both 3 and 9 are free; the lower index is taken and the pool does not grow.
        Assert.Equal("777", Numbers.m_damageUIs[3].m_damageLabel!.Text);
        Assert.Equal(DamageUI.Status.Cache, Numbers.m_damageUIs[9].status);
        Assert.Equal(DamageUIManager.MAX_COUNT, Numbers.m_damageUIs.Count);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(1234567, "1234567")]
    [InlineData(-25, "-25")]
    public void A_number_shows_its_plain_decimal_text(long damage, string text)
    {
        Hit(damage);
        Assert.Equal(text, Assert.Single(Playing()).m_damageLabel!.Text);
    }

    [Fact]
    public void Off_view_no_number_shows_and_leaving_the_battle_hides_the_playing_ones_for_good()
    {
        Hit(5);
        Hit(6);
        var shown = Playing();
        Assert.Equal(2, shown.Count);

        // No step runs before the next check, so clearing the flag itself must hide the numbers at
        // once.
        BattleStage.IsActiveBattle = false;
        Assert.Empty(Playing());
        Assert.All(shown, n => Assert.False(n.SceneObject.ActiveSelf));
        Hit(7);
        // Two seconds pass to show that the hit made off view is not merely delayed.
        Host.Step(20, 0.1f);
        Assert.Empty(Playing());

        BattleStage.IsActiveBattle = true;
        Hit(8);
        Assert.Single(Playing());
    }

    [Fact]
    public void A_heal_rises_thirty_units_in_one_second_and_then_hides()
    {
        Hit(40, DamageUI.AnimationType.Up);
        var number = Assert.Single(Playing());
        var y = number.Transform.LocalPosition.Y;

        Host.Step(2, 0.1f);
        Assert.InRange(number.m_damageLabel!.Color.A, 250, 255);
        // The checks at 0.9 and 1.1 seconds lie on either side of the one-second end, so rounding
        // in the summed steps cannot decide the result.
        Host.Step(7, 0.1f);
        Assert.Equal(DamageUI.Status.Play, number.status);
        Host.Step(2, 0.1f);

        Assert.Equal(y + DamageUI.UpDistance, number.Transform.LocalPosition.Y, 2);
        Assert.Equal(DamageUI.Status.Cache, number.status);
        Assert.False(number.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(DamageUI.PopDir.Left, -1)]
    [InlineData(DamageUI.PopDir.Right, 1)]
    public void A_pop_drifts_to_its_side_jumps_up_and_ends_within_a_second(DamageUI.PopDir dir, int side)
    {
        Hit(12, DamageUI.AnimationType.Pop, dir);
        var number = Assert.Single(Playing());
        var start = number.popEffectTarget!.Position;

        // At 0.3 seconds the jump curve is at its peak, so the upward move is plain to see; nine
        // more steps bring the time to 1.2 seconds, past the end.
        Host.Step(3, 0.1f);
        var moved = number.popEffectTarget.Position - start;
        Assert.Equal(side, Math.Sign(moved.X));
        Assert.True(moved.Y > 0);

        Host.Step(9, 0.1f);
        Assert.Equal(DamageUI.Status.Cache, number.status);
    }

    [Fact]
    public void A_paused_battle_freezes_its_numbers_in_place_and_alpha()
    {
        Hit(3);
        var number = Assert.Single(Playing());
        Host.Step(2, 0.1f);
        var place = number.popEffectTarget!.Position;
        var alpha = number.m_damageLabel!.Color.A;

        Time.TimeScale = 0;
        // Three seconds is well beyond a number's life, so it would be gone if its animation
        // ignored TimeScale.
        Host.Step(30, 0.1f);

        Assert.Equal(place, number.popEffectTarget.Position);
        Assert.Equal(alpha, number.m_damageLabel.Color.A);
        Assert.Equal(DamageUI.Status.Play, number.status);
        // TimeScale is static and outlives this test's objects, so it goes back to 1.
        Time.TimeScale = 1;
    }
}
