/*
 * Checks that boosts, researches and relics raise the account status and that the raise reaches
 * the player. The main theory starts a battle, measures a value with Arrives, brings the source in
 * with Apply, measures again and compares the two by the rule for that value. The remaining tests
 * cover the sum of the sources, the end of a boost, the battery gauge and the robot cap. The work
 * goes through the shared VNRecord hub and the running stage, so measuring itself changes
 * balances, enemies and energy.
 */
using System.Numerics;
using Game.Tests.Screens;

namespace Game.Tests.Records.Account;

/// <summary>
/// The account status over the authored tables: the settings, the research, the running boosts and
/// the relics add up, and each of them changes what the player gets.
/// </summary>
public sealed class AccountStatusTests : BattleScreenFixture
{
    private const int SponsorBoost = 32;
    private const int GoldBoost = 501;
    private const int ScrapMagnetProduct = 64;
    private const int ScrapSorting = 621;
    private const int BatteryCells = 624;
    private const int LimitBreaker = 633;
    private const int ScrapMagnet = 10400005;
    private const int ResearchLevels = 3;
    private const int LootAmount = 1000;

    /// <summary>
    /// Decides how Apply reads the id: a BuffTable id, a LaboTable id, or the item that a relic
    /// shop product rewards.
    /// </summary>
    public enum Source
    {
        Boost,
        Research,
        Relic,
    }

    /// <summary>Every boost, a research of every account value and every relic sold for time stones that carries one.</summary>
    public static TheoryData<Source, int, StatusItem> Sources => new()
    {
        { Source.Boost, GoldBoost, StatusItem.buff_metal },
        { Source.Boost, 502, StatusItem.buff_corestone },
        { Source.Boost, 503, StatusItem.buff_accountexp },
        { Source.Research, ScrapSorting, StatusItem.buff_metal },
        { Source.Research, 622, StatusItem.buff_corestone },
        { Source.Research, 623, StatusItem.buff_accountexp },
        { Source.Research, BatteryCells, StatusItem.batteryGauge },
        { Source.Research, 631, StatusItem.rocketDamage },
        { Source.Research, LimitBreaker, StatusItem.maxLevel },
        { Source.Relic, ScrapMagnet, StatusItem.buff_metal },
        { Source.Relic, 10400006, StatusItem.buff_accountexp },
        { Source.Relic, 10400007, StatusItem.rocketDamage },
        { Source.Relic, 10400008, StatusItem.batteryRecovery },
        { Source.Relic, 10400010, StatusItem.buff_corestone },
    };

    private static long Balance(VNWealth.WealthType type) => VNRecord.wealth!.GetWealth(type);

    /// <summary>The boost charged by its shop product (the Sponsor Boost for the gold boost), or for 30 minutes.</summary>
    private static void RunBoost(int id)
    {
        if (id == GoldBoost)
            ProductTable.GetProductData(SponsorBoost)!.Payment(null);
        else
            Assert.True(VNRecord.userBuffRecord!.ChargeBuff(id, 30));
    }

    /// <summary>Researches levels paid in gold, with the researches it asks for first.</summary>
    private static void Research(int id, int levels)
    {
        var info = VNRecord.laboratoryRecord!.GetLaboInfo(id)!;
        // Only the missing levels are researched: a requirement of 5 standing at 2 gets 3 more.
        // The call recurses, so requirements of requirements are met too.
        foreach (var (required, level) in info.GetSubOpenCondition())
            Research(required.dataID, level - required.level);
        // Crediting the price first keeps the level-up independent of whatever gold earlier steps
        // left.
        VNRecord.wealth!.IncreaseWealth(VNWealth.WealthType.gold, info.GetUpgradePrice(levels), false, false);
        Assert.True(VNRecord.laboratoryRecord.LevelUPLaboItem(info, levels));
    }

    /// <summary>Brings the source in and answers what it adds to the item.</summary>
    private static float Apply(Source source, int id, StatusItem item)
    {
        switch (source)
        {
            case Source.Boost:
                RunBoost(id);
                return BuffTable.GetData(id)!.statusValue;
            case Source.Research:
                Research(id, ResearchLevels);
                // The table holds the gain of one level, so it is multiplied by the levels
                // researched.
                return LaboTable.GetData(id)!.GetStatus(item) * ResearchLevels;
            default:
                // Single makes the test fail if no product, or more than one, has this relic as
                // its first reward.
                var product = ProductTable.GetProductList(ProductData.ProductGroup.RelicShop, false).Single(p => p.rewardItems[0].rewardID == id);
                product.Payment(null);
                // Read only after the payment, which is what puts the relic into the inventory.
                return VNRecord.itemRecord!.relicInv.FindItem(id)!.GetStatus(item);
        }
    }

