/*
 * Shows one unit through a model, a status panel and an optional illustration page, and lets the
 * player take a first-obtain reward or try other extend counts. ShowUI picks the unit and the
 * confirm mode from its arguments, then fills the views; Refresh redraws them later without
 * choosing again. targetUnit is the shared state: the reward, illustration and step handlers read
 * it, and stepping may replace it with a copy. The reward path runs through the token check before
 * the inventory is changed.
 */
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One unit, a robot or an enemy: its model, its status and, for a robot kind whose first-obtain reward
/// waits, the reward with an accept button. Plus and minus step the shown unit's extend at its maximum
/// level; a robot the player owns is shown through a preview copy then, so the popup never changes it.
/// </summary>
public sealed class UnitInfoPopup : UIPopup
{
    public const string TexturePath = "QX_Texture/";
    public const string RewardEffect = "get_reward_cash";

    public bool mIllistMode;
    public RobotModel? robot;
    public UnitStatusUI? statusUI;
    public SceneObject? specialMark;
    public SceneObject? acceptBtn;
    public SceneObject? closeBtn;
    public SceneObject? infoObj;
    public SceneObject? illustObj;
    public SceneObject? extendControls;
    public UILabel? rewardLabel;
    public UITexture? bgTexture;
    public UISprite? changeBtn;
    public UILabel? illustName;
    public SpineEffect? m_upgradeEffect;

    /// <summary>
    /// Holds the unit passed to ShowUI until a step on an owned robot replaces it with a preview
    /// copy.
    /// </summary>
    public Unit? targetUnit { get; private set; }

    public bool isConfirmPopup { get; private set; }

    public override void ShowUI(object[] datas)
    {
        UISound.Play("chain");
        targetUnit = datas is [Unit unit, ..] ? unit : null;
        // An explicit bool in second place wins, even for an enemy; without one, enemies open in
        // confirm mode and other units do not. An empty call gives false.
        isConfirmPopup = datas switch
        {
            [_, bool confirm, ..] => confirm,
            [Unit shown, ..] => shown.classType == ClassType.Enemy,
            _ => false,
        };
        SceneObject.SetActive(true);
        SetParam(datas);
        ShowUnit();
        if (targetUnit is { } target)
        {
            RefreshReward();
            // A unit without an illustration clears the texture, so the picture of the unit shown
            // before does not remain.
            if (bgTexture is not null)
                bgTexture.MainTexture = target.illust.Length > 0 ? Resources.Load<Texture>(TexturePath + target.illust) : null;
            if (illustName is not null)
                illustName.Text = target.nameEng;
        }
        extendControls?.SetActive(targetUnit is Robot);
        _ApplyMode();
        Engine.Log.Info($"[UnitInfoPopup] {targetUnit?.name ?? "none"} shown{(isConfirmPopup ? " to confirm" : "")}");
    }

    public override void Refresh()
    {
        base.Refresh();
        robot?.Refresh();
        statusUI?.Refresh();
        if (targetUnit is not null)
            RefreshReward();
    }

    public void _ApplyMode()
    {
        illustObj?.SetActive(mIllistMode);
        infoObj?.SetActive(!mIllistMode);
        if (changeBtn is null)
            return;
        // With no unit the comparison is false, so the switch button is hidden.
        var hasIllust = targetUnit?.illust.Length > 0;
        changeBtn.SceneObject.SetActive(hasIllust);
        if (hasIllust)
            changeBtn.SpriteName = mIllistMode ? "btn_fullsize_close" : "btn_fullsize";
    }

    public void OnClickChangeBtn()
    {
        if (targetUnit is not { illust.Length: > 0 })
            return;
        UISound.Button();
        mIllistMode = !mIllistMode;
        _ApplyMode();
    }

    public void OnClickAcceptBtn()
    {
        // Needs a unit with kind data, a robot inventory and a reward still to be taken; otherwise
        // the press is ignored.
        if (targetUnit is not { data: { } kind } || VNRecord.robotRecord?.robotInv is not { } inventory || !inventory.IsCanAcceptUnlockReward(kind))
            return;
        // The kind and inventory are captured before the check, so the reward belongs to the unit
        // that was pressed even if targetUnit changes before the answer comes.
        TokenCheck.Run(() =>
        {
            UISound.Play("btn_reward");
            PlayRewardEffect();
            if (inventory.AcceptUnlockReward(kind))
                Engine.Log.Info($"[UnitInfoPopup] First-obtain reward of {kind.name} taken");
            VNRecord.ExportDataToServer(null, true, false, 0, null);
            Refresh();
        });
    }

