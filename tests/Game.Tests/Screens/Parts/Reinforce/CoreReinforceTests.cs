/*
 * Drives core reinforcement through its window: the odds shown, the risk question, single
 * attempts, the automatic mode, reset, repair and the back key. A test prepares the records,
 * writes the step rows with Steps, sets gold and stones, and only then opens the window on a part.
 * There is one row per core level, holding results and their weights by position, so the number of
 * rows is also the top core level. An attempt waits for a token answer, so tests press, settle,
 * and then step the host until the animation ends. Certain outcomes come from a row with a single
 * result.
 */
using System.Globalization;
using Game.Tests.Screens.Robot;
using Vortane;
using Vortane.QX;

namespace Game.Tests.Screens.Parts.Reinforce;

public sealed class CoreReinforceTests : ReinforceFixture
{
    /// <summary>
    /// Only success or keep, so a test that uses this row never meets the risk question, a level
    /// loss or a break.
    /// </summary>
    private const string Safe = "1/0";
    private const string SafeWeights = "50/50";

    /// <summary>
    /// The invariant culture keeps the expected text the same on a machine whose decimal sign is a
    /// comma.
    /// </summary>
    private static string Rate(string format, string term, string share) =>
        string.Format(CultureInfo.InvariantCulture, format, UIText.Term(term), share + "%");

    private static List<string> Texts(CoreReinforceUI core) => [.. core.resultLabel.Select(l => l.Text)];

    /// <summary>Presses reinforce and lets the token answer come back and the attempt run.</summary>
    private async Task PressAsync(CoreReinforceUI core)
    {
        core.OnClickReinforceBtn();
        await SettleAsync();
    }

    /// <summary>
    /// Loads the stored text into a fresh inventory, so the level returned is what was really saved
    /// and not what the live part holds in memory.
    /// </summary>
    private static int SavedCoreLevel(PartsItem part)
    {
        var copy = new PartsInventory();
        Assert.True(copy.ImportDeviceCopy(Engine.Preferences.GetString(PartsInventory.RecordKey, "")));
        return copy.FindParts(part.key)!.coreReinforce;
    }

    [Fact]
    public void The_change_button_lists_only_core_ready_parts_target_first_and_a_choice_becomes_the_target()
    {
        Prepare();
        // Two rows make 2 the top level, so the second part, at core level 1, still has a next
        // level to show as +2. The engine held at reinforcement 2 is below its top and must be
        // missing from the picker.
        Steps((Safe, SafeWeights), (Safe, SafeWeights));
        SetWealth(100000, 10);
        var first = CoreReady();
        var second = CoreReady(core: 1);
        Held(GradeSixEngine, reinforce: 2);
        var core = OpenCore(first).coreReinforceUI!;

        core.OnClickChangeBtn();
        var picker = Game.Tests.Support.OpenWindows.Top<PartsSelectPopup>()!;
        Assert.Equal([first, second], picker.GetList());
        picker.Select(second);

        Assert.Null(Game.Tests.Support.OpenWindows.Top<PartsSelectPopup>());
        Assert.Same(second, core.targetItem);
        Assert.Equal("[48ed83]+2[-]", core.nextCoreLevel!.Text);
    }

