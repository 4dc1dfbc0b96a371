using Engine.Localization;
using Game.Tests.Tables.Stage;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.Shell.Guide;

/// <summary>
/// The guide messages of a started game: a cleared beginner quest's end messages and the next quest's
/// start messages, as the main UI shows them from the quest record's changes.
/// </summary>
public sealed class GuideMessageTests : GuideFixture
{
    private const int Next = Beginner + 1;

    /// <summary>The one stage of the table, which a quest may ask to clear.</summary>
    private const int ReadStage = 60008;

    private readonly GameSystem system;

    public GuideMessageTests()
    {
        LocalizationManager.Source.ImportCsv("Key,English (en)\n"
            + "q_message_a_1,Watch them fight.\nq_message_a_e,Collect your reward.\n"
            + "q_message_b_1,The rocket strikes.\nq_message_b_2,Touch an enemy.\nq_message_b_e,Boom!\n");
        // The title stays a plain window: the game here is started by hand.
        Resources.RegisterTemplate(UIManager.WindowPath(W.Title), () => WindowLayout.Popup<UIPopup>("Title", 100, 100, out _, out _).Root);
        WindowCatalogue.Register();
        system = new SceneObject(nameof(GameSystem)).AddComponent<GameSystem>();
        Host.Step();
    }

    private static QuestRecord Quests => VNRecord.questRecord!;

    /// <summary>
    /// A signed-in player on a two-quest chain, the first counting <paramref name="firstRecord"/> (or
    /// reading it: a given period, target and sub-condition), its start messages seen.
    /// </summary>
    private QuestInfo Chain(string firstRecord = "kill", string nextStart = "b_1/b_2", string period = "None", long target = 2, int subCondition = 0)
    {
        Write(StageTable.TableName, Row(StageFixture.StageColumns), StageFixture.StageRow(ReadStage));
        Write("Table/quest", Row("id", "recordType", "checkType", "checkCount", "prevID", "sub_condition", "group", "rewardType", "rewardID", "rewardVal", "startMessage", "endMessage"),
            Row(Beginner, firstRecord, period, target, -1, subCondition, 0, (int)RewardType.gold, 0, 100, "a_1", "a_e"),
            Row(Next, "rocket_touch", "None", 2, Beginner, 0, 0, (int)RewardType.gold, 0, 100, nextStart, "b_e"));
        SignIn(1);
        Quests.RefreshQuest();
        Quests.beginnerQuest!.IsNew = false;
        return Quests.beginnerQuest;
    }

    /// <summary>The chain's player through the game start to the main UI.</summary>
    private QuestInfo StartGame(string firstRecord = "kill", string nextStart = "b_1/b_2", string period = "None", long target = 2, int subCondition = 0)
    {
        var first = Chain(firstRecord, nextStart, period, target, subCondition);
        VNRecord.IsGetData = true;
        system.GameStart();
        for (var i = 0; i < 600 && !system.gameStart; i++)
            Host.Step();
        Assert.True(system.gameStart);
        Settle();
        Assert.False(UI.ContainsWindow(W.GuideMessagePopup));
        return first;
    }

    /// <summary>Runs past every window transition.</summary>
    private void Settle() => Host.RunFor(0.5f);

    private GuideMessagePopup? Guide => UI.GetWindow<GuideMessagePopup>(W.GuideMessagePopup);

    private List<string> Pages => Guide?.textKeyList ?? [];

    /// <summary>Counts the first quest up to its target: one report short, then the one that clears it.</summary>
    private void Clear(QuestInfo quest)
    {
        Quests.IncreaseBeginnerRecord(quest.recordType, 0, 1);
        Host.RunFor(0.2f);
        Assert.Null(Guide);
        Quests.IncreaseBeginnerRecord(quest.recordType, 0, 1);
        Assert.True(quest.IsClear);
    }

    /// <summary>Closes the guide dialog through its pages, as taps do.</summary>
    private void ReadGuide()
    {
        var guide = Guide!;
        Settle();
        for (var i = 0; i < 10 && UI.ContainsWindow(W.GuideMessagePopup); i++)
            guide.OnClickNextPage();
        Assert.False(UI.ContainsWindow(W.GuideMessagePopup));
        Settle();
    }

