/*
 * Checks what killed enemies and vestiges pay out, store and show. A loot test builds a
 * LootBattle, which writes the drop and item tables and installs fresh player records with a drop
 * receiver, then spawns an enemy whose spawn row names one drop and kills it with 5000 damage.
 * Results are read from the records in VNRecord, from the pool of active effects and from the list
 * of rising labels. That state is static, so it has to be put back after each test. VestigeTests
 * take the same path through Battle, Show and DropItem, with Release clearing the records, and
 * borrow the label helpers of LootTests.
 */
using System.Numerics;
using static Game.Tests.Battle.Objects.BattleFixture;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Battle.Objects;

public class LootTests
{
    /// <summary>The texts of the rising labels shown now.</summary>
    internal static List<string> Labels() =>
        BattleLabel.activeList.Select(l => l.label!.Text).ToList();

    /// <summary>A battle screen whose labels reach the interface: the battle camera and the window manager's camera.</summary>
    internal static BattleScreen LabelScreen()
    {
        // The camera is made only when the stage has none, so a second call keeps the one in use.
        if (BattleStage.Instance!.ingameCamera is null)
        {
            var camera = new Engine.SceneObject("battle camera").AddComponent<Engine.Camera>();
            camera.OrthographicSize = 3;
            camera.Transform.LocalPosition = new Vector3(0, 0, -10);
            BattleStage.Instance.ingameCamera = camera;
        }
        // The value is discarded, so the access matters only for what the getter does; it comes
        // before the windows are registered and the screen is added.
        _ = UIManager.Instance;
        WindowEntry.Register(BattleWindows.Entries);
        return new Engine.SceneObject("battle screen") { Layer = Engine.Layers.UI }.AddComponent<BattleScreen>();
    }

    /// <summary>Steps the battle until a rising label holds the text; false when none did within the time.</summary>
    internal static bool LabelShown(BattleFixture battle, string text, float seconds)
    {
        // The labels are read before each step, so one that is already up is found without moving
        // the clock. Four seconds make about 80 looks. The text has to match whole, colour codes
        // included.
        for (var t = 0f; t < seconds; t += 0.05f)
        {
            if (Labels().Contains(text))
                return true;
            battle.Step(0.05f, 0.05f);
        }
        return false;
    }

    /// <summary>
    /// The Drop constants are ids of rows in the drop table. Gold and Soul are amounts, while Box,
    /// Gear and Blade are item ids that a drop row names as its dropTarget and that the item tables
    /// define. An item row and its drop row must keep the same id.
    /// </summary>
    private const int GoldDrop = 1;
    private const int Gold = 100;
    private const int BoxDrop = 2;
    private const int Box = 15001;
    private const int BladeDrop = 3;
    private const int SoulDrop = 4;
    private const int RelicDrop = 5;
    private const int Gear = 10400001;
    private const int GearPrice = 500;
    private const int Soul = 30;
    private const int Blade = 6001;

