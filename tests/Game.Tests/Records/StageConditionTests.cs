/*
 * Checks two readers of stage progress against a small table in which stage 32 names stage 31 as
 * its prevStage. The constructor writes and loads that table before a test runs; the tests then
 * clear stage 31 through VNRecord.battleRecord and compare what IntroRecord and QuestRecord
 * answer. Both records are built locally with LoadStatus 1, yet they see the clear because they
 * read the shared battle record.
 */
using Game.Tests.Tables.Stage;

namespace Game.Tests.Records;

/// <summary>Records that read the stage progress: the story intros' condition and the stage-clear statistic.</summary>
public sealed class StageConditionTests : StageFixture
{
    private static IntroData Intro(string key, int targetStage) =>
        new(new JSONObject(new Dictionary<string, object?> { ["id"] = 1, ["key"] = key, ["targetStage"] = targetStage }));

    public StageConditionTests()
    {
        // The header gains a prevStage column, so a row needs one more tab-separated value: 0 for
        // stage 31, 31 for stage 32.
        Write(StageTable.TableName, Row([.. StageColumns, "prevStage"]), StageRow(31) + "\t0", StageRow(32) + "\t31");
        StageTable.LoadTable();
    }

    [Fact]
    public void An_intro_may_play_once_its_stage_is_open()
    {
        var record = new IntroRecord { LoadStatus = 1 };
        var second = Intro("chapter1_b", 32);

        Assert.True(record.IsClearIntro(Intro("chapter1_a", 31)));
        Assert.False(record.IsClearIntro(second));
        Assert.False(record.IsClearIntro(Intro("lost", 999)));
        VNRecord.battleRecord!.ClearStage(new StageInfo(StageTable.GetStage(31)!));
        Assert.True(record.IsClearIntro(second));
    }

    [Fact]
    public void An_intro_row_is_shown_once_by_its_key()
    {
        var record = new IntroRecord { LoadStatus = 1 };
        var intro = Intro("chapter1_a", 31);

        record.ShowIntro(intro);
        // Showing by key after showing by row must not add a second entry to showList.
        record.ShowIntro("chapter1_a");

        Assert.True(record.IsShowIntro(intro));
        Assert.Equal(["chapter1_a"], record.showList);
    }

    [Fact]
    public void The_stage_clear_statistic_reads_the_battle_record_whatever_the_period()
    {
        var quests = new QuestRecord { LoadStatus = 1 };

        Assert.Equal(0, quests.GetRecord(PeriodType.Total, RecordType.stageClear, 31));
        VNRecord.battleRecord!.ClearStage(new StageInfo(StageTable.GetStage(31)!));

        Assert.Equal(1, quests.GetRecord(PeriodType.Monthly, RecordType.stageClear, 31));
        Assert.Equal(0, quests.GetRecord(PeriodType.Total, RecordType.stageClear, 999));
    }
}
