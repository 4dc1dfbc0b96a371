/*
 * Checks the life of skill balls in a record: the starting set, merging, creating, opening,
 * removing, and saving and loading. Each test builds a fresh SkillRecord or inventory over the
 * fixture's tables, acts on it, then reads the held list, the unlocked kinds or the receiver's
 * gold. Expected numbers often include the five balls a new record starts with. A ball must be
 * held by the record itself to be merged or opened.
 */
using System.Text.Json.Nodes;

namespace Game.Tests.Economy;

public sealed class SkillBallTests : SkillBallFixture
{
    /// <summary>
    /// Adds one ball of a kind and returns that very ball, so a test can merge or open it. The kind
    /// must exist in the fixture's table.
    /// </summary>
    private static SkillBall Give(SkillRecord record, int kind) =>
        record.skillBallInv.AddSkillBall(SkillBallTable.GetData(kind)!, 1)!;

    [Fact]
    public void A_new_record_holds_five_balls_of_the_first_grade_one_kind_and_duplicate_rows_are_ignored()
    {
        var record = new SkillRecord();

        Assert.Equal(5, record.skillBallInv.hasSkillBalls.Count);
        Assert.All(record.skillBallInv.hasSkillBalls, b => Assert.Equal(101, b.dataID));
        Assert.Equal(5, record.skillBallInv.hasSkillBalls.Select(b => b.key).Distinct().Count());
        // The repeated row for 101 says grade 7, so grade 1 and the model ball_a prove that the
        // first row was kept.
        Assert.Equal(1, SkillBallTable.GetData(101)!.grade);
        Assert.Equal("ball_a", SkillBallTable.GetData(101)!.GetParam(ParamType.model));
    }

    /// <summary>
    /// Zero for both finds nine kinds, since the table's ten rows include one repeated id. Group 2
    /// alone finds 102 and 202, and grade 8 has no rows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 9)]
    [InlineData(2, 0, 2)]
    [InlineData(2, 2, 1)]
    [InlineData(0, 2, 2)]
    [InlineData(8, 0, 0)]
    public void FindDatas_filters_by_grade_and_group_with_zero_matching_any(int grade, int group, int expected)
    {
        Assert.Equal(expected, SkillBallTable.FindDatas(grade, group).Count);
    }

    [Fact]
    public void Two_balls_of_one_grade_merge_into_a_new_unlocked_ball_of_the_next_grade()
    {
        // Fixing the generator's state makes the run repeatable. The check below still accepts
        // either grade 2 kind, so it does not depend on which one is drawn.
        Well512.SetState(new uint[16]);
        var record = new SkillRecord();
        var balls = record.skillBallInv.hasSkillBalls;
        var first = balls[0];
        var second = balls[1];
        // Clearing the marks on the starting balls keeps them from being confused with the mark
        // the merge sets on its result.
        balls.ForEach(b => b.isNew = false);

        var merge = record.Merge(first, second, true);

        Assert.Equal(1, merge.success);
        Assert.Equal(2, merge.result!.grade);
        Assert.Contains(merge.result.dataID, new[] { 201, 202 });
        // The list is the record's live one: five, less the two merged, plus the result.
        Assert.Equal(4, balls.Count);
        Assert.DoesNotContain(first, balls);
        Assert.DoesNotContain(second, balls);
        Assert.True(merge.result.isNew);
        Assert.True(record.skillBallInv.IsUnlockSkillBall(merge.result.data!));
    }

    [Fact]
    public void Grade_six_balls_merge_into_grade_seven_but_grade_seven_is_the_cap()
    {
        var record = new SkillRecord();
        var six = Give(record, 601);
        var otherSix = Give(record, 601);
        var seven = Give(record, 701);
        var otherSeven = Give(record, 701);

        // Grade 7 has only one usable kind in the table, so the result is known without fixing the
        // random state.
        Assert.Equal(701, record.Merge(six, otherSix, false).result!.dataID);
        Assert.False(record.IsMerge(seven, otherSeven));
        Assert.Equal(MergeResult.Failed, record.Merge(seven, otherSeven, false));
    }

    [Fact]
    public void A_ball_cannot_merge_with_itself_with_another_grade_or_when_it_is_not_held()
    {
        var record = new SkillRecord();
        var one = record.skillBallInv.hasSkillBalls[0];
        var two = Give(record, 201);
        // Same kind as the starting balls but never added to the record, which shows that being
        // held depends on the ball and not on its kind.
        var stranger = new SkillBall(SkillBallTable.GetData(101));

        Assert.False(record.IsMerge(one, one));
        Assert.False(record.IsMerge(one, two));
        Assert.False(record.IsMerge(one, stranger));
        Assert.False(record.IsMerge(one, null));
        Assert.Equal(0, record.Merge(one, stranger, true).success);
        // Five starting balls plus the one given: a refused merge uses up neither ball.
        Assert.Equal(6, record.skillBallInv.hasSkillBalls.Count);
    }

