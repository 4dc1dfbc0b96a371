/*
 * Checks the battle screen's side panels: total power, the chat line, the beginner quest tracker
 * and the user buff row with its tooltip. A test fetches its panel with Part, changes a record or
 * manager, and reads the labels and active flags. Many tests leave out Refresh after the change on
 * purpose, because the panel has to follow the record by itself. Chat tests get their panel from
 * ShownChat, which shows it again once the chat manager exists.
 */
using System.Numerics;

namespace Game.Tests.Screens;

public sealed class HudPanelsTests : BattleScreenFixture
{
    /// <summary>
    /// Amounts up to 10,999 keep their digits, and from 11,000 the K form starts. Decimals are cut
    /// and not rounded: 123,456 gives 123.45K and 99,999,999 gives 99.99M. A whole part of four
    /// digits drops them, so 1,897,160 gives 1897K. Negative power reads as 0.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-12, "0")]
    [InlineData(7, "7")]
    [InlineData(10_999, "10,999")]
    [InlineData(11_000, "11K")]
    [InlineData(123_456, "123.45K")]
    [InlineData(1_897_160, "1897K")]
    [InlineData(99_999_999, "99.99M")]
    [InlineData(1_234_567_890, "1234M")]
    public void Power_reads_as_every_big_amount_and_never_empty_or_negative(long power, string text) =>
        Assert.Equal(text, BattlePowerUI.PowerText(power));

    [Fact]
    public void The_power_panel_sums_the_field_and_shows_no_laboratory_share_without_bonuses()
    {
        StartBattle();
        var panel = Part<BattlePowerUI>();
        panel.Refresh();
        // Places on the field can be empty, so null units are left out before summing.
        var robots = Stage.playerUnits.Where(u => u is not null).Select(u => u!.unit!).ToList();
        // The sum is made in double and floored once at the end; flooring per robot could give a
        // smaller total.
        var total = (long)Math.Floor(robots.Sum(u => (double)u.GetTotalStatus(StatusItem.power)));

        Assert.True(total > 0);
        Assert.Equal(BattlePowerUI.PowerText(total), panel.totalPowerLabel!.Text);
        Assert.Equal(panel.totalPowerLabel.Text, panel.basePowerLabel!.Text);
        Assert.Equal("0", panel.laboPowerLabel!.Text);
        // A field holding just an empty place counts as zero for both shares.
        Assert.Equal((0L, 0L), BattlePowerUI.Powers([null]));
    }

    [Fact]
    public void A_chat_line_shows_nickname_and_text_as_written_and_only_for_the_public_channel()
    {
        var (chat, manager) = ShownChat();
        Assert.True(chat.SceneObject.ActiveSelf);

        // Player text may contain colour or style codes. The label has encoding switched off, so
        // the codes appear as typed and can't restyle the line.
        manager.AddChatItem(ChatChannel.Public, new ChatItem("[ff0000]Rivet", "hi [b]there[-]", true));
        Assert.Equal("[ff0000]Rivet : hi [b]there[-]", chat.chatLabel!.Text);
        Assert.False(chat.chatLabel.SupportEncoding);

        // A guild message must leave the last public line standing.
        manager.AddChatItem(ChatChannel.Guild, new ChatItem("Guildmate", "only us", true));
        Assert.Equal("[ff0000]Rivet : hi [b]there[-]", chat.chatLabel.Text);
    }

