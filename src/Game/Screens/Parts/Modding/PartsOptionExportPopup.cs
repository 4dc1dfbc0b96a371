/*
 * Shows one slot's option with its export price and, on a click, has the parts inventory turn the
 * option into a kit. The exchange, quest count and server export all happen at once in the click
 * handler; the coroutine that follows only plays the effect, announces the kit and redraws. The
 * base class also redraws when the options of ShownPart change.
 */
using System.Collections;
using Engine;
using Engine.Skeletal;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Takes the option out of one slot into an option kit for the option's exporter items. The button
/// is off while the slot is empty or the exporters are short; the popup stays open after an export.
/// </summary>
public sealed class PartsOptionExportPopup : PartOptionPopup
{
    public const string OpenSound = "mechanic_effect";
    public const string ResultSound = "classup";
    public const string MessageTerm = "GetMessage";
    public const float EffectDelay = 0.25f;

    public OptionSlotUI? slotUI;
    public UIButton? exportBtn;
    public PriceUI? needPriceUI;
    public SceneObject? mergePanel;
    public SkeletonAnimation? mergeEffect;

    public OptionSlot? targetSlot { get; private set; }

    public override void ShowUI(object[] datas)
    {
        UISound.Play(OpenSound);
        targetSlot = datas is [OptionSlot slot, ..] ? slot : null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        slotUI?.ShowUI(targetSlot is null ? [] : [targetSlot]);
        var option = targetSlot?.optionData;
        var held = option is null ? 0 : VNRecord.wealth?.GetWealth(option.exporter) ?? 0;
        // Without an option or a wealth record the comparison is not true, so the button stays
        // off.
        if (exportBtn is not null)
            exportBtn.IsEnabled = option is not null && VNRecord.wealth?.CheckWealth(option.exporter, option.exporterCnt) == true;
        if (option is null)
            needPriceUI?.HideUI();
        else
            needPriceUI?.ShowUI([option.exporter, (long)option.exporterCnt, held]);
    }

    public override bool CheckSameOpen(object[] datas) => true;

    public void OnClickExportBtn()
    {
        if (targetSlot is not { } slot)
            return;
        UISound.Button();
        // A null kit ends the click here, before anything is counted, sent or animated.
        if (VNRecord.itemRecord?.partsInv.ExportOption(slot) is not { } kit)
            return;
        // Counted before the export to the server, so that the data sent can include it.
        VNRecord.questRecord?.IncreaseRecord(RecordType.parts_option_export, 0, 1);
        VNRecord.ExportDataToServer(null, true);
        Engine.Log.Info($"[PartsOptionExportPopup] Option {kit.dataID} exported from slot {slot.slotIndex}");
        StartRoutine(_ExportAction(kit));
    }

    public IEnumerator _ExportAction(Item kit)
    {
        mergePanel?.SetActive(true);
        mergeEffect?.AnimationState?.SetAnimation(0, "animation", false);
        yield return new WaitForSeconds(EffectDelay);
        UISound.Play(ResultSound);
        UIManager.Instance?.SpawnUIScreen(UIManager.UIWindowType.TextMessagePopup, true, UIText.Format(UIText.Term(MessageTerm), kit.name, 1));
        // Redraws while the cover is still up, so the slot and price are current when it is taken
        // away.
        Refresh();
        mergePanel?.SetActive(false);
    }

    protected override PartsItem? ShownPart => targetSlot?.parentItem;
}
