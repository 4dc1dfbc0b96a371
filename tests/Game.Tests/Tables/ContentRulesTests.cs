/*
 * Checks the authored tables on two levels. Some tests read the .tsv files as raw text, for the
 * cell format and for ids used by two tables; the others query the loaded tables for rows the code
 * relies on, for references, and for quest and research rules. The constructor imports the
 * language sheet, writes the tables, clears the static ones and loads them again, so a failed load
 * fails every test here. Dispose clears them before the base class cleans up, leaving no rows for
 * later tests.
 */
using Engine.Localization;

namespace Game.Tests.Tables;

/// <summary>
/// The rules the authored tables keep before the service serves them, over a load of every table in the
/// fixed order: the cell format, the rows the code names, and references between the hand-written tables.
/// </summary>
public sealed partial class ContentRulesTests : TableFixture
{
    // Record types fed only while the beginner quest is the current one.
    private static readonly RecordType[] BeginnerOnly =
    [
        RecordType.skill_active, RecordType.skill_auto_button_active, RecordType.rocket_touch, RecordType.recorvery_touch,
        RecordType.unit_battle_setting, RecordType.enter_library, RecordType.parts_auto_equip,
    ];

    public ContentRulesTests()
    {
        // The sheet's terms and the texts of the table rows end up in one localization store, so
        // tests that look up a translation need both loaded.
        LocalizationManager.Source.ImportCsv(File.ReadAllText(Path.Combine(ContentFolder, "lang.csv")));
        WriteContentTables();
        UnloadFullLoad();
        Assert.True(VNRecord.LoadTable().Success);
    }

    public override void Dispose()
    {
        UnloadFullLoad();
        base.Dispose();
    }

    public static TheoryData<string> TableFiles => [.. TableNames()];

    /// <summary>
    /// Sorted because a directory listing promises no order, which keeps test cases and the owner
    /// lists in messages stable.
    /// </summary>
    private static IEnumerable<string> TableNames() =>
        Directory.GetFiles(Path.Combine(ContentFolder, "tables"), "*.tsv").Select(f => Path.GetFileNameWithoutExtension(f)!).Order();

    [Theory]
    [MemberData(nameof(TableFiles))]
    public void Every_table_file_keeps_the_plain_cell_format(string table)
    {
        // Read as bytes because File.ReadAllText would swallow a byte-order mark and hide it from
        // the next check.
        var bytes = File.ReadAllBytes(Path.Combine(ContentFolder, "tables", table + ".tsv"));
        Assert.False(bytes is [0xEF, 0xBB, 0xBF, ..], "byte-order mark");
        // Blank lines are skipped, so the row numbers in the messages count the remaining lines,
        // with the header as row 1.
        var lines = System.Text.Encoding.UTF8.GetString(bytes).Split('\n').Where(l => l.Trim().Length > 0).ToList();
        Assert.True(lines.Count >= 2, "a header and at least one row");
        var header = lines[0].Split('\t');
        var width = header.Length;
        // A language column gives an empty text, with no fallback, wherever its cell is empty.
        var languageColumns = Enumerable.Range(0, width)
            .Where(c => Enum.GetNames<LanguageCode>().Any(code => header[c].EndsWith("_" + code, StringComparison.Ordinal)))
            .Select(c => (Column: c, Base: Array.IndexOf(header, header[c][..header[c].LastIndexOf('_')])))
            .ToList();
        for (var row = 1; row < lines.Count; row++)
        {
            var cells = lines[row].Split('\t');
            Assert.True(cells.Length == width, $"row {row + 1}: {cells.Length} cells for {width} columns");
            // Base is -1 when no column bears the name before the last underscore, and such a
            // column is not checked. An empty base cell also lets its language cells stay empty,
            // but a filled one requires them all.
            Assert.All(languageColumns.Where(l => l.Base >= 0 && cells[l.Base].Length > 0),
                l => Assert.True(cells[l.Column].Length > 0, $"row {row + 1}: empty {header[l.Column]}"));
            foreach (var cell in cells)
            {
                // The two characters \n are the one accepted use of a backslash. They are removed
                // before the search, so a\nb passes and a\tb fails.
                Assert.False(cell.Contains('"', StringComparison.Ordinal) || cell.Replace("\\n", "", StringComparison.Ordinal).Contains('\\', StringComparison.Ordinal),
                    $"row {row + 1}: quote or backslash in '{cell}'");
                // Refuses "1,000", "+5" and "1e3". A list such as "1,20" passes, because the
                // pattern wants three digits after the comma.
                Assert.False(ContentGeneratorTests.BadNumber().IsMatch(cell), $"row {row + 1}: '{cell}' does not read as the number it shows");
                Assert.False(cell.Equals("true", StringComparison.OrdinalIgnoreCase) || cell.Equals("false", StringComparison.OrdinalIgnoreCase),
                    $"row {row + 1}: '{cell}' reads as a boolean");
            }
        }
    }

