/*
 * Checks what a touch on the battle stage does with the selected hero spell, the rocket or the
 * repair. A test starts a battle, sets the energy and then touches, either through a button's
 * OnClickToucn, which answers a refusal with a toast, or through StageTouchBtn.Cast, which returns
 * its result. Energy, hp and active weapons are read back afterwards. The last two tests cover the
 * gauge, whose toggle switches the spell, and the quest arrows that follow that choice.
 */
using Cast = Vortane.QX.StageTouchBtn.CastResult;

namespace Game.Tests.Screens;

public sealed class TouchSpellTests : BattleScreenFixture
{
    /// <summary>
    /// RecoveryEnergy adds to what is there, so the current amount is taken off first; without that
    /// the battle's own energy would be counted in.
    /// </summary>
    private void SetEnergy(float energy)
    {
        User.RecoveryEnergy(-User.GetStatus(StatusItem.current_energy));
        User.RecoveryEnergy(energy);
    }

    private float Energy => User.GetStatus(StatusItem.current_energy);

    /// <summary>
    /// With exactly the cost the energy ends at 0 and one rocket flies; one point less leaves cost
    /// - 1, no rocket and a warning.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, false)]
    public void The_rocket_needs_exactly_its_cost_in_energy(float extra, bool casts)
    {
        StartBattle();
        var cost = User.GetStatus(StatusItem.rocketBatteryCost);
        // A cost of zero would let the first row pass without proving that anything was spent.
        Assert.True(cost > 0);
        SetEnergy(cost + extra);
        var touch = Touch(BattleCamp.Enemy, LiveEnemies()[0].formationIndex);

        touch.OnClickToucn();

        Assert.Equal(casts ? 0 : cost + extra, Energy, 3);
        // A refused cast may leave no weapon manager at all, which counts as zero rockets.
        Assert.Equal(casts ? 1 : 0, WeaponManager.Existing?.active.Count(w => w.weaponName == BattleStage.HeroSpellWeapon) ?? 0);
        Assert.Equal(Term(casts ? null : "WarningTouchAction2"), ShownToast());
    }

    [Fact]
    public void A_rocket_touched_on_the_players_side_flies_at_the_weakest_enemy_and_hurts_it()
    {
        StartBattle();
        SetEnergy(100);
        var weakest = LiveEnemies()[^1];
        // Losing half its hp makes this enemy the weakest, so the target can be told from a mere
        // first pick.
        weakest.unit!.Damage((long)(weakest.GetStatus(StatusItem.current_hp) / 2));
        var before = weakest.GetStatus(StatusItem.current_hp);

        Assert.Equal(Cast.Cast, StageTouchBtn.Cast(BattleCamp.Player, LivePlayers()[0]));
        var rocket = WeaponManager.Existing!.active.Single(w => w.weaponName == BattleStage.HeroSpellWeapon);
        Assert.Same(weakest, rocket.target);
        // A hit that kills also ends the wait, whatever hp is then reported.
        Assert.True(RunUntil(() => weakest.GetStatus(StatusItem.current_hp) < before || weakest.isDie, 60));
    }

    [Fact]
    public void A_rocket_with_no_targetable_enemy_does_nothing_and_spends_nothing()
    {
        StartBattle();
        SetEnergy(100);
        foreach (var enemy in LiveEnemies())
            enemy.PushFSMMsg(FSM_STATE.FALLING, 0, null);
        // The state goes out as a message, so a frame runs for the enemies to take it up before
        // the cast.
        Host.Step(0.01f);

        Assert.Equal(Cast.Nothing, StageTouchBtn.Cast(BattleCamp.Enemy, Stage.GetUnit(BattleCamp.Enemy, 0)));
        Assert.Equal(100, Energy, 3);
    }

    [Fact]
    public void The_rocket_during_a_pause_is_refused_with_its_warning_shown_once()
    {
        StartBattle();
        SetEnergy(100);
        Stage.ChangeState(BattleStage.StageState.BattlePause);
        var touch = Touch(BattleCamp.Enemy, 0);

        touch.OnClickToucn();
        touch.OnClickToucn();

        Assert.Equal(100, Energy, 3);
        Assert.Equal(Term("WarningTouchAction"), ShownToast());
        // Two refused touches must leave a single toast, not a stack of two.
        Assert.Single(ToastMessageUI.Instance!.activeList);
    }

