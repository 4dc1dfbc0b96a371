/*
 * Takes the energy boost button through its yes/no dialog into a rewarded advert and checks both
 * endings: watched through, and closed early. The constructor sets the advert kit's timings and
 * consent before it touches ADManager.Instance, then runs frames. Both tests start the advert with
 * SayYes and then step host time past the advert's length or stop short of it.
 */
using ServiceKits.Adverts;

namespace Game.Tests.Screens;

/// <summary>The boost button's dialog and the rewarded advert played by the local advert kit.</summary>
public sealed class EnergyBoostAdvertTests : BattleScreenFixture
{
    public EnergyBoostAdvertTests()
    {
        AdvertKit.Reset();
        AdvertKit.LoadSeconds = 0.3f;
        AdvertKit.AdvertSeconds = 2f;
        Preferences.SetString(AdvertKit.ConsentPreference, AdvertKit.ConsentLimited);
        _ = ADManager.Instance;
        // Ten frames of 0.1 s make one second, longer than the 0.3 s load time set above.
        Host.Step(10, 0.1f);
    }

    private EnergyBoostUI Button => Screen.parts.OfType<EnergyBoostUI>().Single();

    private void SayYes()
    {
        Button.OnClickBtn();
        var dialog = UI.FindWindow(UIManager.UIWindowType.EnergyBoostPopup)!.GetComponent<YesNoPopup>()!;
        // Pressing again while the dialog is open must not stack it a second time.
        Button.OnClickBtn();
        Assert.Equal(1, UI.WindowStack.Count(w => ReferenceEquals(w, dialog.SceneObject)));
        dialog.OnOkButtonPressed();
    }

    [Fact]
    public void An_advert_watched_to_the_end_switches_the_boost_on_and_the_button_counts_it_down()
    {
        SayYes();
        Assert.NotNull(AdvertKit.Showing);
        // 30 frames of 0.1 s are 3 s, past the 2 s advert.
        Host.Step(30, 0.1f);

        Assert.True(User.boostInfo.isBoostOn);
        Assert.True(Button.lightObj!.SceneObject.ActiveSelf);
        var shown = Button.timeLabel!.Text;
        // The game system ticks the records every frame.
        for (var frame = 0; frame < 20; frame++)
        {
            Host.Step(0.1f);
            VNRecord.UpdateTimer();
        }
        Assert.NotEqual(shown, Button.timeLabel.Text);
        Assert.Equal(EnergyBoostUI.TimeText(User.boostInfo.remainTime), Button.timeLabel.Text);
    }

    [Fact]
    public void An_advert_closed_early_leaves_the_boost_off_with_its_toast()
    {
        SayYes();
        // Half a second is well inside the 2 s advert, so the close button ends it before the
        // reward.
        Host.Step(5, 0.1f);
        AdvertKit.Showing!.CloseButton.Click();
        Host.Step(5, 0.1f);

        Assert.False(User.boostInfo.isBoostOn);
        Assert.Equal(Term("AD_Fail"), ShownToast());
        Assert.Equal("", Button.timeLabel!.Text);
    }
}