    [Fact]
    public void No_id_is_named_by_two_tables()
    {
        // Every named row registers name_{id} and decript_{id} in one store: a second table would overwrite the first's texts.
        var owners = new Dictionary<string, List<string>>();
        foreach (var table in TableNames())
        {
            var lines = File.ReadAllLines(Path.Combine(ContentFolder, "tables", table + ".tsv")).Where(l => l.Trim().Length > 0).ToList();
            var header = lines[0].Split('\t');
            var id = Array.IndexOf(header, VNData.IdColumn);
            // A table without an id column, or with neither a name nor a description column,
            // registers no texts, so its ids may repeat those of another table.
            if (id < 0 || !header.Any(h => h is VNData.NameColumn or VNData.DescColumn))
                continue;
            // An id repeated within one table counts once, since only a clash between tables is
            // looked for. The first sighting creates the owner list and later tables join it.
            foreach (var key in lines.Skip(1).Select(l => l.Split('\t')[id]).Where(k => k.Length > 0).Distinct())
                (owners.TryGetValue(key, out var list) ? list : owners[key] = []).Add(table);
        }
        var shared = owners.Where(o => o.Value.Count > 1).Select(o => $"{o.Key}: {string.Join(", ", o.Value)}").ToList();
        // The count of owners guards against a pass where no table was recognized at all.
        Assert.True(owners.Count > 0 && shared.Count == 0, string.Join("; ", shared));
    }

    [Fact]
    public void The_rows_the_code_names_exist()
    {
        // These ids are constants in code, so renumbering a row breaks the game without breaking
        // the load. A missing row fails here through the null dereference.
        var gacha = ProductTable.GetProductData(1)!;
        Assert.Equal((ProductData.ProductGroup.Gacha, VNWealth.WealthType.ad), (gacha.productGroup, gacha.priceType));
        Assert.Equal(1, ItemTable.GetItem(Item.OPTION_KIT_DEFAULT_ID)!.group);
        Assert.NotNull(ItemTable.GetItem((int)VNWealth.WealthType.timeStone));
        var attack = ActionTable.GetData(SkillTable.DefaultAttackAction)!;
        Assert.Equal((ActionType.Attack, StatusItem.atk), (attack.actionType, attack.baseStatus));
        // Only the first action of the skill is checked. It must grant invincibility and no other
        // condition, applied by time and with a positive power.
        var guard = SkillTable.GetData(StageObject.PowerUpSkill)!.skillActions[0];
        Assert.Equal([BattleConditionType.invincibility], guard.actionData!.battleCondition);
        Assert.Equal(ApplyType.Time, guard.applyType);
        Assert.True(guard.applyPower > 0);
    }