    /// <summary>What the player gets of the item: the loot of a kill, the experience of a won wave, the battery, the rocket's hit, the robot's cap.</summary>
    private float Arrives(StatusItem item)
    {
        // Measuring plays the game, so each case first brings its value to a known starting point
        // or takes a difference. A status item without its own case falls through to the robot
        // cap, so a new kind of row in Sources needs a case here.
        switch (item)
        {
            case StatusItem.buff_metal:
                return Loot(RewardType.gold, VNWealth.WealthType.gold);
            case StatusItem.buff_corestone:
                return Loot(RewardType.lightStone, VNWealth.WealthType.lightStone);
            case StatusItem.buff_accountexp:
                var before = User.totalExp;
                // The list is fetched anew on each pass because a kill changes it.
                while (LiveEnemies().Count > 0)
                    Kill(LiveEnemies()[0]);
                // The stage has to leave Battle first; waiting for Battle straight away would be
                // satisfied by the wave just fought. Ending in the next battle also leaves enemies
                // for the second measurement.
                Assert.True(RunUntil(() => Stage.state is BattleStage.StageState.EnemyApper or BattleStage.StageState.Move));
                Assert.True(RunUntil(() => Stage.state == BattleStage.StageState.Battle));
                return User.totalExp - before;
            case StatusItem.batteryGauge:
                // With the battery full, the current energy equals the capacity.
                User.RecoveryComplete();
                return User.GetStatus(StatusItem.current_energy);
            case StatusItem.batteryRecovery:
                // Empties the battery, so what it holds after one update is the refill alone.
                // Dividing by the frame time turns that into a rate: 0.4 gained in 0.2 seconds is
                // 2 per second.
                User.RecoveryEnergy(-User.GetStatus(StatusItem.current_energy));
                Host.Step(0.2f);
                User.UpdateTimer();
                return User.GetStatus(StatusItem.current_energy) / Engine.Time.DeltaTime;
            case StatusItem.rocketDamage:
                return RocketHit();
            default:
                return VNRecord.robotRecord!.robotInv.hasRobot.Values.First().maxLevel;
        }
    }

    /// <summary>The gold or light stones a fallen enemy's drop of 1000 pays.</summary>
    internal static long Loot(RewardType drop, VNWealth.WealthType wealth)
    {
        // Taking the difference makes the result independent of the balance that earlier payments
        // left.
        var before = Balance(wealth);
        BattleLoot.Pay([new DropResult(drop, 0, LootAmount)], new BattleLoot.LootSource(Vector3.Zero, "monster", null, false));
        return Balance(wealth) - before;
    }

