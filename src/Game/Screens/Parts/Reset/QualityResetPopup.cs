using System.Collections;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Re-rolls every quality level of a part at once, by a normal or a high reset, each with its own row
/// of the quality-reset table: the part's stats beside those at the lowest and highest quality, and the
/// two prices. Only a row's first cost is shown, but every cost is checked and paid. A kind without a
/// row for the part's grade and tier shows no price and cannot be pressed.
/// </summary>
public sealed class QualityResetPopup : PartResetPopup
{
    public const int NormalReset = 0;
    public const int HighReset = 1;
    public const float AnimationWait = 0.3f;

    public PartsUI? itemUI;
    public StatusUI? statusUI;
    public StatusUI? minStatusUI;
    public StatusUI? maxStatusUI;
    public PartsQualityUI? partsQualityUI;
    public PriceUI? normalResetPrice;
    public PriceUI? highResetPrice;
    public UIButton? normalResetBtn;
    public UIButton? HighResetBtn;
    public SceneObject? mergePanel;
    public SkeletonAnimation? jumpEffect;
    public SkeletonAnimation? coreStoneEffect;
    public readonly List<UILayoutGroup> tables = [];

    private Routine? mResetCoroutine;

    /// <summary>The part as it would be at the lowest quality; held by no inventory.</summary>
    public PartsItem? minParts { get; private set; }

    /// <summary>The part as it would be at the highest quality; held by no inventory.</summary>
    public PartsItem? maxParts { get; private set; }

    public bool isResetting => mResetCoroutine is { IsDone: false };

    protected override void OnPartChosen()
    {
        minParts = maxParts = null;
        if (parts?.data is { } row)
        {
            minParts = new PartsItem(row, row.itemLv_min, parts.reinforce, parts.coreReinforce);
            maxParts = new PartsItem(row, row.itemLv_max, parts.reinforce, parts.coreReinforce);
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        if (parts is not { } part)
            return;
        itemUI?.ShowUI([part]);
        statusUI?.ShowUI([part]);
        if (minParts is not null)
            minStatusUI?.ShowUI([minParts]);
        if (maxParts is not null)
            maxStatusUI?.ShowUI([maxParts]);
        partsQualityUI?.ShowUI([part]);
        ShowKind(part, NormalReset, normalResetPrice, normalResetBtn);
        ShowKind(part, HighReset, highResetPrice, HighResetBtn);
        foreach (var table in tables)
            table.Reposition();
    }

    public void OnClickNormalReset() => OnClickReset(NormalReset);

    public void OnClickHighReset() => OnClickReset(HighReset);

    private static void ShowKind(PartsItem part, int resetType, PriceUI? price, UIButton? button)
    {
        var row = QualityResetTable.FindData(resetType, part);
        if (price is not null)
        {
            if (row?.needWealths is [var first, ..])
                price.ShowUI([first, VNRecord.wealth?.GetWealth(first.wealthType) ?? 0]);
            else
                price.HideUI();
        }
        if (button is not null)
            button.IsEnabled = VNRecord.itemRecord?.partsInv.IsAvailableQualityReset(part, resetType) == true;
    }

    private void OnClickReset(int resetType)
    {
        if (parts is not { } part || isResetting)
            return;
        TokenCheck.Run(() => Reset(part, resetType));
    }

    private void Reset(PartsItem part, int resetType)
    {
        if (VNRecord.itemRecord?.partsInv is not { } inventory || !inventory.QualityReset(part, resetType))
        {
            UISound.Fail();
            return;
        }
        UISound.Button();
        Engine.Log.Info($"[QualityResetPopup] {part.name} quality reset ({(resetType == HighReset ? "high" : "normal")}): level {part.itemLevel:0.####}");
        VNRecord.ExportDataToServer((_, _) => StartResetAnimation());
    }

    private void StartResetAnimation()
    {
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
            return;
        StopRoutine(mResetCoroutine);
        mResetCoroutine = StartRoutine(_ResetAction());
    }

    private IEnumerator _ResetAction()
    {
        mergePanel?.SetActive(true);
        jumpEffect?.AnimationState?.SetAnimation(0, "animation", false);
        UISound.Play("equip");
        coreStoneEffect?.AnimationState?.SetAnimation(0, "animation", false);
        UISound.Play("classup");
        yield return new WaitForSeconds(AnimationWait);
        Refresh();
        mergePanel?.SetActive(false);
        mResetCoroutine = null;
    }
}
