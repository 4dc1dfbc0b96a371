/*
 * Writes small drop and skill-ball tables, loads them and installs a recording receiver, so
 * derived tests know which kinds exist and what opening one pays. The tables are ready once this
 * constructor ends, so records should be created after it.
 */
using Game.Tests.Tables;
using static Game.Tests.Tables.TableFixture;

namespace Game.Tests.Economy;

/// <summary>
/// Skill-ball kinds for every grade (two of grade 2 in different groups), gold drops for opening,
/// and a receiver that records what drops pay.
/// </summary>
public class SkillBallFixture : TableFixture
{
    public SkillBallFixture()
    {
        Write("Table/drop", Row("id", "dropType", "targetType", "dropTarget", "dropRatio", "dropCount_Min", "dropCount_Max"),
            Row(1, "gold", 0, 0, 100, 50, 50));
        DropTable.LoadTable();
        // Rows with blank drop columns make balls that pay nothing. The last row repeats id 101
        // with another grade and group, to show that the first row wins.
        Write(SkillBallTable.TableName, Row("id", "grade", "group", "model", "dropList", "dropRatio", "dropCount"),
            Row(101, 1, 1, "ball_a", 1, 100, 1),
            Row(102, 1, 2, "ball_b", "", "", ""),
            Row(201, 2, 1, "ball_c", 1, 100, 2),
            Row(202, 2, 2, "ball_d", "", "", ""),
            Row(301, 3, 1, "", "", "", ""),
            Row(401, 4, 1, "", "", "", ""),
            Row(501, 5, 1, "", "", "", ""),
            Row(601, 6, 1, "", "", "", ""),
            Row(701, 7, 1, "", "", "", ""),
            Row(101, 7, 9, "duplicate", "", "", ""));
        SkillBallTable.LoadTable();
        DropResult.Receiver = Receiver;
    }

    public RecordingReceiver Receiver { get; } = new();

    public override void Dispose()
    {
        // The receiver is static, so it is cleared to keep it from outliving this fixture.
        DropResult.Receiver = null;
        base.Dispose();
    }
}
