using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Raises its robot's level in place: one level a tap, and while held, repeated from 1 s after the
/// press at gaps that shorten from 0.1 s to 0.01 s. The costs of the next level stand beside it and
/// redraw when the gold balance changes.
/// </summary>
public sealed class RobotLevelUPBtn : UpgradeBtnBase
{
    public const float HoldDelay = 1f;
    public const float FirstInterval = 0.1f;
    public const float IntervalStep = 0.02f;
    public const float MinInterval = 0.01f;
    public const string UpgradeEffect = "upgrade";
    public const string ShortWealthTerm = "shortWealth";

    /// <summary>The effect draws over every widget of the button's panel.</summary>
    public const int EffectPanelDepth = 60;

    public UIWidget? mBtnCollider;
    public bool smallIcon = true;
    public readonly List<PriceUI> priceUI = [];
    public UILayoutGroup? priceTable;

    private SpineEffect? m_upgradeEffect;
    private readonly HoldRepeat hold;

    public RobotLevelUPBtn() => hold = new HoldRepeat(this, HoldDelay, HoldInterval, () => isColliderEnabled, DoLongPress);

    public Robot? robot { get; private set; }

    /// <summary>The touch area of the button.</summary>
    public UIWidget? btnCollider => mBtnCollider ??= GetComponent<UIWidget>();

    public bool isColliderEnabled => btnCollider is { IsHitTarget: true };

    public bool isEnabled
    {
        get => Enabled && isColliderEnabled;
        set
        {
            if (btnCollider is { } touch)
            {
                if (touch.IsHitTarget != value)
                    touch.IsHitTarget = value;
            }
            else if (Enabled != value)
            {
                Enabled = value;
            }
        }
    }

    /// <summary>Real time of the last press; −1 before the first.</summary>
    public double lastPress => hold.lastPress;

    /// <summary>The gap after the attempt numbered <paramref name="count"/> (from 0) of a hold.</summary>
    public static float HoldInterval(int count)
    {
        var interval = FirstInterval;
        for (var made = 3; made <= count && interval > MinInterval; made += 3)
            interval = MathF.Max(interval - IntervalStep, MinInterval);
        return interval;
    }

    public override void ShowUI(object[] datas) => ShowBound<Robot>(datas, Bind);

    public override void Refresh()
    {
        if (robot is null)
            return;
        base.Refresh();
        DrawState(robot.IsMaxLevel, RobotUpgradeFrames.Robot(smallIcon, robot.IsMaxLevel));
        var costs = robot.GetLevelUPWealths();
        for (var i = 0; i < priceUI.Count; i++)
        {
            if (i < costs.Count)
                priceUI[i].ShowUI([costs[i], VNRecord.wealth?.GetWealth(costs[i].wealthType) ?? 0]);
            else
                priceUI[i].HideUI();
        }
        priceTable?.Reposition();
    }

    /// <summary>One attempt: refused at the maximum level or when a cost cannot be paid.</summary>
    public void OnClickUpgradebtn()
    {
        if (robot is null || robot.IsMaxLevel)
        {
            UISound.Fail();
            return;
        }
        if (VNRecord.wealth is not { } wallet || !wallet.CheckWealth(robot.GetLevelUPWealths()))
        {
            UISound.Fail();
            ToastMessageUI.SpawnLabel(UIText.Term(ShortWealthTerm), new System.Numerics.Vector3(0, -286, 0));
            return;
        }
        UISound.Play(UpgradeEffect);
        PlayUpgradeEffect();
        var level = robot.level;
        var gold = wallet.GetWealth(VNWealth.WealthType.gold);
        if (robot.LevelUP(true))
            Engine.Log.Info($"[RobotLevelUPBtn] {robot.name} level {level} -> {robot.level}, gold {gold} -> {wallet.GetWealth(VNWealth.WealthType.gold)}");
    }

    public void DoLongPress() => OnClickUpgradebtn();

    public void OnPress(bool pressed) => hold.OnPress(pressed);

    public void OnDragOut(object? _)
    {
        if (hold.pressed && isColliderEnabled)
            hold.Release();
    }

    public void OnClick() => OnClickUpgradebtn();

    protected override void OnEnable()
    {
        if (VNRecord.wealth is { } wallet)
            wallet.ChangeWealth += OnChangeWealth;
        if (robot is not null)
            Refresh();
    }

    protected override void OnDisable()
    {
        if (VNRecord.wealth is { } wallet)
            wallet.ChangeWealth -= OnChangeWealth;
        HideUpgradeEffect();
    }

    protected override void OnDestroy()
    {
        OnDisable();
        Bind(null);
    }

    private void OnChangeWealth(VNWealth.WealthType type, long _)
    {
        if (type == VNWealth.WealthType.gold && SceneObject.ActiveInHierarchy && Enabled)
            Refresh();
    }

    private void OnChangeLevel()
    {
        if (!SceneObject.ActiveInHierarchy || !Enabled)
            return;
        RefreshTargets();
        Refresh();
    }

    // The effect stays under the button, drawn by its panel over every widget; under the root no
    // panel would draw it.
    private void PlayUpgradeEffect()
    {
        if (EffectObjectPool.Instance?.ShowObject(UpgradeEffect, true, null) is not SpineEffect effect)
            return;
        m_upgradeEffect = effect;
        effect.SceneObject.Layer = SceneObject.Layer;
        effect.Transform.SetParent(Transform);
        effect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        effect.Transform.LocalScale = new System.Numerics.Vector3(100, 100, 100);
        if (effect.skeleton is { } spine)
            spine.PanelDepth = EffectPanelDepth;
        effect.SetEndAction(() =>
        {
            if (m_upgradeEffect == effect)
                m_upgradeEffect = null;
        });
    }

    private void HideUpgradeEffect()
    {
        m_upgradeEffect?.HideObject();
        m_upgradeEffect = null;
    }

    private void Bind(Robot? next)
    {
        if (robot is not null)
        {
            robot.OnChangeLevel -= OnChangeLevel;
            robot.OnChangeExp -= OnChangeExp;
        }
        robot = next;
        if (robot is not null)
        {
            robot.OnChangeLevel += OnChangeLevel;
            robot.OnChangeExp += OnChangeExp;
        }
    }

    // The experience listener does nothing; the level event redraws.
    private static void OnChangeExp()
    {
    }
}