    [Fact]
    public void A_clear_shows_its_end_message_once_and_the_reward_brings_the_next_quest_start_after_the_reward_message()
    {
        var first = StartGame();
        Clear(first);
        Assert.Null(Guide);
        Host.RunFor(0.15f);
        Assert.Equal(["q_message_a_e"], Pages);

        ReadGuide();
        // Reports past the target raise no second end message.
        Quests.IncreaseBeginnerRecord(first.recordType, 0, 1);
        Host.RunFor(0.2f);
        Assert.Null(Guide);

        Assert.True(QuestClaim.Accept(first, stackMessage: true));
        var next = Quests.beginnerQuest!;
        Assert.Equal(Next, next.dataID);
        Host.RunFor(0.2f);
        // The reward's message shows first; the guide waits for it to close.
        Assert.True(UI.ContainsWindow(W.TextMessagePopup));
        Assert.Null(Guide);
        Assert.True(next.IsNew);
        Host.RunFor(2f);
        Assert.False(UI.ContainsWindow(W.TextMessagePopup));
        Assert.Equal(["q_message_b_1", "q_message_b_2"], Pages);
        Assert.False(next.IsNew);

        // Progress on the new quest shows nothing more.
        ReadGuide();
        Quests.IncreaseBeginnerRecord(next.recordType, 0, 1);
        Host.RunFor(0.2f);
        Assert.Null(Guide);
    }

    [Fact]
    public void An_open_guide_takes_the_next_quest_start_at_once_over_the_reward_message()
    {
        var first = StartGame();
        Clear(first);
        Host.RunFor(0.15f);
        Assert.Equal(["q_message_a_e"], Pages);
        var guide = Guide!;

        Assert.True(QuestClaim.Accept(first, stackMessage: true));
        Host.RunFor(0.15f);

        Assert.True(UI.ContainsWindow(W.TextMessagePopup));
        Assert.Same(guide, Guide);
        Assert.Equal(["q_message_b_1", "q_message_b_2"], Pages);
        Assert.Equal(0, guide.index);
        Assert.False(Quests.beginnerQuest!.IsNew);
        Host.RunFor(2f);
        Assert.Equal(1, UI.GetContainsCount(W.GuideMessagePopup));
    }

    // Quests that read another record instead of a counter: the stage cleared, the best team power.
    [Theory]
    [InlineData("stageClear", 1, ReadStage)]
    [InlineData("team_power", 500, 0)]
    public void A_quest_that_reads_its_record_shows_its_end_message_once_when_the_change_clears_it(string record, long target, int subCondition)
    {
        var first = StartGame(record, period: "Total", target: target, subCondition: subCondition);
        void Reach(long power)
        {
            if (record == "stageClear")
                VNRecord.battleRecord!.ClearStage(new StageInfo(StageTable.GetStage(ReadStage)!));
            else
                VNRecord.userInfo!.RefreshTeamPower(power, null);
        }
        if (record == "team_power")
        {
            Reach(target - 1);
            Host.RunFor(0.2f);
            Assert.Null(Guide);
        }

        Reach(target);
        Assert.True(first.IsClear);
        Host.RunFor(0.15f);
        Assert.Equal(["q_message_a_e"], Pages);

        ReadGuide();
        Reach(target + 1);
        Host.RunFor(0.2f);
        Assert.Null(Guide);
    }

    [Theory]
    [InlineData("unit_gold_make")]
    [InlineData("unit_recipe_make")]
    public void A_factory_quest_leaves_its_end_message_to_the_factory_result(string record)
    {
        var first = StartGame(record);
        Clear(first);
        Host.RunFor(0.2f);
        Assert.Null(Guide);

        Assert.Equal(["q_message_a_e"], MakeResultListPopup.FinishedMakeQuest());
    }

    [Theory]
    [InlineData("b_1/b_2", new[] { "q_message_b_1", "q_message_b_2" })]
    [InlineData("", new string[0])]
    public void A_quest_rewarded_before_its_end_message_came_shows_only_the_next_quest_start(string nextStart, string[] shown)
    {
        var first = StartGame(nextStart: nextStart);
        Clear(first);
        Quests.AcceptReward(first);
        Host.RunFor(0.2f);

        Assert.Equal(shown, Pages);
    }

    [Fact]
    public void Before_the_game_starts_a_clear_shows_no_guide()
    {
        var first = Chain();
        Assert.True(UI.SpawnUIScreen(W.MainUI, true)!.GetComponent<MainUI>()!.subscribe);
        Clear(first);
        Host.RunFor(0.2f);

        Assert.Null(Guide);
    }

    [Fact]
    public void A_disabled_main_UI_follows_no_quest_change()
    {
        var first = StartGame();
        var main = MainUI.Instance!;
        main.SceneObject.SetActive(false);
        Assert.False(main.subscribe);
        Clear(first);
        Host.RunFor(0.2f);
        Assert.Null(Guide);

        main.SceneObject.SetActive(true);
        Assert.True(main.subscribe);
        Quests.AcceptReward(first);
        Host.RunFor(0.2f);
        Assert.Equal(["q_message_b_1", "q_message_b_2"], Pages);
    }
}
