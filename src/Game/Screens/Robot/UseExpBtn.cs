/*
 * Handles one experience item button, where a tap and each repeat of a hold end in the same use
 * method. HoldRepeat does the timing: it gets the first delay, the interval function, a condition
 * and the action, and this class forwards press and drag-out to it. ShowUI sets the target unit,
 * without which a use only plays the fail sound. The unit's experience event is followed only
 * while the part is subscribed.
 */
using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One experience item of the experience popup: a press checks that the player holds the count
/// of the currency and plays the upgrade sound and effect; holding repeats the press from 1 s on,
/// 0.4 s apart for twenty waits, then 0.2 s apart. A use spends nothing.
/// </summary>
public sealed class UseExpBtn : UIParts
{
    public const float HoldDelay = 1f;
    public const float SlowInterval = 0.4f;
    public const float FastInterval = 0.2f;
    /// <summary>
    /// Waits 0 to 19 are slow and those from 20 on are fast, so the slow stretch lasts 20 x 0.4 = 8
    /// s.
    /// </summary>
    public const int SlowWaits = 20;
    public const string UpgradeEffect = RobotLevelUPBtn.UpgradeEffect;
    public const string ShortTerm = "ShortExpOil";

    public VNWealth.WealthType wealth = VNWealth.WealthType.gold;
    public int useCount = 1;
    public UIWidget? mBtnCollider;
    public UISprite? btnImg;
    public UILabel? btnText;

    private readonly EventFollower<Unit> unitEvents = new(u => u.OnChangeExp += OnChangeExp, u => u.OnChangeExp -= OnChangeExp);
    private Unit? mTargetUnit;
    private EffectObject? m_upgradeEffect;
    private readonly HoldRepeat hold;

    /// <summary>
    /// The condition is read through a lambda, so it reflects the collider's current state and not
    /// the state at construction.
    /// </summary>
    public UseExpBtn() => hold = new HoldRepeat(this, HoldDelay, Interval, () => isColliderEnabled, DoLongPress);

    public Unit? targetUnit => mTargetUnit;

    /// <summary>
    /// Looked up on first use and then kept; while no widget is found, each access searches again.
    /// </summary>
    public UIWidget? btnCollider => mBtnCollider ??= GetComponent<UIWidget>();

    public bool isColliderEnabled => btnCollider is { IsHitTarget: true };

    public bool isPressed => hold.pressed;

    public double lastPress => hold.lastPress;

    /// <summary>Enabled: white and touchable; disabled: grey 0.5 and untouchable.</summary>
    public bool isEnabled
    {
        get => Enabled && isColliderEnabled;
        set
        {
            // Setting the current value changes nothing, so the colour is not rewritten either.
            if (value == isEnabled)
                return;
            if (btnImg is not null)
                btnImg.Color = value ? Color.White : new Color(128, 128, 128, 255);
            // With a widget, disabling only stops its touches and leaves the component on; without
            // one, the component itself is switched.
            if (btnCollider is { } touch)
                touch.IsHitTarget = value;
            else
                Enabled = value;
            // The getter needs both the component and the collider on, so enabling has to turn the
            // component on as well.
            if (value)
                Enabled = true;
        }
    }

    /// <summary>The waits of a hold after the first use: <see cref="SlowWaits"/> slow ones, then fast ones.</summary>
    public static float Interval(int waitsDone) => waitsDone < SlowWaits ? SlowInterval : FastInterval;

    public override void ShowUI(object[] datas)
    {
        mTargetUnit = datas.Length > 0 ? datas[0] as Unit : null;
        // A unit that arrives while the part is unsubscribed is only remembered; OnSubscribe
        // attaches to it later.
        unitEvents.Follow(subscribe ? mTargetUnit : null);
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (btnText is not null)
            btnText.Text = UIText.Format(UIText.Term("UseBtnText"), useCount);
    }

    public void OnClickUpgradebtn()
    {
        if (mTargetUnit is null)
        {
            UISound.Fail();
            return;
        }
        // The comparison with true also refuses the use when there is no wealth record.
        if (VNRecord.wealth?.CheckWealth(wealth, useCount) != true)
        {
            UISound.Fail();
            ToastMessageUI.SpawnLabel(UIText.Term(ShortTerm), RobotMergePopup.ToastPosition);
            Engine.Log.Info(UseLine("short"));
            return;
        }
        UISound.Play(UpgradeEffect);
        PlayEffect();
        Engine.Log.Info(UseLine("played"));
    }

    public void DoLongPress() => OnClickUpgradebtn();

    public void OnClick() => OnClickUpgradebtn();

    public void OnPress(bool pressed) => hold.OnPress(pressed);

    /// <summary>
    /// Leaving the button ends the hold, so repeats do not go on under a finger that has moved
    /// away.
    /// </summary>
    public void OnDragOut(object? _) => hold.Release();

    /// <summary>
    /// Following null detaches from the unit, while mTargetUnit is kept for the next subscription.
    /// </summary>
    protected override void OnSubscribe(bool on) => unitEvents.Follow(on ? mTargetUnit : null);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The effect is parented to the UI root, so it would outlast this button if it were not
        // hidden here.
        m_upgradeEffect?.HideObject();
        m_upgradeEffect = null;
    }

    private void PlayEffect()
    {
        var root = UIManager.Instance?.uiRoot?.Transform;
        var effect = EffectObjectPool.Instance?.ShowObject(UpgradeEffect, true, null);
        if (effect is null)
            return;
        m_upgradeEffect = effect;
        // A hold can start a new effect before the last one ends; the test keeps the older one's
        // end from clearing the newer reference.
        effect.SetEndAction(() =>
        {
            if (m_upgradeEffect == effect)
                m_upgradeEffect = null;
        });
        effect.SceneObject.Layer = SceneObject.Layer;
        effect.Transform.SetParent(root);
        // Set after the parent, in world space, so the effect appears over the button.
        effect.Transform.Position = Transform.Position;
        effect.Transform.LocalScale = new System.Numerics.Vector3(100, 100, 100);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every device language.
    /// </summary>
    private string UseLine(string outcome) =>
        string.Create(CultureInfo.InvariantCulture, $"[UseExpBtn] Use {outcome} at {Time.ScaledTime:0.00}");

    // The experience listener does nothing: the popup's line redraws.
    private static void OnChangeExp()
    {
    }
}