    public void OnClickPlus() => StepExtend(1);

    public void OnClickMinus() => StepExtend(-1);

    public void OnClosePressed()
    {
        UISound.Button();
        UIManager.Instance?.CloseWindow(SceneObject);
    }

    public override void UpdateAlpha(float alpha)
    {
        if (bgTexture is not null)
            bgTexture.Alpha = alpha;
    }

    /// <summary>The model follows the window's panel: its sorting order plus the model's own step.</summary>
    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        // Only the last digit of defaultDepth counts: a panel order of 40 with a default depth of
        // 4 or 14 gives 44 in both cases.
        if (robot is not null && GetComponent<Engine.Widgets.UIPanel>() is { } panel)
            robot.SetDepth(panel.SortingOrder + (robot.defaultDepth % 10));
    }

    /// <summary>
    /// An effect still playing is hidden with the popup, since it is parented to the UI manager and
    /// not to this window.
    /// </summary>
    protected override void OnDestroy()
    {
        m_upgradeEffect?.HideObject();
        m_upgradeEffect = null;
        base.OnDestroy();
    }

    /// <summary>
    /// A matching key is not enough: the robot found in the inventory must also equal the one
    /// shown.
    /// </summary>
    private static bool IsOwned(Robot shown) => VNRecord.robotRecord?.robotInv.FindItem(shown.key) == shown;

    private void StepExtend(int by)
    {
        // Going up stops once the extend has reached MAX_EXTEND_COUNT, going down stops at 0. Were
        // the maximum 5, a unit at 4 could still step to 5, and a press at 5 would return without
        // a sound.
        if (targetUnit is not { } unit || (by > 0 ? unit.extend > Unit.MAX_EXTEND_COUNT - 1 : unit.extend <= 0))
            return;
        UISound.Button();
        // The copy must replace the owned robot before the two setters below, or the player's own
        // robot would be changed. ShowUnit then binds the model and status panel to the copy, and
        // later steps continue from it.
        if (unit is Robot { data: not null } owned && IsOwned(owned))
        {
            unit = targetUnit = owned.PreviewCopy();
            ShowUnit();
        }
        unit.setExtend(unit.extend + by);
        // Read after the extend has been set, so the level is taken from the unit's maximum in its
        // new state.
        unit.SetLevel(unit.maxLevel);
        Refresh();
    }

    private void ShowUnit()
    {
        specialMark?.SetActive(targetUnit?.isSpecial == true);
        if (targetUnit is null)
            robot?.Hide();
        else
            robot?.Show(targetUnit);
        statusUI?.ShowUI([targetUnit!]);
    }

    private void RefreshReward()
    {
        if (targetUnit?.data is not { } kind || VNRecord.robotRecord?.robotInv is not { } inventory)
            return;
        if (rewardLabel is not null)
            rewardLabel.Text = inventory.GetUnlockReward(kind).wealth.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var canTake = inventory.IsCanAcceptUnlockReward(kind);
        // Accept and close exclude each other: a reward that can be taken shows accept, otherwise
        // close appears. In confirm mode both are hidden.
        acceptBtn?.SetActive(!isConfirmPopup && canTake);
        closeBtn?.SetActive(!isConfirmPopup && !canTake);
    }

    private void PlayRewardEffect()
    {
        if (EffectObjectPool.Instance?.ShowObject(RewardEffect, true, null) is not SpineEffect effect || !UIManager.HasInstance)
            return;
        m_upgradeEffect = effect;
        effect.SceneObject.Layer = SceneObject.Layer;
        // Drawn five steps above the model, or at 5 when there is no model.
        effect.SetSortingInfo("Default", (robot?.depth ?? 0) + 5);
        effect.Transform.SetParent(UIManager.Instance!.Transform);
        // The world position is set after the parent, so the effect lands on the accept button
        // whatever the manager's own transform is.
        effect.Transform.Position = acceptBtn?.Transform.Position ?? Transform.Position;
        // The manager's transform carries the UI scale; effect models are drawn at a hundred units, as the offline popup's.
        effect.Transform.LocalScale = new System.Numerics.Vector3(100, 100, 100);
        // Clears the reference only if it still names this effect, so an older one ending late
        // does not drop a newer one.
        effect.SetEndAction(() =>
        {
            if (m_upgradeEffect == effect)
                m_upgradeEffect = null;
        });
    }
}
