/*
 * Compares the names of the authored quests with the counters and counts in their rows. QuestIds
 * lists the ids from the content files, and both theories run once per id: one looks for the words
 * tied to the counter, the other for a noun that disagrees with the count. Both get the displayed
 * name through Name, which fills in the count first. The constructor writes the content tables and
 * then reloads the quest table from them.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Localization;

namespace Game.Tests.Tables.Quests;

/// <summary>
/// Every authored quest's name says what its counter counts, in every language its rows carry: a
/// counter raised at the end of every battle, won or lost, must not read as a stage cleared.
/// </summary>
public sealed partial class QuestTextTests : TableFixture
{
    // The words a quest's name must hold for its counter, English then Korean.
    private static readonly Dictionary<RecordType, (string[] English, string[] Korean)> Words = new()
    {
        [RecordType.kill] = (["Defeat", "enem"], ["적", "처치"]),
        [RecordType.bossKill] = (["Defeat", "boss"], ["보스", "처치"]),
        [RecordType.stageClear] = (["Clear"], ["클리어"]),
        [RecordType.stageClearCount] = (["Fight", "battle"], ["전투"]),
        [RecordType.gold_obtain] = (["Earn", "gold"], ["골드", "획득"]),
        [RecordType.gold_use] = (["Spend", "gold"], ["골드", "사용"]),
        [RecordType.team_power] = (["team power"], ["팀 전투력"]),
        [RecordType.unit_combine] = (["Merge", "robot"], ["로봇 합성"]),
        [RecordType.unit_level_up] = (["Level up", "robot"], ["로봇 레벨업"]),
        [RecordType.unit_gold_make] = (["Build", "robot", "gold"], ["골드", "로봇", "제작"]),
        [RecordType.parts_reinforce] = (["Reinforce", "part"], ["부품 강화"]),
        [RecordType.parts_sell] = (["Sell", "part"], ["부품", "판매"]),
        [RecordType.parts_auto_equip] = (["Auto-equip", "part"], ["부품 자동 장착"]),
        [RecordType.playtime] = (["Play", "seconds"], ["초", "플레이"]),
        [RecordType.labo_reinforce] = (["Research", "laboratory level"], ["연구소 연구", "레벨"]),
        [RecordType.dg_king_clear] = (["Clear", "tower floor"], ["타워", "클리어"]),
        [RecordType.dg_king_high_point] = (["Reach", "tower floor"], ["타워", "도달"]),
        [RecordType.dg_day_clear] = (["Clear", "dungeon"], ["던전", "클리어"]),
        [RecordType.daily_quest_clear] = (["Claim", "daily mission"], ["일일 미션 보상"]),
        [RecordType.weekly_quest_clear] = (["Claim", "weekly mission"], ["주간 미션 보상"]),
        [RecordType.beginner_quest_clear] = (["Claim", "beginner mission"], ["초보자 미션 보상"]),
        [RecordType.skill_active] = (["skill button"], ["스킬 버튼"]),
        [RecordType.rocket_touch] = (["rocket"], ["로켓"]),
        [RecordType.recorvery_touch] = (["Repair", "robot"], ["로봇 수리"]),
        [RecordType.unit_battle_setting] = (["robot", "battle team"], ["전투 팀", "배치"]),
        [RecordType.enter_library] = (["library"], ["도서관"]),
        [RecordType.attendance] = (["Check in", "day"], ["출석"]),
        [RecordType.relic_upgrade] = (["Upgrade", "relic"], ["유물 강화"]),
    };

    public QuestTextTests()
    {
        WriteContentTables();
        // The reset must come before the load, since a quest table that is already loaded would
        // keep its earlier rows.
        QuestTable.Reset();
        QuestTable.LoadTable();
    }

    public override void Dispose()
    {
        // Leaves the static table unloaded, so the next test class loads its own sheets and not
        // these.
        QuestTable.Reset();
        base.Dispose();
    }

    /// <summary>
    /// This runs without an instance, before the constructor has loaded anything, so it can't ask
    /// QuestTable for the ids.
    /// </summary>
    public static TheoryData<int> QuestIds()
    {
        // The rows are read from the authored files themselves, so a new row is checked without more to do.
        var data = new TheoryData<int>();
        foreach (var file in new[] { "quest", "achievement", "questStep", "attendanceQuest" })
        {
            // The header line and blank lines are passed over, and the id must be the first
            // column. An id that is not a number throws here, so the theories get no cases at all.
            foreach (var line in File.ReadLines(Path.Combine(ContentFolder, "tables", file + ".tsv")).Skip(1).Where(l => l.Trim().Length > 0))
                data.Add(int.Parse(line.Split('\t')[0], CultureInfo.InvariantCulture));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(QuestIds))]
    public void A_quest_name_names_what_its_counter_counts(int id)
    {
        // Lookup by id follows the id's range, so a row whose type column puts it in another list
        // comes back null and its case fails.
        var row = QuestTable.GetData(id)!;
        // A counter without an entry in Words fails too, so using a new counter in a quest means
        // adding its words there.
        Assert.True(Words.TryGetValue(row.recordType, out var words), $"quest {id}: no words known for the counter {row.recordType}");

        var english = Name(row, "English");
        var korean = Name(row, "Korean");

        // Words are matched as parts of the name, ignoring case, so "enem" covers both enemy and
        // enemies. Each listed word must be present, in any order.
        Assert.All(words.English, w => Assert.True(english.Contains(w, StringComparison.OrdinalIgnoreCase), $"quest {id} ({row.recordType}): \"{english}\" lacks \"{w}\""));
        Assert.All(words.Korean, w => Assert.True(korean.Contains(w, StringComparison.Ordinal), $"quest {id} ({row.recordType}): \"{korean}\" lacks \"{w}\""));
    }

    [Theory]
    [MemberData(nameof(QuestIds))]
    public void A_count_in_a_quest_name_agrees_with_its_noun(int id)
    {
        var row = QuestTable.GetData(id)!;
        var english = Name(row, "English");

        // A name such as "Check in {0} days" with count 1 becomes "Check in 1 days" and fails
        // here. With count 3, "Check in 3 day" fails in the other branch. A count of 0 goes there
        // as well but matches nothing, because the pattern starts at 2.
        if (row.checkCount == 1)
            Assert.DoesNotMatch(PluralAfterOne(), english);
        else
            Assert.DoesNotMatch(SingularAfterMany(), english);
    }

    private static string Name(QuestData row, string language)
    {
        var text = LocalizationManager.GetTranslation(VNData.NameTerm(row.id), language);
        // Checked before formatting, so a missing translation is reported by quest and language
        // instead of as a missing word.
        Assert.False(string.IsNullOrEmpty(text), $"quest {row.id} has no {language} name");
        // The count fills {0} and an empty text fills {1}; a name using {2} or higher would throw
        // a FormatException.
        return string.Format(CultureInfo.InvariantCulture, text, row.checkCount, "");
    }

    // "1 days", "1 times": a count of one before a plural noun.
    [GeneratedRegex(@"\b1 (\w+ )?(days|times|enemies|bosses|robots|parts|levels|battles|missions|seconds)\b")]
    private static partial Regex PluralAfterOne();

    // "3 day", "2 time": a larger count before a singular noun.
    [GeneratedRegex(@"\b([2-9]|\d{2,}) (\w+ )?(day|time|enemy|boss|robot|part|level|battle|mission|second)\b")]
    private static partial Regex SingularAfterMany();
}
