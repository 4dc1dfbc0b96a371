/*
 * Refresh shows the price beside the amount held, and a press goes through TokenCheck to Repair.
 * Only when the inventory accepts the repair are the data exported and the animation routine
 * started; a refusal just plays the fail sound and leaves the popup open. The routine's handle
 * doubles as the busy flag that ignores further presses.
 */
using System.Collections;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Mends a part broken by a core reinforcement, for scrolls, keeping its core level. After the repair
/// animation the popup hides itself, which runs its end callback once.
/// </summary>
public sealed class PartsRepairPopup : PartResetPopup
{
    public const string RepairSound = "making_result";
    public const float AnimationWait = 0.25f;

    public PartsUI? partsUI;
    public UIButton? resetBtn;
    public PriceUI? resetPriceUI;
    public SceneObject? mergePanel;
    public SkeletonAnimation? mergeEffect;

    private Routine? mRepairCoroutine;

    public bool isRepairing => mRepairCoroutine is { IsDone: false };

    public override void Refresh()
    {
        base.Refresh();
        if (parts is not { } part)
            return;
        var price = part.repair_price;
        var held = VNRecord.wealth?.GetWealth(price.wealthType) ?? 0;
        // Holding exactly the price is enough: with a price of 10, 10 held enables the button and
        // 9 does not. An unbroken part keeps it disabled.
        if (resetBtn is not null)
            resetBtn.IsEnabled = part.broken && held >= price.wealth;
        resetPriceUI?.ShowUI([price, held]);
        partsUI?.ShowUI([part]);
    }

    public void OnClickRepair()
    {
        if (parts is not { } part || isRepairing)
            return;
        TokenCheck.Run(() => Repair(part));
    }

    private void Repair(PartsItem part)
    {
        if (VNRecord.itemRecord?.partsInv is not { } inventory || !inventory.CoreReinforceRepair(part))
        {
            UISound.Fail();
            return;
        }
        UISound.Play(RepairSound);
        VNRecord.ExportDataToServer();
        Engine.Log.Info($"[PartsRepairPopup] {part.name} repaired at core level {part.coreReinforce}");
        mRepairCoroutine = StartRoutine(_RepairAction());
    }

    private IEnumerator _RepairAction()
    {
        mergePanel?.SetActive(true);
        mergeEffect?.AnimationState?.SetAnimation(0, "animation", false);
        yield return new WaitForSeconds(AnimationWait);
        // Redraws the mended part while the cover is still up, so the new state is there when the
        // cover goes.
        Refresh();
        mergePanel?.SetActive(false);
        // Cleared before hiding, so isRepairing is already false when HideUI runs.
        mRepairCoroutine = null;
        HideUI();
    }
}
