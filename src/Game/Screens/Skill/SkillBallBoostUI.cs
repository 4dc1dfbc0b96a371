using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>The skill-ball boost: after a watched advert the factory's gauge fills twice as fast; shows the time left or the cooldown.</summary>
public sealed class SkillBallBoostUI : UIParts
{
    public UILabel? timeLabel;
    public UISprite? icon;
    public Transform? lightObj;
    public float rotateSpeed = 50;

    private readonly EventFollower<BoostInfo> follower;

    public SkillBallBoostUI() => follower = EnergyBoostUI.FollowBoost(OnChangeBoost, OnChangeTime);

    public static BoostInfo? boostInfo => VNRecord.skillRecord?.skillBallFactory.boostInfo;

    public override void Refresh()
    {
        base.Refresh();
        lightObj?.SceneObject.SetActive(boostInfo?.isBoostOn == true);
        RefreshTimeLabel();
    }

    public void RefreshTimeLabel()
    {
        if (timeLabel is null || boostInfo is not { } boost)
            return;
        timeLabel.Text = EnergyBoostUI.TimeText(boost.isBoostOn ? boost.remainTime : boost.coolTimer);
    }

    public void OnClickBtn()
    {
        if (boostInfo is not { } boost || boost.isBoostOn || boost.isCooldown)
            return;
        UISound.Button();
        ADManager.Instance?.ShowRewardAD(OnAdvertResult);
    }

    /// <summary>
    /// A watched advert starts the boost and saves the skill record, which holds the factory (the
    /// factory alone has no device copy a restart reads); a failure shows its toast.
    /// </summary>
    public static void OnAdvertResult(bool success, int code)
    {
        if (success)
        {
            boostInfo?.BoostOn();
            VNRecord.skillRecord?.Save();
            Engine.Log.Info("[SkillBallBoostUI] Boost on for " + boostInfo?.remainTime + " s");
            return;
        }
        if (EnergyBoostUI.FailTerm(code) is { } term)
            BattleScreen.ShowToast(term);
    }

    protected override void OnEnable() => follower.Follow(boostInfo);

    protected override void OnDisable() => follower.Follow(null);

    protected override void OnDestroy() => follower.Follow(null);

    protected override void Update()
    {
        if (boostInfo?.isBoostOn == true && lightObj is not null)
            lightObj.LocalEulerAngles += new Vector3(0, 0, -rotateSpeed * Time.DeltaTime);
    }

    private void OnChangeBoost(bool on) => Refresh();

    private void OnChangeTime(float value) => RefreshTimeLabel();
}
