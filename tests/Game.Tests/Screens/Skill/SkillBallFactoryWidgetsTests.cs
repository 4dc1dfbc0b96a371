/*
 * Checks the two widgets of the skill room that drive the skill ball factory: the gauge that makes
 * balls and the advert boost. The tests set the factory's fields directly, act through a widget's
 * click or advert callback, and advance time with Host.Step or RunRecords. Results are read from
 * the labels and also from the factory, inventory and room, which have to agree.
 */
namespace Game.Tests.Screens.Skills;

public sealed class SkillBallFactoryWidgetsTests : SkillRoomFixture
{
    private SkillBallGauge Gauge => SkillScreen.parts.OfType<SkillBallGauge>().Single();

    private SkillBallBoostUI Boost => SkillScreen.parts.OfType<SkillBallBoostUI>().Single();

    private static SkillBallFactory Factory => Skills.skillBallFactory;

    private static BoostInfo BoostInfo => Factory.boostInfo;

    [Fact]
    public void Five_stored_chances_show_a_full_gauge_and_a_tap_makes_a_ball_leaving_four_and_the_partial_gauge()
    {
        SetBalls(1, 1);
        // A gauge of 30 shows as 0.25 once a chance is spent, so a full one is 120. While all five
        // chances are stored, the slider reads 1 whatever the gauge holds.
        Factory.createGauge = 30;
        Factory.createChance = 5;
        Assert.Equal("5/5", Gauge.createChanceLabel!.Text);
        Assert.Equal(1f, Gauge.createSlider!.Value);

        Gauge.OnClickBtn();
        Host.Step();

        Assert.Equal("4/5", Gauge.createChanceLabel.Text);
        // The tolerance allows for the little the gauge gains during the step.
        Assert.Equal(0.25f, Gauge.createSlider.Value, 0.02f);
        Assert.Equal(3, Inventory.hasSkillBalls.Count);
        Assert.Equal(3, Room.roomUnits.Count);
    }

    /// <summary>
    /// Either condition alone must block the tap: 20 balls fill the room although chances remain,
    /// and 5 balls leave room but there is no chance.
    /// </summary>
    [Theory]
    [InlineData(20, 3)]
    [InlineData(5, 0)]
    public void A_tap_with_a_full_room_or_no_chance_only_sounds_the_refusal(int balls, int chances)
    {
        SetBalls(Enumerable.Repeat(1, balls).ToArray());
        Factory.createChance = chances;

        Gauge.OnClickBtn();

        Assert.True(Played("btn_fail"));
        Assert.Equal(balls, Inventory.hasSkillBalls.Count);
        Assert.Equal(chances, Factory.createChance);
    }

    [Fact]
    public void A_boost_reads_03_00_counting_down_then_the_cooldown_from_05_00_and_the_button_is_inert_for_480_s()
    {
        // The callback is called as if an advert had been watched, so no advert service is needed.
        SkillBallBoostUI.OnAdvertResult(true, ADManager.Rewarded);
        Host.Step();
        Assert.Equal("03:00", Boost.timeLabel!.Text);
        Assert.True(Boost.lightObj!.SceneObject.ActiveSelf);

        RunRecords(60);
        Assert.Equal("02:00", Boost.timeLabel.Text);
        // A tap during the boost must neither restart nor extend it: 180 less 60 leaves 120.
        Boost.OnClickBtn();
        Assert.Equal(120f, BoostInfo.remainTime, 0.5f);

        RunRecords(120);
        Assert.False(BoostInfo.isBoostOn);
        Assert.False(Boost.lightObj.SceneObject.ActiveSelf);
        Assert.Equal("05:00", Boost.timeLabel.Text);

        // One second short of the 300 of the cooldown the button is still inert; the next 1.5
        // seconds pass the end and empty the label. Boost and cooldown together make the 480
        // seconds.
        RunRecords(299);
        Boost.OnClickBtn();
        Assert.False(BoostInfo.isBoostOn);
        RunRecords(1.5f);
        Assert.Equal("", Boost.timeLabel.Text);
    }

    [Fact]
    public void A_started_boost_is_in_the_saved_skill_record()
    {
        SkillBallBoostUI.OnAdvertResult(true, ADManager.Rewarded);

        var copy = new SkillRecord();
        // A fresh record is filled from the stored text, so the boost must have been saved when it
        // started, with no save call in this test.
        copy.ImportDeviceCopy(Preferences.GetString(SkillRecord.RecordKey, ""));
        Assert.True(copy.skillBallFactory.boostInfo.isBoostOn);
    }

    /// <summary>
    /// Each failure code has its own toast, except AlreadyShowing, which stays silent.
    /// </summary>
    [Theory]
    [InlineData(ADManager.LoadFailed, "AD_Load_Fail")]
    [InlineData(ADManager.NotRewarded, "AD_Fail")]
    [InlineData(ADManager.NoInternet, "AD_Network_Disconnect")]
    [InlineData(ADManager.AlreadyShowing, null)]
    public void A_failed_advert_shows_its_toast_and_leaves_the_boost_off(int code, string? term)
    {
        SkillBallBoostUI.OnAdvertResult(false, code);
        Host.Step();

        Assert.Equal(Term(term), ShownToast());
        Assert.False(BoostInfo.isBoostOn);
        // A failed advert must not start the cooldown either, so the player can try again.
        Assert.False(BoostInfo.isCooldown);
    }
}