    [Fact]
    public void An_option_kit_is_named_and_described_by_its_option_in_plain_words()
    {
        Assert.NotEmpty(ModOptionTable.optionList.Values);
        Assert.All(ModOptionTable.optionList.Values, option =>
        {
            var kit = new Item(option);
            var name = option.name ?? "";
            // This must come before the Contains checks, since any text contains an empty string
            // and an unnamed option would pass them.
            Assert.NotEmpty(name);
            Assert.Contains(name, kit.name, StringComparison.Ordinal);
            Assert.Contains(name, kit.desc, StringComparison.Ordinal);
            Assert.DoesNotContain("[", kit.desc, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void Every_buff_and_debuff_action_shows_an_English_text()
    {
        var buffs = ActionTable.actionDatas.Values.Where(a => a.actionType is ActionType.Buff or ActionType.Debuff).ToList();
        Assert.NotEmpty(buffs);
        // The action's key doubles as its translation term, and both a missing term and an empty
        // text fail.
        Assert.All(buffs, a => Assert.False(string.IsNullOrEmpty(LocalizationManager.GetTranslation(a.key, "English")), a.key));
    }

    [Fact]
    public void Every_reward_and_price_names_an_existing_row()
    {
        // Gathers the rewards of products, quests, attendance days and items. OfType drops the
        // items that carry no reward.
        var rewards = ProductTable.products.Values.SelectMany(p => p.rewardItems)
            .Concat(QuestTable.questDatas.Values.SelectMany(l => l).SelectMany(q => q.rewardData))
            .Concat(AttendanceTable.datas.Values.SelectMany(b => b.rewardItems))
            .Concat(ItemTable.datas.Values.SelectMany(m => m.Values).Select(i => i.rewardData).OfType<RewardData>())
            .ToList();
        // Exists looks the id up in the table that matches the reward type. It accepts plain
        // currencies without a lookup and rejects selectReward outright, so no row gathered here
        // may use that type.
        Assert.All(rewards, r => Assert.True(ContentReferences.Exists(r), $"{r.rewardType} {r.rewardID}"));

        // A wealthItem reward holds the currency's number as its id, hence the cast. Currencies
        // numbered below hyperCoreStone pass without an item row, and the rest need one with the
        // same number.
        var currencies = ProductTable.products.Values.Select(p => p.priceType)
            .Concat(MythBlueprintTable.datas.Select(b => (VNWealth.WealthType)b.spendType))
            .Concat(ModOptionTable.optionList.Values.Select(o => o.exporter))
            .Concat(rewards.Where(r => r.rewardType == RewardType.wealthItem).Select(r => (VNWealth.WealthType)r.rewardID));
        Assert.All(currencies, c => Assert.True(ContentReferences.HasItemRow(c), c.ToString()));
        Assert.All(ItemTable.datas[ItemTable.ItemType.Relic].Values, r => Assert.Equal(VNWealth.WealthType.timeStone, r.sellPrice.wealthType));
    }

    [Fact]
    public void Every_quest_can_be_fed_and_pays_something()
    {
        var quests = QuestTable.questDatas.Values.SelectMany(l => l).ToList();
        Assert.All(quests, q =>
        {
            // A quest must pay at least one reward, whatever its type.
            Assert.NotEmpty(q.rewardData);
            // Only stage-clear quests may carry a sub-condition; for other record types the cell
            // has to be 0.
            Assert.True(q.recordType == RecordType.stageClear || q.subCondition == 0, $"quest {q.id}: sub-condition of {q.recordType}");
            // These records are raised only while the beginner quest is current, so a quest that
            // counts them over a period could miss progress made outside it.
            if (BeginnerOnly.Contains(q.recordType))
                Assert.True(q.checkType == PeriodType.None, $"quest {q.id}: {q.recordType} counts only as its own progress");
            Assert.False(q.recordType == RecordType.attendance && q.checkType == PeriodType.Daily, $"quest {q.id}: a daily attendance count is cleared as it is raised");
        });
        // A quest type with no entry is turned into an empty list, so it fails as an empty type
        // and not with a null error.
        Assert.All(Enum.GetValues<QuestType>(), t => Assert.NotEmpty(QuestTable.questDatas.GetValueOrDefault(t) ?? []));
    }

    [Fact]
    public void Every_research_raises_a_status_from_a_real_price()
    {
        Assert.NotEmpty(LaboTable.s_datas);
        Assert.All(LaboTable.s_datas.Values, l =>
        {
            // This compares enum values, so the order of StatusItem matters: only members after
            // current_energy may be researched, and moving a member across that point changes what
            // is accepted.
            Assert.True(l.statusType > StatusItem.current_energy, $"research {l.id}");
            // The increase may be negative, for a status that improves by falling, but zero would
            // sell a level that does nothing.
            Assert.True(l.maxLevel > 0 && l.defaultPrice > 0 && l.increaseValue != 0, $"research {l.id}");
        });
    }
}
