using Game.Tests.UI;

namespace Game.Tests.Shell;

public sealed class ServicePopupTests : WindowFixture
{
    public ServicePopupTests() => WindowCatalogue.Register();

    [Fact]
    public void Consent_is_written_only_when_the_player_agrees_to_both()
    {
        var popup = UI.SpawnUIScreen(UIManager.UIWindowType.ServicePopup, true)!.GetComponent<ServicePopup>()!;
        Assert.False(ServicePopup.ServicePopup_IsShow);

        popup.OnChangeCheckBox1(true);
        Assert.False(popup.okBtn!.IsEnabled);
        popup.OnOkButtonPressed();
        Assert.False(ServicePopup.ServicePopup_IsShow);
        Assert.True(UI.ContainsWindow(UIManager.UIWindowType.ServicePopup));

        Assert.True(popup.BackBtnAction());
        popup.OnChangeCheckBox2(true);
        Assert.True(popup.okBtn.IsEnabled);
        popup.OnOkButtonPressed();

        Assert.True(ServicePopup.ServicePopup_IsShow);
        Assert.False(UI.ContainsWindow(UIManager.UIWindowType.ServicePopup));
    }
}
