/*
 * Opens the service popup and checks that it is remembered as shown from the moment it opens, and
 * that OK closes it only with both boxes ticked.
 */
using Game.Tests.UI;

namespace Game.Tests.Shell;

public sealed class ServicePopupTests : WindowFixture
{
    public ServicePopupTests() => WindowCatalogue.Register();

    [Fact]
    public void The_popup_counts_as_shown_once_it_opens_and_closes_only_when_both_boxes_are_ticked()
    {
        Assert.False(ServicePopup.ServicePopup_IsShow);
        var popup = UI.SpawnUIScreen(UIManager.UIWindowType.ServicePopup, true)!.GetComponent<ServicePopup>()!;

        // Written to the device at once: an app closed over the popup does not show it again.
        Assert.True(ServicePopup.ServicePopup_IsShow);
        // Reset drops the values held in memory, so the next read has to come from the device.
        Preferences.Reset();
        Assert.True(ServicePopup.ServicePopup_IsShow);

        popup.OnChangeCheckBox1(true);
        Assert.False(popup.okBtn!.IsEnabled);
        // The handler is called directly, past the disabled button, so it must refuse by itself
        // while one box is unticked.
        popup.OnOkButtonPressed();
        Assert.True(UI.ContainsWindow(UIManager.UIWindowType.ServicePopup));

        Assert.True(popup.BackBtnAction());
        popup.OnChangeCheckBox2(true);
        Assert.True(popup.okBtn.IsEnabled);
        popup.OnOkButtonPressed();

        Assert.False(UI.ContainsWindow(UIManager.UIWindowType.ServicePopup));
    }
}