    /// <summary>A battle over player records that take drops; enemies drop 100 gold from their spawn row.</summary>
    private sealed class LootBattle : IDisposable
    {
        /// <summary>
        /// The fixture is built first because the lines after it need VNRecord.battleRecord to
        /// exist. The grade of the blade goes into its table row, which lets a test choose how rare
        /// the dropped part is.
        /// </summary>
        public LootBattle(StageType mode, int bladeGrade = 1)
        {
            Battle = new BattleFixture(false, tables =>
            {
                // A ratio of 100 and an equal minimum and maximum leave nothing to chance, so the
                // tests can assert exact amounts.
                tables.Write(DropTable.TableName,
                    Row("id", "name", "dropType", "targetType", "dropTarget", "dropRatio", "dropGroup", "dropGroup2", "dropGroup3", "dropCount_Min", "dropCount_Max"),
                    Row(GoldDrop, "gold", "gold", 0, 0, 100, 0, -1, -1, Gold, Gold),
                    Row(BoxDrop, "box", "useItem", 0, Box, 100, 0, -1, -1, 1, 1),
                    Row(BladeDrop, "blade", "parts", 0, Blade, 100, 0, -1, -1, 1, 1),
                    Row(SoulDrop, "soul", "soul", 0, 0, 100, 0, -1, -1, Soul, Soul),
                    Row(RelicDrop, "gear", "relic", 0, Gear, 100, 0, -1, -1, 1, 1));
                tables.Write("Table/relic", Row("id", "name", "grade", "sellPrice_gold"), Row(Gear, "Gear", 2, GearPrice));
                tables.Write("Table/useItem", Row("id", "grade", "group"), Row(Box, 1, 0));
                tables.Write("Table/parts", Row("id", "name", "grade", "partsType", "weaponType", "atk", "itemLv_min", "itemLv_max", "growth_min", "growth_max"),
                    Row(Blade, "Blade", bladeGrade, "Weapon", "sword", 5, 1, 1, 1, 1));
            });
            // Fresh records hold no gold and no items, so whatever a test reads later was paid or
            // stored by its own battle.
            VNRecord.wealth = new VNWealth { LoadStatus = 1 };
            VNRecord.itemRecord = new ItemRecord { LoadStatus = 1 };
            VNRecord.battleRecord!.selectMode = mode;
            DropResult.Receiver = new HubDropReceiver();
        }

        public BattleFixture Battle { get; }

        /// <summary>
        /// The drop hangs on the spawn row given to the enemy, not on its unit data; the id is
        /// passed as text and must be one of the rows written above.
        /// </summary>
        public StageObject SpawnEnemy(int drop = GoldDrop)
        {
            var spawn = new StageData.RespawnData(StageData.RespawnData.RespawnType.enemy, BattleFixture.Enemy, 100, new DropInfo(drop.ToString(), "100", "1"));
            return Battle.Spawn(new Vortane.QX.Enemy(BODataTable.GetUnitData(BattleFixture.Enemy)!, 1, spawn), BattleCamp.Enemy);
        }

        /// <summary>
        /// The receiver and both records are static and would leak into the next test, so they are
        /// cleared here before the battle itself goes.
        /// </summary>
        public void Dispose()
        {
            DropResult.Receiver = null;
            VNRecord.wealth = null;
            VNRecord.itemRecord = null;
            Battle.Dispose();
        }
    }

