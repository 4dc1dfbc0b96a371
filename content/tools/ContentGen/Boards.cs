namespace ContentGen;

/// <summary>The attendance boards, one row per day: the welcome week, the four-week daily check-in and the event week.</summary>
public static class Boards
{
    private const int Cash = 1, Gold = 0, LightStone = 2, Receipt = 51, UseItem = 52, WealthItem = 150;
    private const int CoreStone = 14001, TimeStone = 14002;

    // Group, English and Korean name and description, open type (0 always, 1 event), complete type (0 repeat, 1 once),
    // accept type (0 auto, 1 manual), then the reward of each day.
    private static readonly (int Group, string Name, string NameKo, string Text, string TextKo, int Open, int Complete, int Accept, (int Type, int Id, int Value)[] Days)[] All =
    [
        (1, "Welcome", "환영 선물", "Seven days of welcome gifts.", "7일 동안 받는 환영 선물입니다.", 0, 1, 0,
            [(Cash, 0, 100), (Gold, 0, 5000), (UseItem, 12002, 1), (Cash, 0, 200), (WealthItem, CoreStone, 5), (WealthItem, TimeStone, 10), (Receipt, 11004, 1)]),
        (2, "Daily Check-in", "매일 출석", "Check in every day; core stones every seventh day.", "매일 출석하세요. 7일마다 코어석을 받습니다.", 0, 0, 1, CheckIn()),
        (3, "Event Board", "이벤트 출석부", "Check in during the event for rewards.", "이벤트 기간에 출석하고 보상을 받으세요.", 1, 1, 1,
            [(Cash, 0, 50), (Gold, 0, 10000), (UseItem, 12001, 1), (Cash, 0, 100), (WealthItem, CoreStone, 3), (UseItem, 12005, 1), (Cash, 0, 300)]),
    ];

    /// <summary>Row ids 28000 + 100 group + day (from 1).</summary>
    public static Sheet Table()
    {
        var sheet = new Sheet("id", "name", "name_KO", "decript", "decript_KO", "openType", "attendanceType", "completeType", "acceptType",
            "attendanceGroup", "attendanceIndex", "boardFrame", "rewardType", "rewardID", "rewardVal");
        foreach (var board in All)
        {
            for (var day = 0; day < board.Days.Length; day++)
            {
                var (type, id, value) = board.Days[day];
                sheet.Add(28000 + 100 * board.Group + day + 1, board.Name, board.NameKo, board.Text, board.TextKo, board.Open, 0, board.Complete, board.Accept,
                    board.Group, day, "board_" + board.Group, type, id, value);
            }
        }
        return sheet;
    }

    /// <summary>Four weeks of a six-day round of gold, stones, cash and a parts box, with more core stones every seventh day.</summary>
    private static (int, int, int)[] CheckIn()
    {
        (int, int, int)[] round = [(Gold, 0, 3000), (LightStone, 0, 50), (Cash, 0, 20), (Gold, 0, 5000), (UseItem, 12001, 1), (LightStone, 0, 100)];
        return [.. Enumerable.Range(0, 28).Select(d => d % 7 == 6 ? (WealthItem, CoreStone, 3 + d / 7) : round[d % 7])];
    }
}
