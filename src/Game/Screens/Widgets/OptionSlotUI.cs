/*
 * Draws one option slot and opens the modding or export window for it. ShowUI stores the slot,
 * Refresh derives the button states from it, and both click handlers pass it to Open. Parts may be
 * left unset: the chips of a detail panel give it only an option display, so each reference is
 * checked before use.
 */
using System.Numerics;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One option slot: its option, the modding button (enabled while the slot is open) and the export
/// button (shown while an open slot holds an option), which narrows the modding button beside it.
/// </summary>
public sealed class OptionSlotUI : UIParts
{
    /// <summary>
    /// Taking positions as centres, the narrow button spans -134 to -8 and clears the export button
    /// that SlotRow puts at 6 to 126; the wide one spans -76 to 88 and would overlap it.
    /// </summary>
    public static readonly Vector3 NarrowPosition = new(-71, 0, 0);
    public static readonly Vector3 WidePosition = new(6, 0, 0);
    public const int NarrowWidth = 126;
    public const int WideWidth = 164;
    public const int ButtonHeight = 80;

    public ModOptionUI? optionUI;
    public UIButton? moddingBtn;
    public UILabel? moddingBtnLabel;
    public SceneObject? exportBtn;

    public OptionSlot? mOptionSlot { get; private set; }

    public override void ShowUI(object[] datas)
    {
        // Stored before the base call, so whatever that call redraws sees the new slot; other data
        // clears it.
        mOptionSlot = datas is [OptionSlot slot, ..] ? slot : null;
        base.ShowUI(datas);
    }

    public override void Refresh()
    {
        var slot = mOptionSlot;
        // An empty array makes ModOptionUI drop its previous option.
        optionUI?.ShowUI(slot is null ? [] : [slot]);
        var open = slot?.isOpen == true;
        if (moddingBtn is not null)
            moddingBtn.IsEnabled = open;
        if (moddingBtnLabel is not null)
            moddingBtnLabel.Text = slot?.moddingText ?? "";
        // The slot is non-null whenever open is true.
        var export = open && slot!.optionData is not null;
        exportBtn?.SetActive(export);
        if (moddingBtn is not null)
        {
            moddingBtn.Transform.LocalPosition = export ? NarrowPosition : WidePosition;
            if (moddingBtn.GetComponent<UISprite>() is { } back)
                back.SetDimensions(export ? NarrowWidth : WideWidth, ButtonHeight);
        }
    }

    public void OnClickModdingBtn() => Open(UIManager.UIWindowType.PartsModSlotPopup);

    public void OnClickExportBtn() => Open(UIManager.UIWindowType.PartsOptionExportPopup);

    private void Open(UIManager.UIWindowType type)
    {
        if (mOptionSlot is not { } slot)
            return;
        UISound.Button();
        // A window of this type that is already open is left as it is, though the click still
        // sounds.
        if (!ShortcutWindows.IsOpen(type))
            ShortcutWindows.Open(type, slot);
    }
}
