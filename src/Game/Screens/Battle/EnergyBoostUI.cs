using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// The energy boost button: a rewarded advert switches on the account's timed boost, which doubles the
/// battery's recovery; the button shows the time left and turns its light while the boost runs.
/// </summary>
public sealed class EnergyBoostUI : UIParts
{
    public const string AdType = "energy_boost";

    public UILabel? timeLabel;

    /// <summary>The button's caption, which gives its place to the time while one runs.</summary>
    public UILabel? captionLabel;
    public Transform? lightObj;
    public float rotateSpeed = 50;

    private readonly EventFollower<BoostInfo> follower;

    public EnergyBoostUI() => follower = FollowBoost(OnChangeBoost, OnChangeTime);

    public static BoostInfo? boostInfo => VNRecord.userInfo?.boostInfo;

    /// <summary>Follows a boost: its switching on or off, and the ticks of its time left and of its cooldown.</summary>
    public static EventFollower<BoostInfo> FollowBoost(Action<bool> onChangeBoost, Action<float> onChangeTime) => new(
        b =>
        {
            b.OnChangeBoost += onChangeBoost;
            b.OnChangeRemainTime += onChangeTime;
            b.OnChangeCoolTimer += onChangeTime;
        },
        b =>
        {
            b.OnChangeBoost -= onChangeBoost;
            b.OnChangeRemainTime -= onChangeTime;
            b.OnChangeCoolTimer -= onChangeTime;
        });

    protected override void OnSubscribe(bool on) => follower.Follow(on ? boostInfo : null);

    public override void Refresh()
    {
        lightObj?.SceneObject.SetActive(boostInfo?.isBoostOn == true);
        TimeLook();
    }

    /// <summary>"02:05" for 125.7 s; empty at 0 or less.</summary>
    public static string TimeText(float seconds)
    {
        if (!(seconds > 0))
            return "";
        var minutes = (int)MathF.Floor(seconds / 60);
        var rest = (int)MathF.Floor(seconds - minutes * 60);
        return UIText.Format("{0:00}:{1:00}", minutes, rest);
    }

    public void OnClickBtn()
    {
        var boost = boostInfo;
        var ui = UIManager.Instance;
        if (boost is null || ui is null || boost.isBoostOn || boost.isCooldown || ui.ContainsWindow(UIManager.UIWindowType.EnergyBoostPopup))
            return;
        var window = ui.SpawnUIScreen(UIManager.UIWindowType.EnergyBoostPopup, true);
        UISound.Button();
        window?.GetComponent<YesNoPopup>()?.SetCallBack(WatchAdvert, null);
    }

    /// <summary>The dialog's yes: a rewarded advert; watched to the end it switches the boost on and saves the account.</summary>
    public static void WatchAdvert()
    {
        SendLog.TrackRichEvent("ad_show_energy_boost", new Dictionary<string, string> { ["ad_type"] = AdType });
        ADManager.Instance?.ShowRewardAD(OnAdvertResult);
    }

    public static void OnAdvertResult(bool success, int code)
    {
        SendLog.TrackRichEvent(success ? "ad_show_energy_boost_success" : "ad_show_energy_boost_fail", new Dictionary<string, string> { ["ad_type"] = AdType });
        if (success)
        {
            boostInfo?.BoostOn();
            VNRecord.userInfo?.Save();
            return;
        }
        if (FailTerm(code) is { } term)
            BattleScreen.ShowToast(term);
    }

    /// <summary>The toast of a failed advert by its code; none for other codes (-1: one already plays).</summary>
    public static string? FailTerm(int code) => code switch
    {
        ADManager.LoadFailed => "AD_Load_Fail",
        ADManager.NotRewarded => "AD_Fail",
        ADManager.NoInternet => "AD_Network_Disconnect",
        _ => null,
    };

    protected override void Update()
    {
        if (boostInfo?.isBoostOn == true && lightObj is not null)
            lightObj.LocalEulerAngles += new System.Numerics.Vector3(0, 0, -rotateSpeed * Time.DeltaTime);
    }

    private void TimeLook()
    {
        if (timeLabel is null || boostInfo is not { } boost)
            return;
        timeLabel.Text = TimeText(boost.isBoostOn ? boost.remainTime : boost.coolTimer);
        captionLabel?.SceneObject.SetActive(timeLabel.Text.Length == 0);
    }

    private void OnChangeBoost(bool on) => Refresh();

    private void OnChangeTime(float value) => TimeLook();
}