    /// <summary>The hit points a rocket takes off an enemy, with the same damage roll every time.</summary>
    private float RocketHit()
    {
        // Tops up the energy so that the cast is not refused for want of it.
        User.RecoveryEnergy(1000);
        var target = LiveEnemies()[0];
        // The hit of an earlier measurement may have wounded this enemy, and too few hit points
        // left could cut the measured damage short.
        target.unit!.Recovery(1_000_000, false);
        Assert.Equal(StageTouchBtn.CastResult.Cast, StageTouchBtn.Cast(BattleCamp.Enemy, target));
        var rocket = WeaponManager.Existing!.active.Last(w => w.weaponName == BattleStage.HeroSpellWeapon);
        var hp = target.GetStatus(StatusItem.current_hp);
        // Sets all sixteen words of the generator's state right before the hit, after the cast, so
        // nothing drawn earlier can shift the roll. Fixed values will do as long as they are not
        // all zero, a state the generator cannot leave.
        Well512.SetState(Enumerable.Range(0, 16).Select(i => (uint)(i * 40503u + 11u)).ToArray());
        rocket.HitThrowWeapon(target);
        return hp - target.GetStatus(StatusItem.current_hp);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void Each_boost_research_and_relic_changes_what_the_player_gets(Source source, int id, StatusItem item)
    {
        StartBattle();
        var status = User.GetStatus(item);
        // Has to be measured before Apply, as the source cannot be taken out again here.
        var before = Arrives(item);

        var added = Apply(source, id, item);
        var after = Arrives(item);

        // A source that adds nothing would satisfy the comparisons below without proving anything.
        Assert.True(added > 0);
        Assert.Equal(status + added, User.GetStatus(item), 3);
        switch (item)
        {
            case StatusItem.buff_metal or StatusItem.buff_corestone or StatusItem.buff_accountexp:
                // The settings add no percentage, so the plain amount grows by the source's percentage.
                Assert.Equal(0, status);
                // A plain 1000 with 3 percent added must arrive as 1030; fractions are dropped.
                Assert.Equal(Math.Floor(before * (1 + added / 100)), after, 0.0001);
                break;
            case StatusItem.rocketDamage:
                // The settings already give rocket damage a value, so the hit grows by the ratio
                // of new to old status: from 200 to 210 it gains 5 percent. The tolerance of 1
                // leaves room for rounding.
                Assert.Equal(before * (status + added) / status, after, 1.0);
                break;
            default:
                Assert.Equal(before + added, after, 3);
                break;
        }
    }

    [Fact]
    public void The_account_status_is_the_settings_research_running_boosts_and_relics_added_up()
    {
        Research(ScrapSorting, ResearchLevels);
        ProductTable.GetProductData(SponsorBoost)!.Payment(null);
        ProductTable.GetProductData(ScrapMagnetProduct)!.Payment(null);
        var relic = VNRecord.itemRecord!.relicInv.FindItem(ScrapMagnet)!.GetStatus(StatusItem.buff_metal);

        // Scrap sorting adds one percent per level, so its three levels count as 3 beside the
        // boost's 50.
        Assert.Equal(GameConfig.status!.GetStatus(StatusItem.buff_metal) + ResearchLevels + 50 + relic, User.GetStatus(StatusItem.buff_metal), 3);
        // None of the three sources carries battery gauge, so this value must stay at the
        // settings' own.
        Assert.Equal(GameConfig.status.GetStatus(StatusItem.batteryGauge), User.GetStatus(StatusItem.batteryGauge));
        // Energy and experience stay the record's own.
        User.AddExp(3);
        Assert.Equal(User.exp, User.GetStatus(StatusItem.exp));
        Assert.Equal(User.needExp, User.GetStatus(StatusItem.needExp));
        Assert.Equal(User.currentEnergy, User.GetStatus(StatusItem.current_energy));
    }

    [Fact]
    public void The_gold_boost_counts_while_it_runs_and_no_more_once_its_half_hour_is_over()
    {
        var plain = Loot(RewardType.gold, VNWealth.WealthType.gold);
        ProductTable.GetProductData(SponsorBoost)!.Payment(null);
        Assert.True(VNRecord.userBuffRecord!.IsOnBuff(StatusItem.buff_metal));

        Assert.Equal(plain * 3 / 2, Loot(RewardType.gold, VNWealth.WealthType.gold));
        Clock.Advance(TimeSpan.FromMinutes(30));
        Clock.Sync();
        // At exactly thirty minutes the boost still pays; one second later it is over. Each
        // advance is followed by a Sync before the next measurement.
        Assert.Equal(plain * 3 / 2, Loot(RewardType.gold, VNWealth.WealthType.gold));
        Clock.Advance(TimeSpan.FromSeconds(1));
        Clock.Sync();
        Assert.Equal(plain, Loot(RewardType.gold, VNWealth.WealthType.gold));
    }

    [Fact]
    public void The_battery_gauge_and_its_refill_follow_a_research_finished_during_the_battle()
    {
        StartBattle();
        var gauge = Screen.parts.OfType<EnergyGauge>().Single();
        User.RecoveryComplete();
        var capacity = User.GetStatus(StatusItem.batteryGauge);
        // The label is compared only after a step has let the screen update.
        Host.Step(0.1f);
        Assert.Equal(EnergyGauge.GaugeText(capacity, capacity), gauge.gaugeLabel!.Text);

        Research(BatteryCells, ResearchLevels);
        var grown = capacity + LaboTable.GetData(BatteryCells)!.GetStatus(StatusItem.batteryGauge) * ResearchLevels;

        // The energy keeps refilling while the frames run, so the expected text is built anew on
        // each pass.
        Assert.True(RunUntil(() => gauge.gaugeLabel.Text == EnergyGauge.GaugeText(User.currentEnergy, grown)), gauge.gaugeLabel.Text);
        // Far more than fits, so the result shows the grown capacity as the limit.
        User.RecoveryEnergy(10_000);
        Assert.Equal(grown, User.currentEnergy);
    }

    [Fact]
    public void Limit_breaker_lets_a_robot_at_its_cap_level_up_once_more()
    {
        var robot = VNRecord.robotRecord!.robotInv.hasRobot.Values.First();
        var cap = robot.maxLevel;
        robot.SetLevel(cap);
        Assert.True(robot.IsMaxLevel);

        Research(LimitBreaker, 1);

        // The cap of the same robot object rises without touching the robot, which is why
        // IsMaxLevel turns false again at an unchanged level.
        Assert.Equal(cap + 1, robot.maxLevel);
        Assert.False(robot.IsMaxLevel);
    }
}