    [Fact]
    public void A_chat_line_fades_in_holds_three_seconds_and_a_newer_line_restarts_the_hold()
    {
        var (chat, manager) = ShownChat();
        Assert.Equal(0, chat.alpha);

        manager.AddChatItem(ChatChannel.Public, new ChatItem("Rivet", "first", true));
        Host.Step(1, 0.1f);
        // One 0.1 s frame brings the line partly in, and by the third frame it is fully shown
        // while the hint is hidden.
        Assert.InRange(chat.alpha, 0.5f, 0.8f);
        Host.Step(2, 0.1f);
        Assert.Equal(1, chat.alpha);
        Assert.Equal(0, chat.hintLabel!.Alpha);

        // The first line has been up for about 2.8 s when the second arrives, just before its hold
        // would end.
        Host.RunFor(2.5f, 0.1f);
        manager.AddChatItem(ChatChannel.Public, new ChatItem("Bolt", "second", true));
        Host.Step(1, 0.1f);
        Assert.Equal(1, chat.alpha);
        // Now 2.7 s after the second line and about 5.5 s after the first: full alpha proves that
        // the hold was restarted.
        Host.RunFor(2.6f, 0.1f);
        Assert.Equal(1, chat.alpha);

        // At 3.7 s after the second line both hold and fade are over. The hint returns, but the
        // text stays in the invisible label.
        Host.RunFor(1f, 0.1f);
        Assert.Equal(0, chat.alpha);
        Assert.Equal(1, chat.hintLabel.Alpha);
        Assert.Equal("Bolt : second", chat.chatLabel!.Text);
    }

    [Fact]
    public void Leaving_the_channels_clears_the_held_lines_and_the_chat_line()
    {
        var (chat, manager) = ShownChat();
        manager.AddChatItem(ChatChannel.Public, new ChatItem("Rivet", "bye", true));
        var held = manager.GetChatList(ChatChannel.Public);
        // Clearing the returned list leaves the manager's own lines in place, so callers get a
        // list of their own.
        held.Clear();
        Assert.Single(manager.GetChatList(ChatChannel.Public));

        manager.LeaveChannel();

        Assert.Empty(manager.GetChatList(ChatChannel.Public));
        Assert.Equal("", chat.chatLabel!.Text);
    }