    [Fact]
    public void Creation_stops_at_twenty_balls_while_drops_go_past_it()
    {
        var record = new SkillRecord();
        // Creates until refused. From five starting balls, fifteen succeed before the limit of
        // twenty.
        while (record.CreateBall())
        {
        }

        Assert.Equal(20, record.skillBallInv.hasSkillBalls.Count);
        Assert.True(record.skillBallInv.isMaxInventory);
        // Adding directly does not check the limit, so 20 + 3 = 23 are held. A count of zero adds
        // nothing and returns null.
        record.skillBallInv.AddSkillBall(SkillBallTable.GetData(201)!, 3);
        Assert.Equal(23, record.skillBallInv.hasSkillBalls.Count);
        Assert.Null(record.skillBallInv.AddSkillBall(SkillBallTable.GetData(201)!, 0));
    }

    [Fact]
    public void Opening_a_held_ball_removes_it_and_pays_its_drops_and_a_stranger_ball_pays_nothing()
    {
        var record = new SkillRecord();
        var ball = record.skillBallInv.hasSkillBalls[0];

        var drops = record.OpenSkillBall(ball, true);

        Assert.Equal(RewardType.gold, Assert.Single(drops!).dropType);
        Assert.Equal(50, Receiver.Gold);
        Assert.Equal(4, record.skillBallInv.hasSkillBalls.Count);
        // The ball left the inventory when first opened, so opening it again pays nothing, just
        // like a ball that was never held. The gold stays at 50.
        Assert.Null(record.OpenSkillBall(ball, true));
        Assert.Null(record.OpenSkillBall(new SkillBall(SkillBallTable.GetData(101)), true));
        Assert.Equal(50, Receiver.Gold);
        // Kind 202 has no drop list, so even a held ball gives null rather than an empty list.
        Assert.Null(Give(record, 202).Drop());
    }

    [Fact]
    public void Removing_a_kind_forgets_it_and_the_new_marks_follow_the_held_balls()
    {
        var inventory = new SkillBallInventory();
        Assert.False(inventory.isNew);
        var kind = SkillBallTable.GetData(201)!;
        inventory.AddSkillBall(kind, 2);
        Assert.True(inventory.isNew);
        inventory.isNew = false;
        Assert.False(inventory.hasSkillBalls.Exists(b => b.isNew));

        // Removing by kind takes both balls at once and also drops the kind from the unlocked
        // list.
        inventory.RemoveSkillBall(kind);

        Assert.Empty(inventory.hasSkillBalls);
        Assert.False(inventory.IsUnlockSkillBall(kind));
    }

    [Fact]
    public void An_import_without_held_balls_keeps_those_held_and_the_unlock_list_is_replaced()
    {
        var inventory = new SkillBallInventory();
        inventory.AddSkillBall(SkillBallTable.GetData(101)!, 2);

        // The data has no hasSkillBalls entry, so the two balls stay. The unlock list is present
        // and replaces the old one outright, so 101 is gone from it.
        Assert.True(inventory.ImportData(new JsonObject { ["unLockSkillBallIDList"] = new JsonArray(301, 401) }));

        Assert.Equal(2, inventory.hasSkillBalls.Count);
        Assert.Equal([301, 401], inventory.unLockSkillBallIDList);
        Assert.False(inventory.ImportData(null));
    }

    [Fact]
    public void A_restart_keeps_the_balls_the_gauge_the_chances_and_the_unlocked_kinds()
    {
        using var host = new HeadlessHost();
        var record = new SkillRecord();
        record.OpenSkillBall(record.skillBallInv.hasSkillBalls[0], true);
        Give(record, 301);
        // 130 points give one chance and lose the extra 10, so the later 30.25 is the whole gauge,
        // not 40.25.
        record.skillBallFactory.IncreaseCreateGauge(130);
        record.skillBallFactory.IncreaseCreateGauge(30.25f);
        var keys = record.skillBallInv.hasSkillBalls.Select(b => b.key).ToList();
        record.Save();

        var restarted = new SkillRecord();
        restarted.Load();

        Assert.Equal(keys, restarted.skillBallInv.hasSkillBalls.Select(b => b.key));
        Assert.Equal(301, restarted.skillBallInv.hasSkillBalls[^1].dataID);
        // Opening a single ball does not forget its kind: 101 stays unlocked beside the added 301.
        Assert.Equal([101, 301], restarted.skillBallInv.unLockSkillBallIDList);
        Assert.Equal(1, restarted.skillBallFactory.createChance);
        Assert.Equal(30.25f, restarted.skillBallFactory.createGauge);
    }

    [Fact]
    public void The_server_form_nests_the_inventory_and_the_factory_under_their_columns()
    {
        var record = new SkillRecord();
        // Six decimals go in so that the export's rounding to five shows: 1.123456 becomes
        // 1.12346.
        record.skillBallFactory.IncreaseCreateGauge(1.123456f);

        var row = record.ExportData(true);

        Assert.Equal(5, row["skillBallInv"]!["hasSkillBalls"]!.AsArray().Count);
        Assert.Equal(1.12346, row["skillBallFactory"]!["createGauge"]!.GetValue<double>());
        Assert.NotNull(row["skillBallFactory"]!["SkillBallBoostInfo"]!["remainTime"]);
        Assert.NotNull(row["SaveTime"]);
    }
}
