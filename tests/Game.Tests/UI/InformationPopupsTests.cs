/*
 * Checks popups that inform the player, along with the menu and screen buttons that open some of
 * them. Each test opens a window through the fixture, calls the handler a button would call, runs
 * half a second of frames so that opening or closing can finish, and then asks the window manager
 * what is open. Texts are compared with the localised terms and not with literals, so the tests
 * hold when the wording changes. Clicks that open a window are repeated where a second copy must
 * not appear.
 */
using System.Text.Json.Nodes;
using Game.Tests.Screens.Map;
using LeaderboardType = Vortane.QX.BackendManager.LeaderboardType;
using W = Vortane.QX.UIManager.UIWindowType;

namespace Game.Tests.UI;

/// <summary>The popups that explain or inform: the review request, the text popups, the product information and the board rewards.</summary>
public sealed class InformationPopupsTests : MapFixture
{
    [Fact]
    public void The_review_request_thanks_remembers_it_was_shown_and_its_ok_opens_the_store_page()
    {
        // The preference outlives a popup, so it is cleared first to give the test a known start.
        Preferences.DeleteKey(ReviewPopup.ShownPreference);
        Assert.False(ReviewPopup.ReviewPopup_IsShow);

        var review = Open<ReviewPopup>(W.ReviewPopup);

        Assert.False(Played(ReviewPopup.ShowSound));
        Assert.True(ReviewPopup.ReviewPopup_IsShow);
        // The mark is stored on opening, before any button is pressed, so declining counts as
        // shown as well.
        Assert.Equal(1, Preferences.GetInt(ReviewPopup.ShownPreference, 0));
        review.OnOkButtonPressed();
        Host.RunFor(0.5f);
        Assert.Equal([new Uri(VNRecord.AppStoreURL)], Host.OpenedUrls);
        Assert.False(UI.ContainsWindow(W.ReviewPopup));

        Open<ReviewPopup>(W.ReviewPopup).OnNoButtonPressed();
        Host.RunFor(0.5f);
        // The count is still one from the earlier OK, which proves that declining opens no page.
        Assert.Single(Host.OpenedUrls);
        Assert.False(UI.ContainsWindow(W.ReviewPopup));
    }

    [Fact]
    public void The_information_popup_shows_the_text_it_is_given_and_the_skill_list_opens_it_once_per_text()
    {
        var list = Open<SkillListPopup>(W.SkillListPopup);

        list.OnClickWeaponSkillInfo();
        Host.RunFor(0.5f);
        list.OnClickWeaponSkillInfo();
        Host.RunFor(0.5f);

        // The popup from the first click is still open at the second, so the same text must not
        // stack another copy.
        Assert.Equal(1, UI.GetContainsCount(W.InfoPopup));
        Assert.Equal(Term("WeaponSkilInfoText"), UI.GetWindow<InfoTextPopup>(W.InfoPopup)!.textLabel!.Text);
    }

    [Theory]
    [InlineData(W.CreditPopup, "CreditText")]
    [InlineData(W.SelectPartsHelpPopup, "SelectPartsHelpText")]
    [InlineData(W.RobotCreateHelpPopup, "RobotCreateHelpText")]
    [InlineData(W.OneStorePopup, "OneStoreText")]
    public void A_text_popup_opened_without_parameters_shows_its_own_lines_and_closes(W type, string term)
    {
        var popup = Open<InfoTextPopup>(type);

        Assert.Equal(Term(term), popup.textLabel!.Text);
        popup.OnClickCloseButton();
        Host.RunFor(0.5f);
        Assert.False(UI.ContainsWindow(type));
    }