    // Lines: S success, K keep, P penalty, D destroy, each with its share.
    [Theory]
    [InlineData("1/0/-1/-10", "40/35/20/5", "S40 K35 P20 D5", "CoreReinforceWarningText_2")]
    [InlineData("1/0/-1/-10", "400/350/200/50", "S40 K35 P20 D5", "CoreReinforceWarningText_2")]
    [InlineData("1/0/-1", "500/300/200", "S50 K30 P20", "CoreReinforceWarningText_1")]
    [InlineData("1/0", "500/500", "S50 K50", "")]
    [InlineData("1/0/-10", "2/1/0", "S66.7 K33.3", "")]
    public void Each_outcome_reads_as_its_share_of_the_row_whatever_the_row_totals(string results, string weights, string lines, string warning)
    {
        Prepare();
        // Shares are weight over row total: 50 of 1000 reads 5 just as 5 of 100 does, and 2/1/0
        // gives 66.7 and 33.3. An outcome of weight 0 gets neither a line nor a warning.
        Steps((results, weights), (Safe, SafeWeights));
        SetWealth(100000, 10);
        var core = OpenCore(CoreReady()).coreReinforceUI!;

        // The first letter chooses the wording and the remainder is the share. Penalty and destroy
        // use the same risk format and differ only in their term.
        var expected = lines.Split(' ').Select(line => line[0] switch
        {
            'S' => Rate(CoreReinforceUI.SuccessFormat, "ReinforceSuccessRate", line[1..]),
            'K' => Rate(CoreReinforceUI.KeepFormat, "ReinforceFail_KeepRate", line[1..]),
            'P' => Rate(CoreReinforceUI.RiskFormat, "ReinforceFail_PenaltyRate", line[1..]),
            _ => Rate(CoreReinforceUI.RiskFormat, "ReinforceFail_DestoryRate", line[1..]),
        }).ToList();
        // Labels beyond the row's outcomes must be blank, so the expected list is filled up to the
        // number of labels in the window.
        while (expected.Count < core.resultLabel.Count)
            expected.Add("");
        Assert.Equal(expected, Texts(core));
        Assert.Equal(warning.Length == 0 ? "" : UIText.Term(warning), core.warningLabel!.Text);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, CoreReinforceUI.CoreLevelFormat, UIText.Term("CoreLevel"), 0), core.coreLevel!.Text);
        Assert.Equal("[48ed83]+1[-]", core.nextCoreLevel!.Text);
        Assert.True(core.reinforceBtn!.IsEnabled);
        Assert.Equal(1, core.resultItem!.coreReinforce);
    }

    [Theory]
    [InlineData("60/36/4", false)]
    [InlineData("600/360/40", false)]
    [InlineData("5999/3600/401", true)]
    public void Only_a_destroy_share_above_4_percent_asks_before_the_attempt(string weights, bool asks)
    {
        Prepare();
        // The limit itself does not ask: 4 of 100 and 40 of 1000 are exactly 4 percent, while 401
        // of 10000 is 4.01 and does.
        Steps(("1/0/-10", weights), (Safe, SafeWeights));
        SetWealth(100000, 10);
        var core = OpenCore(CoreReady()).coreReinforceUI!;

        core.OnClickReinforceBtn();

        Assert.Equal(asks, Question() is not null);
        // A press leads either to the question or straight to the token request; while the
        // question is open, no request may be under way.
        Assert.Equal(!asks, TokenPending);
        if (asks)
            Assert.Equal(UIText.Term(CoreReinforceUI.RiskWarningTerm), Question()!.descLabel!.Text);
    }

    [Fact]
    public void Without_a_part_the_button_is_disabled_and_a_press_asks_nothing_and_checks_nothing()
    {
        Prepare();
        // A destroy share of 20 percent would raise the question if a part were set, so the
        // silence below comes from the missing part alone.
        Steps(("1/0/-10", "40/40/20"));
        SetWealth(100000, 10);
        var core = OpenCore(null).coreReinforceUI!;
        Assert.False(core.reinforceBtn!.IsEnabled);
        Assert.All(core.resultLabel, l => Assert.Equal("", l.Text));

        core.OnClickReinforceBtn();

        Assert.False(TokenPending);
        Assert.Null(Question());
        Assert.Single(UI.WindowStack);
    }

    [Theory]
    [InlineData("1", 1, 2, "success", "classup")]
    [InlineData("0", 1, 1, "fail", "upgrade_2")]
    [InlineData("-1", 1, 0, "fail_down", "fail_down")]
    [InlineData("-10", 1, 1, "fail_lock", "fail_down")]
    public async Task One_attempt_plays_its_outcome_then_redraws_and_a_break_tells_it_and_offers_the_repair(string result, int from, int to, string suffix, string sound)
    {
        Prepare();
        // One result with weight 100 makes the outcome certain. Three rows are needed because
        // success goes from level 1 to 2 and the redraw must still find a level 3 to preview.
        Steps((result, "100"), (result, "100"), (result, "100"));
        SetWealth(100000, 10);
        var part = CoreReady(from);
        var core = OpenCore(part).coreReinforceUI!;
        var broke = result == "-10";

        core.OnClickReinforceBtn();
        // A sure break is a risky step: it is confirmed first.
        Assert.Equal(broke, Question() is not null);
        Question()?.OnOkButtonPressed();
        await SettleAsync();
        Assert.True(core.isAnimating);
        Assert.False(core.reinforceBtn!.IsEnabled);
        // One frame is stepped so that the sound and the effect have started before they are
        // looked up.
        game.Host.Step();
        Assert.True(Played(sound));
        Assert.Contains(EffectObjectPool.Existing!.activeEffectDic, e => e.Key == CoreReinforceUI.EffectPrefix + suffix && e.Value.Count > 0);
        // Level, saved copy and stone are already settled while the animation is still running;
        // the animation only shows an outcome that stands. The stone is spent whatever the result,
        // and a break leaves the core level at 1.
        Assert.Equal(to, part.coreReinforce);
        Assert.Equal(to, SavedCoreLevel(part));
        Assert.Equal(9, Wallet.GetWealth(VNWealth.WealthType.hyperCoreStone));

        await game.StepForAsync(1f);
        Assert.False(core.isAnimating);
        Assert.DoesNotContain(EffectObjectPool.Existing!.activeEffectDic, e => e.Key == CoreReinforceUI.EffectPrefix + suffix && e.Value.Count > 0);
        Assert.Equal(broke, part.broken);
        if (broke)
        {
            Assert.Equal(UIText.Term(CoreReinforceUI.DestroyedTerm), Notice()!.textLabel!.Text);
            // The notice is closed and given time to go before the buttons are read, since the
            // switch to repair is checked on the redrawn window.
            Notice()!.HideUI();
            await game.StepForAsync(1f);
        }
        Assert.Equal(!broke, core.reinforceBtn.SceneObject.ActiveSelf);
        Assert.Equal(broke, core.repairBtn!.SceneObject.ActiveSelf);
        Assert.Equal(!broke, core.autoReinforceBtn!.SceneObject.ActiveSelf);
        Assert.Equal(to + 1, core.resultItem!.coreReinforce);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, CoreReinforceUI.CoreLevelFormat, UIText.Term("CoreLevel"), to), core.coreLevel!.Text);
    }

    [Fact]
    public async Task Single_attempts_follow_one_another_without_reopening_the_window()
    {
        Prepare();
        // Three sure successes end at level 3. The fourth row keeps that from being the top, where
        // the button would rightly be disabled.
        Steps(("1", "100"), ("1", "100"), ("1", "100"), ("1", "100"));
        SetWealth(100000, 10);
        var part = CoreReady();
        var core = OpenCore(part).coreReinforceUI!;

        for (var attempt = 1; attempt <= 3; attempt++)
        {
            await PressAsync(core);
            Assert.Equal(attempt, part.coreReinforce);
            // The button is disabled during the animation, so the next press has to wait for its
            // end.
            StepUntil(() => !core.isAnimating, 5);
            Assert.True(core.reinforceBtn!.IsEnabled, $"button dark after attempt {attempt}");
            Assert.Equal(attempt + 1, core.resultItem!.coreReinforce);
        }
        Assert.Equal(7, Wallet.GetWealth(VNWealth.WealthType.hyperCoreStone));
    }

    [Fact]
    public async Task A_core_reset_brings_the_next_level_preview_back_to_the_first_level()
    {
        Prepare();
        // Four rows leave level 3 with a next level, which gives the preview a 4 that must later
        // fall back to 1.
        Steps((Safe, SafeWeights), (Safe, SafeWeights), (Safe, SafeWeights), (Safe, SafeWeights));
        SetWealth(100000, 10);
        Wallet.IncreaseWealth(VNWealth.WealthType.cash, 1000, false, false);
        var part = CoreReady(3);
        var core = OpenCore(part).coreReinforceUI!;
        Assert.Equal(4, core.resultItem!.coreReinforce);

        core.OnClickResetCoreReinfoce();
        var reset = Game.Tests.Support.OpenWindows.Top<PartsCoreResetPopup>()!;
        reset.OnClickReset();
        await SettleAsync();
        // The core window stays open during the reset, so what is read next proves that it redrew
        // itself when the part changed.
        StepUntil(() => !UI.ContainsWindow(reset.SceneObject), 5);

        Assert.Equal(0, part.coreReinforce);
        Assert.Equal(1, core.resultItem!.coreReinforce);
        Assert.Equal("[48ed83]+1[-]", core.nextCoreLevel!.Text);
    }

    [Fact]
    public void At_the_top_core_level_nothing_is_offered_and_the_prices_need_nothing()
    {
        Prepare();
        Steps((Safe, SafeWeights), (Safe, SafeWeights));
        SetWealth(100000, 10);
        // With two rows, core level 2 is the top. There is no next level, so no preview item is
        // built and the price reads as 0 against the 100000 gold held.
        var core = OpenCore(CoreReady(2)).coreReinforceUI!;

        Assert.False(core.nextCoreLevel!.SceneObject.ActiveSelf);
        Assert.False(core.reinforceBtn!.IsEnabled);
        Assert.Null(core.resultItem);
        Assert.False(core.nextStatus!.SceneObject.ActiveSelf);
        Assert.All(core.resultLabel, l => Assert.Equal("", l.Text));
        Assert.Equal(core.goldUI!.PriceText(0, 100000), core.goldUI.priceLabel!.Text);
    }

    [Fact]
    public async Task The_automatic_mode_saves_each_attempt_before_its_animation_and_ends_silently_without_stones()
    {
        Prepare();
        // Six sure rows against three stones: the run stops at level 3 because the stones are gone
        // and not because the top is reached.
        Steps(("1", "100"), ("1", "100"), ("1", "100"), ("1", "100"), ("1", "100"), ("1", "100"));
        SetWealth(100000, 3);
        var part = CoreReady();
        var popup = OpenCore(part);
        var core = popup.coreReinforceUI!;
        core.autoReinforceBtn!.IsOn = true;
        var seen = new List<(int Level, int Saved)>();

        await PressAsync(core);
        Assert.True(core.AutoReinforce);
        Assert.True(core.autoReinforcePanel!.ActiveSelf);
        // The bound of 720 frames turns a mode that never stops into a failed assertion instead of
        // an endless loop. The first attempt begins only after the press has settled, so the loop
        // sees all three.
        for (var frame = 0; frame < 60 * 12 && core.AutoReinforce; frame++)
        {
            var wasAnimating = core.isAnimating;
            game.Host.Step();
            // Going from not animating to animating marks the start of an attempt. Live and saved
            // level are read in that same frame, so a save made later, at the end of the
            // animation, would show up as a difference.
            if (!wasAnimating && core.isAnimating)
                seen.Add((part.coreReinforce, SavedCoreLevel(part)));
        }

        Assert.False(core.AutoReinforce);
        Assert.False(core.autoReinforcePanel.ActiveSelf);
        Assert.Equal(3, seen.Count);
        Assert.All(seen, s => Assert.Equal(s.Level, s.Saved));
        Assert.Equal(0, Wallet.GetWealth(VNWealth.WealthType.hyperCoreStone));
        // No message: the window stands alone.
        Assert.Equal([popup.SceneObject], UI.WindowStack);
    }

    [Fact]
    public async Task The_automatic_mode_asks_once_per_rise_into_a_risky_level()
    {
        Prepare();
        // Level 0 always rises; levels 1 and 2 risk a break of 10%.
        Steps(("1", "100"), ("1/-1/-10", "45/45/10"), ("1/-1/-10", "45/45/10"));
        // The outcomes are random, so the test compares two counts instead of expecting a fixed
        // number.
        SetWealth(100000, 8);
        var part = CoreReady();
        var core = OpenCore(part).coreReinforceUI!;
        core.autoReinforceBtn!.IsOn = true;
        var risesIntoRisk = 0;
        var level = part.coreReinforce;
        // The variable holds the level before the change, so it is updated only after the
        // comparison. Only a move from 0 to 1 counts: going between 1 and 2 stays within risky
        // levels and must not ask again, while a fall to 0 and a new rise must.
        part.OnChangeCoreReinforce += () =>
        {
            if (level == 0 && part.coreReinforce == 1)
                risesIntoRisk++;
            level = part.coreReinforce;
        };
        var asked = 0;

        await PressAsync(core);
        for (var frame = 0; frame < 60 * 30 && core.AutoReinforce; frame++)
        {
            game.Host.Step();
            // The question is answered in the frame it is found, so each one is counted once.
            if (Question() is { } question)
            {
                asked++;
                question.OnOkButtonPressed();
            }
            // A break raises a notice, which is hidden so that it does not stay on top of the
            // window.
            if (Notice() is { } notice)
                notice.HideUI();
        }

        Assert.False(core.AutoReinforce);
        // Guards against an empty match of 0 and 0; the sure step at level 0 gives at least one
        // rise.
        Assert.True(risesIntoRisk > 0);
        Assert.Equal(risesIntoRisk, asked);
    }

    [Fact]
    public async Task The_back_key_on_the_risk_question_ends_the_automatic_mode_and_keeps_the_window()
    {
        Prepare();
        Steps(("1", "100"), ("1/-1/-10", "45/45/10"));
        SetWealth(100000, 8);
        var part = CoreReady();
        var popup = OpenCore(part);
        var core = popup.coreReinforceUI!;
        core.autoReinforceBtn!.IsOn = true;

        await PressAsync(core);
        StepUntil(() => Question() is not null, 5);
        // The question is the top window, so it takes the key. This counts as a refusal: the sure
        // first attempt cost one of 8 stones, and the second never ran, which leaves level 1 and 7
        // stones.
        UI.OnBackButtonPressed();
        await game.StepForAsync(1f);

        Assert.False(core.AutoReinforce);
        Assert.True(UI.ContainsWindow(popup.SceneObject));
        Assert.Equal(1, part.coreReinforce);
        Assert.Equal(7, Wallet.GetWealth(VNWealth.WealthType.hyperCoreStone));
    }

    [Fact]
    public async Task The_back_key_first_cancels_the_automatic_mode_and_then_closes_the_window()
    {
        Prepare();
        Steps((Safe, SafeWeights), (Safe, SafeWeights), (Safe, SafeWeights), (Safe, SafeWeights));
        SetWealth(100000, 8);
        // A window under it, so that closing it is what the back key does.
        RobotRoomFixture.RegisterKeeper(UIManager.UIWindowType.DropRateInfoPopup);
        UI.SpawnUIScreen(UIManager.UIWindowType.DropRateInfoPopup, true, []);
        var popup = OpenCore(CoreReady());
        var core = popup.coreReinforceUI!;
        core.autoReinforceBtn!.IsOn = true;

        await PressAsync(core);
        // After half a second the mode is on but has not yet spent a stone, so the key meets it in
        // the wait before its first attempt.
        await game.StepForAsync(0.5f);
        UI.OnBackButtonPressed();
        Assert.False(core.AutoReinforce);
        Assert.True(UI.ContainsWindow(popup.SceneObject));
        // Two more seconds show that the cancelled attempt does not run late: the 8 stones are
        // still there.
        await game.StepForAsync(2f);
        Assert.Equal(8, Wallet.GetWealth(VNWealth.WealthType.hyperCoreStone));

        UI.OnBackButtonPressed();
        Assert.False(UI.ContainsWindow(UIManager.UIWindowType.PartsCoreReinforcePopup));
    }

    [Fact]
    public void A_broken_part_shows_the_repair_button_in_place_of_reinforce_and_no_automatic_box()
    {
        Prepare();
        Steps((Safe, SafeWeights), (Safe, SafeWeights));
        SetWealth(100000, 8);
        var part = CoreReady(1);
        // Broken before the window opens, so this checks the first drawing and not the redraw
        // after an attempt. The core level stays 1 and is still shown.
        part.SetBroken(true);
        var core = OpenCore(part).coreReinforceUI!;

        Assert.False(core.reinforceBtn!.SceneObject.ActiveSelf);
        Assert.True(core.repairBtn!.SceneObject.ActiveSelf);
        Assert.False(core.autoReinforceBtn!.SceneObject.ActiveSelf);
        Assert.False(core.reinforceBtn.IsEnabled);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, CoreReinforceUI.CoreLevelFormat, UIText.Term("CoreLevel"), 1), core.coreLevel!.Text);
    }
}