    /// <summary>
    /// Only selectMode differs between the cases, so a zero comes from the kind of stage. The death
    /// is asserted first, since an enemy that survived would also pay nothing and let the zero
    /// cases pass.
    /// </summary>
    [Theory]
    [InlineData(StageType.Normal, Gold)]
    [InlineData(StageType.Wormhole, Gold)]
    [InlineData(StageType.Tower, 0)]
    [InlineData(StageType.Dungeon, 0)]
    [InlineData(StageType.PVP, 0)]
    public void Loot_is_paid_at_once_only_in_normal_and_wormhole_stages(StageType mode, long paid)
    {
        using var loot = new LootBattle(mode);
        var enemy = loot.SpawnEnemy();

        enemy.Damage(5000, true);

        Assert.True(enemy.isDie);
        Assert.Equal(paid, VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold));
    }

    /// <summary>
    /// NewEnemy is spawned without drop data while the receiver is installed, so the zero is due to
    /// the missing row and not to missing records.
    /// </summary>
    [Fact]
    public void An_enemy_without_a_spawn_row_drops_nothing()
    {
        using var loot = new LootBattle(StageType.Normal);
        var enemy = loot.Battle.Spawn(NewEnemy(), BattleCamp.Enemy);

        enemy.Damage(5000, true);

        Assert.Equal(0, VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold));
    }

    [Fact]
    public void Loot_pays_the_same_whether_the_battle_is_shown_or_not()
    {
        using var loot = new LootBattle(StageType.Normal);
        // The templates are registered before the kill because the pieces come from the effect
        // pool.
        BattleEffectTemplates.RegisterAll();
        BattleStage.IsActiveBattle = true;
        var enemy = loot.SpawnEnemy();

        enemy.Damage(5000, true);

        Assert.Equal(Gold, VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold));
        // 100 gold at one piece per 10 would be ten pieces, and the cap makes it five. The wealth
        // still rises by 100 once, so the pieces are only for show.
        Assert.Equal(BattleLoot.PieceCount(Gold, 10, 5), EffectObjectPool.Instance!.activeEffectDic["droptem_gold"].Count);
    }

    [Fact]
    public void The_first_gold_piece_ends_with_the_amount_label_and_a_part_with_its_name_while_the_battle_screen_exists()
    {
        using var loot = new LootBattle(StageType.Normal, 6);
        BattleEffectTemplates.RegisterAll();
        BattleStage.IsActiveBattle = true;
        // Spawned before the battle screen exists, so the enemy shows no name label.
        var enemy = loot.SpawnEnemy();
        MainUI.battleScreen = LootTests.LabelScreen();
        try
        {
            enemy.Damage(5000, true);
            // The gold is already paid, but its label waits for the first piece to finish its
            // flight, so nothing may be up right after the kill.
            Assert.Empty(Labels());
            Assert.True(LabelShown(loot.Battle, $"[{LootLabel.GoldColour}]{UIText.Term("gold")}+{Gold}[-]", 4));

            loot.SpawnEnemy(BladeDrop).Damage(5000, true);
            // The blade was written with grade 6, and the label takes its colour from the entry at
            // that same index.
            Assert.True(LabelShown(loot.Battle, $"[{UIManager.Grade_ColorText[6]}]Blade[-]", 4));
        }
        finally
        {
            // The screen is static and LootBattle does not reset it; left in place, it would give
            // labels to tests that expect none.
            MainUI.battleScreen = null;
        }
    }

    [Fact]
    public void Soul_pieces_fly_to_the_fourth_tab_and_the_first_ends_with_a_burst_there()
    {
        using var loot = new LootBattle(StageType.Normal);
        var (_, main) = EffectPoolTests.Interface(loot.Battle);
        var tab = main.mainMenu!.taps[BattleLoot.SoulTab].Transform.Position;
        var ends = new List<Vector3>();
        var bursts = 0;

        loot.SpawnEnemy(SoulDrop).Damage(5000, true);
        // The pieces are collected right after the kill, before any step can end one. 30 souls at
        // one piece per 10 make three, well under the cap of 20.
        var pieces = EffectObjectPool.Instance!.activeEffectDic["droptem_skill"].OfType<PopEffect>().ToList();
        Assert.Equal(BattleLoot.PieceCount(Soul, 10, 20), pieces.Count);
        for (var t = 0f; t < 4; t += 0.05f)
        {
            loot.Battle.Step(0.05f, 0.05f);
            // Only positions sampled while a piece hangs under the main interface count, because
            // the tab's position is compared with them.
            ends.AddRange(pieces.Where(p => p.Transform.Parent == main.Transform).Select(p => p.Transform.Position));
            // Keeps the highest number of bursts seen at one moment. The pool has no entry for the
            // burst until the first one plays, hence the fallback to zero.
            bursts = Math.Max(bursts, EffectObjectPool.Instance.activeEffectDic.GetValueOrDefault("get_sp")?.Count(b => b.Transform.Parent == main.Transform) ?? 0);
        }

        // Depth is flattened on both sides, so only the distance on the screen plane has to be
        // under 1.
        Assert.Contains(ends, p => Vector3.Distance(p with { Z = 0 }, tab with { Z = 0 }) < 1);
        Assert.Equal(1, bursts);
    }

    [Fact]
    public void A_relic_already_owned_is_sold_at_once_and_its_piece_turns_grey()
    {
        using var loot = new LootBattle(StageType.Normal);
        BattleEffectTemplates.RegisterAll();
        BattleStage.IsActiveBattle = true;

        // The first copy goes into the inventory and shows the normal piece. The second kill finds
        // it owned, so the inventory stays at one, the sale price of 500 is credited and the grey
        // effect appears instead.
        loot.SpawnEnemy(RelicDrop).Damage(5000, true);
        Assert.Single(VNRecord.itemRecord!.relicInv.hasItems);
        Assert.Single(EffectObjectPool.Instance!.activeEffectDic["droptem_relic"]);
        loot.SpawnEnemy(RelicDrop).Damage(5000, true);

        Assert.Single(VNRecord.itemRecord.relicInv.hasItems);
        Assert.Equal(GearPrice, VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold));
        Assert.Single(EffectObjectPool.Instance.activeEffectDic["droptem_relic_none"]);
    }

    /// <summary>
    /// The same drop and the same four seconds as in the labelled case, but with
    /// MainUI.battleScreen null. This relies on the other tests resetting it when they end.
    /// </summary>
    [Fact]
    public void Without_the_battle_screen_the_pieces_fly_but_no_label_rises()
    {
        using var loot = new LootBattle(StageType.Normal);
        BattleEffectTemplates.RegisterAll();
        BattleStage.IsActiveBattle = true;

        loot.SpawnEnemy().Damage(5000, true);

        Assert.False(LabelShown(loot.Battle, $"[{LootLabel.GoldColour}]{UIText.Term("gold")}+{Gold}[-]", 4));
        Assert.Empty(Labels());
    }

    [Fact]
    public void A_part_dropped_into_a_full_inventory_is_lost_and_said_so()
    {
        using var loot = new LootBattle(StageType.Normal);
        var parts = VNRecord.itemRecord!.partsInv;
        var blade = ItemTable.GetItem(Blade)!;
        // Filling the inventory directly, without kills, leaves no room for the next blade and
        // raises no drop messages of its own.
        for (var i = 0; i < PartsInventory.DEFAULT_INVENTORY_SIZE; i++)
            parts.AddParts(blade, false);
        WindowEntry.Register(WindowLayouts.Entries);
        _ = ToastMessageUI.Instance;
        // The capture starts after the filling and just before the kill, so the message found
        // belongs to the lost part.
        using var capture = Engine.Log.Capture();

        loot.SpawnEnemy(BladeDrop).Damage(5000, true);

        Assert.Equal(PartsInventory.DEFAULT_INVENTORY_SIZE, parts.hasItems.Count);
        var toast = Assert.Single(ToastMessageUI.Instance!.activeList);
        // Falls back to the key itself when there is no translation, so the check holds with or
        // without language data.
        Assert.Equal(Engine.Localization.LocalizationManager.GetTranslation(BattleLoot.PartsFullText) ?? BattleLoot.PartsFullText, toast.label!.Text);
        Assert.Contains(capture.Entries, e => e.Message.Contains("parts inventory is full", StringComparison.Ordinal));
    }

    /// <summary>
    /// Grade 5 stays silent, 6 opens one popup, and 7 opens the popup and also sends a log entry.
    /// The part is stored in all three cases.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false)]
    [InlineData(6, 1, false)]
    [InlineData(7, 1, true)]
    public void A_part_of_grade_six_opens_the_drop_popup_and_one_of_grade_seven_is_also_logged(int grade, int popups, bool logged)
    {
        using var loot = new LootBattle(StageType.Normal, grade);
        WindowEntry.Register(WindowLayouts.Entries);
        var ui = UIManager.Instance!;
        var logs = new List<(string Type, ServiceKits.Backend.BackendParams Params)>();
        void Record(string type, ServiceKits.Backend.BackendParams param) => logs.Add((type, param));
        // OnSend is static, so the handler is removed in the finally block; otherwise later
        // battles would still call it. It is attached only around the kill.
        EconomyLog.OnSend += Record;
        try
        {
            loot.SpawnEnemy(BladeDrop).Damage(5000, true);
        }
        finally
        {
            EconomyLog.OnSend -= Record;
        }

        var part = Assert.Single(VNRecord.itemRecord!.partsInv.hasItems);
        Assert.Equal(grade, part.grade);
        Assert.Equal(popups, ui.GetContainsCount(UIManager.UIWindowType.DropItemPopup));
        // Other kinds of economy entry may be sent by the same kill, so only the drop entries are
        // counted.
        var drops = logs.Where(l => l.Type == "drop_item_normalStage").ToList();
        Assert.Equal(logged ? 1 : 0, drops.Count);
        if (logged)
        {
            var json = drops[0].Params.ToJson();
            Assert.NotNull(json["monster"]);
            var entry = Assert.Single(json["dropItem"]!.AsArray());
            Assert.Contains(Blade.ToString(System.Globalization.CultureInfo.InvariantCulture), entry!.ToJsonString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_drop_popups_stop_at_ten_open_while_the_parts_are_still_taken()
    {
        using var loot = new LootBattle(StageType.Normal, 6);
        WindowEntry.Register(WindowLayouts.Entries);
        var ui = UIManager.Instance!;

        // Two kills beyond the limit show that the cap holds back the popups only: all the parts
        // are in the inventory.
        for (var i = 0; i < BattleLoot.PopupLimit + 2; i++)
            loot.SpawnEnemy(BladeDrop).Damage(5000, true);

        Assert.Equal(BattleLoot.PopupLimit + 2, VNRecord.itemRecord!.partsInv.hasItems.Count);
        Assert.Equal(BattleLoot.PopupLimit, ui.GetContainsCount(UIManager.UIWindowType.DropItemPopup));
    }

    /// <summary>
    /// The share is rounded up and then capped: 7 at 10 per piece gives 1, 45 gives 5, and 120
    /// would give 12 but stops at 5. Zero gives no piece. The largest long guards the rounding,
    /// where adding to the amount before dividing would overflow.
    /// </summary>
    [Theory]
    [InlineData(7, 10, 5, 1)]
    [InlineData(45, 10, 5, 5)]
    [InlineData(120, 10, 5, 5)]
    [InlineData(3, 1, 10, 3)]
    [InlineData(25, 1, 10, 10)]
    [InlineData(0, 10, 5, 0)]
    [InlineData(long.MaxValue, 10, 20, 20)]
    public void Pieces_fly_one_per_share_of_the_amount_up_to_a_cap(long amount, int perPiece, int cap, int expected) =>
        Assert.Equal(expected, BattleLoot.PieceCount(amount, perPiece, cap));

    [Fact]
    public void Without_player_records_an_item_drop_is_reported_and_the_death_goes_on()
    {
        using var loot = new LootBattle(StageType.Normal);
        // Taken away after the constructor installed it, so the item has nobody to receive it.
        // OnDie must still fire exactly once, since a failing drop may not cut the death short.
        DropResult.Receiver = null;
        var spawn = new StageData.RespawnData(StageData.RespawnData.RespawnType.enemy, BattleFixture.Enemy, 100, new DropInfo(BoxDrop.ToString(), "100", "1"));
        var enemy = loot.Battle.Spawn(new Vortane.QX.Enemy(BODataTable.GetUnitData(BattleFixture.Enemy)!, 1, spawn), BattleCamp.Enemy);
        var died = 0;
        enemy.OnDie += _ => died++;

        enemy.Damage(5000, true);

        Assert.Equal(1, died);
    }
}

public class VestigeTests
{
    private const int Gold = 100;
    private const int Cache = 3001;

    /// <summary>
    /// Writes one gold drop row and one vestige row that names it, then loads the vestige table,
    /// which must follow the writing. The records and the receiver set here are not undone by the
    /// fixture, so every caller runs Release in a finally block, which comes before the battle is
    /// disposed.
    /// </summary>
    private static BattleFixture Battle(StageType mode, string model = "vestige_cache", int gold = Gold)
    {
        var battle = new BattleFixture(false, tables =>
        {
            tables.Write(DropTable.TableName,
                Row("id", "name", "dropType", "targetType", "dropTarget", "dropRatio", "dropGroup", "dropGroup2", "dropGroup3", "dropCount_Min", "dropCount_Max"),
                Row(1, "gold", "gold", 0, 0, 100, 0, -1, -1, gold, gold));
            tables.Write(VestigeTable.TableName, Row("id", "name", "decript", "model", "dropList", "dropRatio", "dropCount"), Row(Cache, "Cache", "", model, "1", "100", "1"));
            VestigeTable.LoadTable();
        });
        VNRecord.wealth = new VNWealth { LoadStatus = 1 };
        VNRecord.battleRecord!.selectMode = mode;
        DropResult.Receiver = new HubDropReceiver();
        return battle;
    }

    /// <summary>
    /// The spawn row carries no drop data here; what the vestige yields comes from the dropList of
    /// its own table row.
    /// </summary>
    private static VestigeObject Show(BattleFixture battle)
    {
        var spawn = new StageData.RespawnData(StageData.RespawnData.RespawnType.vestige, Cache, 100, null);
        var shown = new Engine.SceneObject("vestige").AddComponent<VestigeObject>();
        shown.Show(new Vestige(VestigeTable.GetData(Cache)!, spawn), new System.Numerics.Vector3(3, 0.5f, 0), spawn);
        return shown;
    }

    /// <summary>
    /// Clears the static state that Battle filled, including the loaded vestige rows, which would
    /// otherwise stay for the next test.
    /// </summary>
    private static void Release()
    {
        DropResult.Receiver = null;
        VNRecord.wealth = null;
        VestigeTable.Data.Clear();
    }

    [Fact]
    public void A_vestige_dropping_25_gold_names_it_at_once_and_three_gold_pieces_fly_without_labels()
    {
        using var battle = Battle(StageType.Tower, gold: 25);
        BattleEffectTemplates.RegisterAll();
        BattleStage.IsActiveBattle = true;
        MainUI.battleScreen = LootTests.LabelScreen();
        try
        {
            Show(battle).DropItem();

            Assert.Equal(25, VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold));
            Assert.Equal([$"[{LootLabel.GoldColour}]{UIText.Term("gold")}+25[-]"], LootTests.Labels());
            // 25 gold at one piece per 10 is 2.5 shares, rounded up to three pieces.
            Assert.Equal(3, EffectObjectPool.Instance!.activeEffectDic["droptem_gold"].Count);
            // Three seconds let the first label run out and the pieces land. An empty list then
            // shows that no piece raised a second label.
            battle.Step(3, 0.05f);
            Assert.Empty(LootTests.Labels());
        }
        finally
        {
            MainUI.battleScreen = null;
            Release();
        }
    }

    /// <summary>
    /// Unlike an enemy's loot, which pays nothing at once in a tower or dungeon, a vestige pays
    /// there too; only PVP gives zero.
    /// </summary>
    [Theory]
    [InlineData(StageType.Normal, Gold)]
    [InlineData(StageType.Tower, Gold)]
    [InlineData(StageType.Dungeon, Gold)]
    [InlineData(StageType.PVP, 0)]
    public void A_vestige_pays_its_currencies_at_once_in_every_kind_but_a_duel(StageType mode, long paid)
    {
        using var battle = Battle(mode);
        try
        {
            Show(battle).DropItem();

            Assert.Equal(paid, VNRecord.wealth!.GetWealth(VNWealth.WealthType.gold));
        }
        finally
        {
            Release();
        }
    }

    /// <summary>
    /// The second model name contains a path step and does not resolve to a picture. The sprite
    /// stays null, yet the vestige is still active and placed like the drawn one.
    /// </summary>
    [Theory]
    [InlineData("vestige_cache", true)]
    [InlineData("../vestige_cache", false)]
    public void A_vestige_shows_its_painted_trace_and_a_name_that_is_no_resource_shows_nothing(string model, bool drawn)
    {
        using var battle = Battle(StageType.Normal, model);
        try
        {
            VestigeSprites.RegisterAll();
            var shown = Show(battle);
            battle.Step(0.1f);

            Assert.Equal(drawn, shown.mainImg!.Sprite is not null);
            Assert.True(shown.isActive);
            // Show was given a depth of 0 and a height of 0.5; the expected depth is a hundredth
            // of that height.
            Assert.Equal(0.005f, shown.Transform.LocalPosition.Z, 4);
        }
        finally
        {
            Release();
        }
    }
}