    /// <summary>
    /// A quantity of -1 means no purchase limit. Terms separated by a slash are expected on lines
    /// of their own in that order, so the third row wants the daily limit and then the delay. In
    /// the last row the sale line stands alone: the "no limit" line is left out once there is
    /// something else to tell.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, "ProductNoLimit")]
    [InlineData(3, 0, 0, "LimitDailyBuy")]
    [InlineData(3, 0, 3600, "LimitDailyBuy/ProductBuyDelay")]
    [InlineData(-1, 2, 0, "sale")]
    public void The_product_information_lists_each_limit_the_product_has_one_a_line(int quantity, int saleDays, int delay, string expected)
    {
        var product = new ProductData(new JSONObject(
            $"{{\"id\":7,\"name\":\"Pack\",\"ChargeType\":\"Daily\",\"ChargedQuantity\":{quantity},\"saleDays\":{saleDays},\"saleStartDate\":\"2024051000\",\"buyDelayTime\":{delay},\"price_type\":\"cash\",\"price_value\":\"10\"}}"));

        var lines = ProductInfoPopup.LimitText(product).Split('\n');

        var terms = expected.Split('/');
        Assert.Equal(terms.Length, lines.Length);
        for (var i = 0; i < terms.Length; i++)
        {
            // The remaining sale time is computed by the product and compared in full. The other
            // terms are formats, so the part before their first placeholder is compared, leaving
            // the inserted numbers unchecked.
            if (terms[i] == "sale")
                Assert.Equal(product.remainSaleText, lines[i]);
            else
                Assert.StartsWith(Term(terms[i])!.Split('{')[0], lines[i], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_board_rewards_show_one_band_a_row_with_its_reward_and_without_bands_say_so()
    {
        var board = new LeaderboardData(LeaderboardType.TotalPowerRank, "week");
        // Three bands go in and two rows come out: the one with item type 99 yields no row. Type 0
        // is read as gold, which the amount of 20000 confirms further down.
        board.UpdateRewardList([Band("1", "1", 1, 500), Band("2", "10", 0, 20000), Band("11", "50", 99, 1)]);

        var popup = Open<LeaderboardRewardPopup>(W.LeaderboardRewardPopup, board);

        var shown = popup.rows.Where(r => r.Band.ActiveSelf).ToList();
        Assert.Equal(2, shown.Count);
        // A band that starts and ends on the same rank uses the wording with one number; a wider
        // one names both ends.
        Assert.Equal(UIText.Format(Term("LeaderboardRewardRank")!, "1"), shown[0].Rank.Text);
        Assert.Equal(UIText.Format(Term("LeaderboardRewardRanks")!, "2", "10"), shown[1].Rank.Text);
        Assert.Equal((RewardType.gold, 20000), (shown[1].Reward.reward!.rewardType, shown[1].Reward.reward!.amount));
        Assert.False(popup.emptyLabel!.SceneObject.ActiveSelf);
        Assert.Equal(Term("TotalPowerRank"), popup.titleLabel!.Text);

        // Showing the same popup again without a board must clear the rows left from the first
        // time.
        popup.ShowUI([]);

        Assert.All(popup.rows, r => Assert.False(r.Band.ActiveSelf));
        Assert.True(popup.emptyLabel.SceneObject.ActiveSelf);

        // Mirrors the shape of the server data: ranks and item type are strings, while the count
        // is a number.
        static JsonNode Band(string start, string end, int type, long count) => new JsonObject
        {
            ["startRank"] = start, ["endRank"] = end, ["rewardItemCount"] = count,
            ["rewardItems"] = new JsonObject { ["itemType"] = type.ToString(System.Globalization.CultureInfo.InvariantCulture), ["itemId"] = "0" },
        };
    }

    [Fact]
    public void The_side_menu_events_entry_opens_the_event_list_once()
    {
        var events = new SceneObject("Events").AddComponent<SideMenuBtn>();
        events.menuType = SideMenuType.Event;

        events.OnClickBtn();
        Host.RunFor(0.5f);
        events.OnClickBtn();
        Host.RunFor(0.5f);

        Assert.Equal(1, UI.GetContainsCount(W.EventListPopup));
    }

    [Fact]
    public void The_skill_screen_opens_its_skill_list()
    {
        var screen = Show<SkillScreen>(ScreenType.Skill);

        screen.OnClickSkillListBtn();
        Host.RunFor(0.5f);
        screen.OnClickSkillListBtn();
        Host.RunFor(0.5f);

        Assert.Equal(1, UI.GetContainsCount(W.SkillListPopup));
    }
}