    [Fact]
    public void The_repair_spell_heals_the_weakest_ally_for_a_downed_robot_and_nothing_on_the_enemy_side()
    {
        StartBattle();
        Battle.ToggleHeroSpell();
        SetEnergy(100);
        // The list is taken before the kill, so index 0 still gives the downed robot to touch and
        // index 1 a living one to heal.
        var players = LivePlayers();
        Kill(players[0]);
        var weakest = players[1];
        weakest.unit!.Damage((long)(weakest.GetStatus(StatusItem.current_hp) / 2));
        var before = weakest.GetStatus(StatusItem.current_hp);

        // The refused side goes first, while the energy is still full, so a wrong charge shows up
        // as less than 100.
        Assert.Equal(Cast.Nothing, StageTouchBtn.Cast(BattleCamp.Enemy, LiveEnemies()[0]));
        Assert.Equal(100, Energy, 3);
        Assert.Equal(Cast.Cast, StageTouchBtn.Cast(BattleCamp.Player, players[0]));

        Assert.Equal(100 - User.GetStatus(StatusItem.repairCost), Energy, 3);
        // Only the whole part of the repair rate is healed: a rate of 12.7 would add 12.
        Assert.Equal(before + MathF.Floor(User.GetStatus(StatusItem.repairRate)), weakest.GetStatus(StatusItem.current_hp), 3);
    }

    [Fact]
    public void The_gauge_shows_the_energy_with_separators_and_the_selected_spell()
    {
        var gauge = Screen.parts.OfType<EnergyGauge>().Single();
        SetEnergy(34.6f);

        // The label rounds 34.6 to 35, while the slider keeps the exact share, 34.6 / 100 = 0.346.
        Assert.Equal("35 / 100", gauge.gaugeLabel!.Text);
        Assert.Equal(0.346f, gauge.slider!.Value, 3);
        Assert.Equal(EnergyGauge.AttackIcon, gauge.spellIcon!.SpriteName);
        gauge.OnClickSpellToggle();
        Assert.Equal(EnergyGauge.RecoveryIcon, gauge.spellIcon.SpriteName);
        Assert.Equal("1,235 / 2,000", EnergyGauge.GaugeText(1234.6f, 2000));
    }

    [Theory]
    [InlineData(RecordType.rocket_touch, BattleCamp.Enemy)]
    [InlineData(RecordType.recorvery_touch, BattleCamp.Player)]
    public void While_a_touch_quest_waits_the_guide_points_at_the_switch_then_at_where_to_touch(RecordType quest, BattleCamp camp)
    {
        StartBattle();
        var quests = VNRecord.questRecord!;
        // The beginner chain up to the touch quest, each earlier quest done and rewarded.
        while (quests.beginnerQuest is { } done && done.recordType != quest)
        {
            quests.IncreaseBeginnerRecord(done.recordType, 0, done.data!.checkCount);
            Assert.NotNull(done.AcceptReward());
            quests.RefreshBeginnerQuest();
        }
        quests.beginnerQuest!.IsNew = false;
        var gauge = Screen.parts.OfType<EnergyGauge>().Single();
        var atSwitch = gauge.SceneObject.GetComponentsInChildren<GuideUI>(true).Single(g => g.targetRecord == quest);
        var atTarget = Screen.parts.OfType<StageTouchBtn>().Single(t => t.campType == camp && t.slotIndex == 0)
            .SceneObject.GetComponentsInChildren<GuideUI>(true).Single(g => g.targetRecord == quest);
        // Starts on the wrong spell for the quest, so that the switch has to be pointed at: a
        // rocket quest toggles away from the attack spell, a repair quest toggles only if the
        // repair is already selected.
        if ((Battle.selectSpell == HeroSpell.AttackSpell) == (quest == RecordType.rocket_touch))
            gauge.OnClickSpellToggle();

        var (switchArrow, targetArrow) = (atSwitch.obj!, atTarget.obj!);

        Assert.True(RunUntil(() => switchArrow.ActiveSelf), $"step {atSwitch.mCurrrentStep}");
        Assert.False(targetArrow.ActiveSelf);

        // Now the right spell is selected, and the arrow must move from the switch to the stage.
        gauge.OnClickSpellToggle();
        Assert.True(RunUntil(() => targetArrow.ActiveSelf), $"step {atTarget.mCurrrentStep}");
        Assert.False(switchArrow.ActiveSelf);
    }
}
