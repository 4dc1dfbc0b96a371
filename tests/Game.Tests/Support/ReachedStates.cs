namespace Game.Tests.Support;

/// <summary>
/// The states a player brings windows to after they open (a name chosen, a code typed, a reward
/// given), for the layout check: each reaches its state from a fresh game with the texts loaded and
/// answers the window to check. A window's owner adds its states here.
/// </summary>
public static class ReachedStates
{
    public sealed record State(string Name, Func<UIManager, SceneObject> Reach);

    private const string WideLetter = "W";

    public static readonly State[] All =
    [
        new("the settings of a player with the longest nickname", ui =>
        {
            VNRecord.userInfo = new UserInfo();
            BackendManager.myInfo.UpdateNickName(string.Concat(Enumerable.Repeat(WideLetter, Vortane.Shared.NicknameRule.MaxLength)));
            return Open(ui, UIManager.UIWindowType.SettingPopup);
        }),
        new("the coupon popup with the longest code typed", ui =>
        {
            var window = Open(ui, UIManager.UIWindowType.CouponPopup);
            window.GetComponent<CouponPopup>()!.inputPopup!.Value = string.Concat(Enumerable.Repeat(WideLetter, BackendManager.MaxCouponLength));
            return window;
        }),
        new("the coupon message naming two rewards", ui =>
            ui.SpawnOKPopup(UIText.Format(UIText.Term("Coupon_Input_0"), "Gold x4,321,000\nHyper core stone x10"), "", null)!.SceneObject),
        new("the coupon message of a coupon that gave nothing", ui =>
            ui.SpawnOKPopup(UIText.Format(UIText.Term("Coupon_Input_0"), UIText.Term(EmptyReward.Term)), "", null)!.SceneObject),
        new("the refusal of a nickname with markup", ui =>
            ui.SpawnWarningOKPopup(UIText.Term("NickName_Error_Character"), "", null)!.SceneObject),
    ];

    public static State Named(string name) => All.Single(s => s.Name == name);

    private static SceneObject Open(UIManager ui, UIManager.UIWindowType type) =>
        ui.SpawnUIScreen(type, true, []) ?? throw new InvalidOperationException(type + " did not open");
}
