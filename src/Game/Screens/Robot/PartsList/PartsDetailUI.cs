using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// One part in detail: its card, status lines, quality and option slots, the equip or unequip button for the
/// view's place and the reinforcement buttons. Without a part it shows its empty mark.
/// </summary>
public sealed class PartsDetailUI : UIParts
{
    public PartsListView? parentView;
    public PartsUI? partsUI;
    public StatusUI? statusUI;
    public PartsQualityUI? qualityUI;
    public ExtraStatusUI? extraStatusUI;
    public UIButton? equipBtn;
    public SceneObject? emptyObj;
    public SceneObject? unequipBtn;
    public readonly List<PartsReinforceBtn> reinforceBtns = [];

    public PartsItem? item { get; private set; }

    public override void ShowUI(object[] datas)
    {
        item = datas is [PartsItem part, ..] ? part : null;
        SceneObject.SetActive(true);
        if (item is { } shown)
            DrawPart(shown);
        else
            DrawEmpty();
    }

    public override void Refresh()
    {
        partsUI?.Refresh();
        statusUI?.Refresh();
        qualityUI?.Refresh();
        extraStatusUI?.Refresh();
    }

    public void OnClickReinforceBtn()
    {
        if (item is not { } part)
            return;
        UISound.Button();
        if (!ShortcutWindows.IsOpen(UIManager.UIWindowType.PartsReinforcePopup))
            ShortcutWindows.Open(UIManager.UIWindowType.PartsReinforcePopup, part);
    }

    private void DrawPart(PartsItem part)
    {
        partsUI?.ShowUI([part]);
        statusUI?.ShowUI([part]);
        qualityUI?.ShowUI([part]);
        if (equipBtn is not null)
            equipBtn.IsEnabled = true;
        emptyObj?.SetActive(false);
        // Unequip while the view's place holds this very part, equip otherwise.
        var worn = parentView?.targetSlot?.item is { } held && ReferenceEquals(held, part);
        unequipBtn?.SetActive(worn);
        equipBtn?.SceneObject.SetActive(!worn);
        foreach (var button in reinforceBtns)
            button.ShowUI([part]);
        extraStatusUI?.ShowUI([part]);
    }

    private void DrawEmpty()
    {
        partsUI?.HideUI();
        statusUI?.HideUI();
        qualityUI?.HideUI();
        if (equipBtn is not null)
        {
            equipBtn.SceneObject.SetActive(true);
            equipBtn.IsEnabled = false;
        }
        emptyObj?.SetActive(true);
        unequipBtn?.SetActive(false);
        foreach (var button in reinforceBtns)
            button.HideUI();
        extraStatusUI?.ShowUI([]);
    }
}