    [Fact]
    public void With_chat_switched_off_the_chat_line_stays_hidden()
    {
        // After the reset, chat is off in the config, so ShowUI must not activate the line and a
        // later message must not fill its label.
        GameConfig.Reset();
        var chat = Part<ChatUI>();

        chat.ShowUI([]);
        ChatManager.Instance!.AddChatItem(ChatChannel.Public, new ChatItem("Rivet", "hello", true));

        Assert.False(chat.SceneObject.ActiveSelf);
        Assert.Equal("", chat.chatLabel!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_the_middle_of_the_chat_line_reaches_its_button_before_anybody_spoke_and_while_a_line_shows(bool spoken)
    {
        var (chat, manager) = ShownChat();
        if (spoken)
        {
            manager.AddChatItem(ChatChannel.Public, new ChatItem("Bolt", "hello", true));
            Host.Step(5, 0.1f);
            Assert.Equal(1, chat.alpha);
        }
        // Goes the way a real tap goes: the camera that draws the line's layer turns its position
        // into a screen point, and the raycast from there must hit the button. A missing or
        // covered collider fails here, which calling the handler directly would not show.
        var camera = Engine.Widgets.UICamera.FindCameraForLayer(chat.SceneObject.Layer)!.GetComponent<Engine.Camera>()!;
        var middle = camera.WorldToScreenPoint(chat.chatObj!.Transform.Position);

        var hit = Engine.Widgets.UICamera.Raycast(new Vector2(middle.X, middle.Y));

        var button = hit?.GetComponent<Engine.Widgets.UIButton>();
        Assert.NotNull(button);
        // Checks that the button hit belongs to this chat line and not to something lying over it.
        Assert.Contains(button.OnClickHandlers, h => h.Target == chat);
    }

    [Fact]
    public void Tapping_the_chat_line_without_chat_available_opens_nothing()
    {
        var (chat, _) = ShownChat();
        var windows = UI.WindowStack.Count;

        chat.OnClickChatBtn();

        Assert.Equal(windows, UI.WindowStack.Count);
        Assert.Null(chat.mChatPopup);
    }

    [Fact]
    public void The_quest_panel_tracks_the_beginner_quest_in_normal_stages_only()
    {
        var panel = Part<BeginnerQuestUI>();
        var quest = VNRecord.questRecord!.beginnerQuest!;
        panel.Refresh();
        Assert.True(panel.obj!.ActiveSelf);
        Assert.Equal($"{quest.name} ({quest.progress}/{quest.checkCount})", panel.nameLabel!.Text);
        // The button is present but disabled while the quest is still in progress.
        Assert.False(panel.acceptBtn!.IsEnabled);
        Assert.Equal(UIText.Term("Progress"), panel.btnLabel!.Text);

        // Changing the selected mode and refreshing is enough to hide the tracker; no stage of
        // that kind is started.
        foreach (var mode in new[] { StageType.Tower, StageType.Labo, StageType.Wormhole, StageType.Dungeon, StageType.DPS })
        {
            Battle.selectMode = mode;
            panel.Refresh();
            Assert.False(panel.obj.ActiveSelf);
        }
    }

    [Fact]
    public void A_ready_quest_reward_is_taken_once_and_the_tracker_moves_to_the_next_quest()
    {
        var panel = Part<BeginnerQuestUI>();
        var record = VNRecord.questRecord!;
        var quest = record.beginnerQuest!;
        // Adds the whole required count at once. The panel must enable its button from the
        // record's change, without a Refresh call.
        record.IncreaseBeginnerRecord(quest.recordType, 0, quest.checkCount);
        Assert.True(panel.acceptBtn!.IsEnabled);
        Assert.Equal(UIText.Term("RewardAccept"), panel.btnLabel!.Text);

        panel.OnClickAcceptBtn();

        Assert.True(quest.acceptedReward);
        Assert.NotSame(quest, record.beginnerQuest);
        Assert.True(UI.ContainsWindow(UIManager.UIWindowType.TextMessagePopup));
        // When no further quest follows, the name falls back to an empty string, which any label
        // text contains.
        Assert.Contains(record.beginnerQuest?.name ?? "", panel.nameLabel!.Text);
    }

    [Fact]
    public void Reward_icons_beyond_the_quest_rewards_are_hidden()
    {
        var panel = Part<BeginnerQuestUI>();
        // Adds three icons, so the panel may have more icons than the quest has rewards.
        for (var i = 0; i < 3; i++)
            panel.rewardUIList.Add(new SceneObject($"Reward_{i}", panel.contents!.Transform).AddComponent<UIParts>());
        var count = VNRecord.questRecord!.beginnerQuest!.rewards.Count;

        panel.Refresh();

        // With two rewards, for instance, the expected flags are true, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < count), panel.rewardUIList.Select(r => r.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Folding_moves_the_arrow_between_its_two_places()
    {
        var panel = Part<BeginnerQuestUI>();

        panel.OnClickToggleBtn();
        Assert.False(panel.contents!.ActiveSelf);
        Assert.Equal(BeginnerQuestUI.FoldedArrowY, panel.arrowBtn!.Transform.LocalPosition.Y);
        Assert.Equal(Engine.Widgets.Flip.Nothing, panel.arrowBtn.Flip);

        panel.OnClickToggleBtn();
        Assert.True(panel.contents.ActiveSelf);
        Assert.Equal(BeginnerQuestUI.OpenArrowY, panel.arrowBtn.Transform.LocalPosition.Y);
        Assert.Equal(Engine.Widgets.Flip.Vertically, panel.arrowBtn.Flip);
    }

    [Fact]
    public void A_buff_icon_shows_while_its_buff_runs_and_its_tooltip_lists_every_buff_of_the_figure()
    {
        var row = Part<UserBuffUI>();
        var buffs = VNRecord.userBuffRecord!;
        // No buff has been charged yet, so the row starts with its icons hidden.
        Screen.ShowUI([]);
        Assert.All(row.mBuffIcons, icon => Assert.False(icon.SceneObject.ActiveSelf));

        var metal = buffs.BuffInfos.Values.First(b => b.statusType == StatusItem.buff_metal);
        // Charging alone must bring up the icon; the row isn't refreshed by hand.
        Assert.True(buffs.ChargeBuff(metal.dataID, 60));
        // Running figures fill the icons from the front, so the single charged one takes the first
        // and the second stays hidden.
        var icon = row.mBuffIcons[0];
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.Equal(StatusItem.buff_metal, icon.buffStatus);
        Assert.False(row.mBuffIcons[1].SceneObject.ActiveSelf);

        // The icon's place in the row decides how far its tooltip anchor is shifted sideways: at x
        // = 120 the anchor sits at x = -60.
        icon.Transform.LocalPosition = new Vector3(120, 0, 0);
        icon.OnTouch(icon.SceneObject, true);
        var tooltip = (UserBuffToolTip)MainUI.Instance!.toolTipUI!.userBuffTooltip!;
        Assert.Equal(new Vector3(-60, -120, 0), icon.tooltipPos!.LocalPosition);
        Assert.True(tooltip.SceneObject.ActiveSelf);
        Assert.Equal(icon.tooltipPos.Position, tooltip.Transform.Position);
        // The description lists buffs of this figure whether they run or not, while the total
        // below counts the charged one.
        Assert.Equal(string.Join("\n", buffs.BuffInfos.Values.Where(b => b.statusType == StatusItem.buff_metal).Select(b => b.desc)), tooltip.descLabel!.Text);
        Assert.Equal(UserBuffToolTip.TotalText(metal.statusValue), tooltip.totalLabel!.Text);

        // Releasing the touch closes the tooltip and clears the icon's open flag.
        icon.OnTouch(icon.SceneObject, false);
        Assert.False(tooltip.SceneObject.ActiveSelf);
        Assert.False(icon.mTooltipOpen);
    }

    [Fact]
    public void The_tooltip_adds_only_the_running_buffs_and_highlights_a_total_above_zero()
    {
        var row = BuffTable.datas.Values.First(b => b.statusType == StatusItem.buff_metal);
        // Both infos share one table row and differ just in remaining time: 60 runs, 0 is stopped.
        var running = new UserBuffInfo(row, 60);
        var stopped = new UserBuffInfo(row, 0);
        var tooltip = (UserBuffToolTip)MainUI.Instance!.toolTipUI!.userBuffTooltip!;

        tooltip.ShowUI([Vector3.Zero, new List<UserBuffInfo> { running, stopped }]);

        Assert.Equal(running.desc + "\n" + stopped.desc, tooltip.descLabel!.Text);
        // Two running buffs of this row would give +100%, so +50% shows that the stopped one was
        // left out of the sum.
        Assert.Equal("[fbe52a]" + UIText.Term("TotalBuff") + "+50%[-]", tooltip.totalLabel!.Text);
        Assert.Equal(UIText.Term("buff_metal"), tooltip.nameLabel!.Text);
        Assert.Equal(UIText.Term("buff_metal_tooltip"), tooltip.tooltipLabel!.Text);
        Assert.Equal("[FFFFFF]" + UIText.Term("TotalBuff") + "+0%[-]", UserBuffToolTip.TotalText(0));

        // Without the buff list there is nothing to describe, so the call hides the tooltip.
        tooltip.ShowUI([Vector3.Zero]);
        Assert.False(tooltip.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Outside_normal_stages_the_buff_row_is_hidden()
    {
        var row = Part<UserBuffUI>();
        var buffs = VNRecord.userBuffRecord!;
        Screen.ShowUI([]);
        buffs.ChargeBuff(buffs.BuffInfos.Values.First().dataID, 60);
        Assert.True(row.grid!.SceneObject.ActiveSelf);

        // Replaces the stage info alone, without touching selectMode, while a buff is still
        // running; the row must hide on the stage's type.
        Battle.selectStageInfo = new StageInfo(StageTable.GetStageList_StageType(StageType.Tower).First());
        row.Refresh();

        Assert.False(row.grid.SceneObject.ActiveSelf);
        Assert.All(row.mBuffIcons, icon => Assert.False(icon.SceneObject.ActiveSelf));
    }


    /// <summary>The chat line shown again after the chat manager exists, as the game start makes it before the main UI.</summary>
    private (ChatUI, ChatManager) ShownChat()
    {
        var manager = ChatManager.Instance!;
        var chat = Part<ChatUI>();
        chat.HideUI();
        chat.ShowUI([]);
        return (chat, manager);
    }
}
