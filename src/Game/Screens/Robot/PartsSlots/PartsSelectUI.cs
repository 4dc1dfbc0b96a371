using System.Globalization;
using Engine;
using Engine.Widgets;

namespace Vortane.QX;

/// <summary>
/// Five part places tied to no robot, for making a robot from parts: a count per place group, the
/// score of the choice, the price, the make button once every place is filled, and an automatic choice of its own. Disabling
/// the panel empties its places.
/// </summary>
public sealed class PartsSelectUI : UIParts, IStatusGetter
{
    public const string FilledFormat = "[cdc199]([-][55fda4]{0}[-][cdc199]/{1})[-]";
    public const string MissingFormat = "[cdc199]([-][ed2133]{0}[-][cdc199]/{1})[-]";
    public const long MakePrice = 0;

    public static readonly ItemTable.PartsType[] OtherTypes = [ItemTable.PartsType.Sensor, ItemTable.PartsType.Suit, ItemTable.PartsType.Leg];

    public readonly List<PartsSlot> partsSlotList = [];
    public UILabel? weaponSlotLabel;
    public UILabel? engineSlotLabel;
    public UILabel? partsSlotLabel;
    public UILabel? priceLabel;
    public UIButton? makeBtn;
    public PriceUI? priceUI;
    public ResultScoreUI? scoreUI;
    public SceneObject? slotParent;
    public readonly List<PartsSkillSlot> skillSlotList = [];
    public AutoAlphaAnimte? selectMessage;

    // The places it follows: a layout adds the places after the panel is enabled.
    private readonly List<PartsSlot> listened = [];

    public event Action? OnChange;

    public PartsSlot? GetPartsSlot(ItemTable.PartsType type) => partsSlotList.Find(s => s.partsType == type);

    /// <summary>The places' parts in list order; empty places give none.</summary>
    public List<PartsItem> GetSelectParts() => [.. partsSlotList.Select(s => s.item).OfType<PartsItem>()];

    public override void Refresh()
    {
        if (SceneObject.ActiveInHierarchy)
            Listen(true);
        foreach (var slot in partsSlotList)
            slot.Refresh();
        DrawSummary();
    }

    /// <summary>With an empty place only the empty places are filled; with all full every place is chosen again.</summary>
    public void AutoSelectAllParts(bool high)
    {
        var anyEmpty = partsSlotList.Exists(s => s.item is null);
        foreach (var type in UnitStatusUI.PartsOrder)
            AutoSelectParts(type, high, !anyEmpty);
        Refresh();
    }

    /// <summary>Puts the owned part of the type (worn ones included) with the highest grade, reinforcement and id in the place, or the lowest.</summary>
    public void AutoSelectParts(ItemTable.PartsType type, bool high, bool forced)
    {
        if (GetPartsSlot(type) is not { } slot || (slot.item is not null && !forced))
            return;
        var parts = VNRecord.itemRecord?.partsInv.FindParts(type) ?? [];
        var sorted = high
            ? parts.OrderByDescending(p => p.grade).ThenByDescending(p => p.reinforce).ThenByDescending(p => p.dataID)
            : parts.OrderBy(p => p.grade).ThenBy(p => p.reinforce).ThenBy(p => p.dataID);
        if (sorted.FirstOrDefault() is { } first)
            slot.SetItem(first);
    }

    public float GetBaseStatus(StatusItem item) => partsSlotList.Sum(s => s.GetBaseStatus(item));

    public float GetStatus(StatusItem item) => partsSlotList.Sum(s => s.GetStatus(item));

    public float GetTotalStatus(StatusItem item) => GetStatus(item);

    public void OnClickInfoBtn()
    {
        UISound.Button();
        if (!ShortcutWindows.IsOpen(UIManager.UIWindowType.SelectPartsHelpPopup))
            ShortcutWindows.Open(UIManager.UIWindowType.SelectPartsHelpPopup);
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (listened.Count == 0)
            return;
        Listen(false);
        foreach (var slot in partsSlotList)
            slot.SetItem(null);
    }

    private void Listen(bool on)
    {
        if (!on)
        {
            foreach (var slot in listened)
                slot.OnChange -= OnSlotChange;
            listened.Clear();
            return;
        }
        foreach (var slot in partsSlotList)
        {
            if (listened.Contains(slot))
                continue;
            slot.OnChange += OnSlotChange;
            listened.Add(slot);
        }
    }

    private void OnSlotChange()
    {
        DrawSummary();
        OnChange?.Invoke();
    }

    private bool Filled(ItemTable.PartsType type) => GetPartsSlot(type)?.item is not null;

    private void DrawSummary()
    {
        var weapon = Filled(ItemTable.PartsType.Weapon);
        var engine = Filled(ItemTable.PartsType.Engine);
        var others = OtherTypes.Count(Filled);
        if (weaponSlotLabel is not null)
            weaponSlotLabel.Text = Count(weapon ? 1 : 0, 1, weapon);
        if (engineSlotLabel is not null)
            engineSlotLabel.Text = Count(engine ? 1 : 0, 1, engine);
        if (partsSlotLabel is not null)
            partsSlotLabel.Text = Count(others, OtherTypes.Length, others == OtherTypes.Length);
        var held = VNRecord.wealth?.GetWealth(VNWealth.WealthType.gold) ?? 0;
        var payable = VNRecord.wealth?.CheckWealth(VNWealth.WealthType.gold, MakePrice) == true;
        priceUI?.ShowUI([VNWealth.WealthType.gold, MakePrice, held]);
        if (priceLabel is not null)
            priceLabel.Color = payable ? UIManager.TextColor_White : UIManager.TextColor_Red;
        if (makeBtn is not null)
            makeBtn.IsEnabled = weapon && engine && others == OtherTypes.Length && payable;
        scoreUI?.Refresh();
        if (weapon && engine)
            selectMessage?.Stop();
        else
            selectMessage?.Play();
        slotParent?.SetActive(weapon && engine);
        var enginePart = GetPartsSlot(ItemTable.PartsType.Engine)?.item;
        foreach (var skill in skillSlotList)
            skill.ShowUI(enginePart is null ? [] : [enginePart]);
    }

    private static string Count(int count, int of, bool full) =>
        string.Format(CultureInfo.InvariantCulture, full ? FilledFormat : MissingFormat, count, of);
}
