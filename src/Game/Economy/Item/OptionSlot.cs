namespace Vortane.QX;

/// <summary>One modding slot of a part: the option it holds and the core reinforce level it opens at.</summary>
public class OptionSlot : ListDataBase, IStatusGetter
{
    public OptionSlot(PartsItem? parentItem, int openReinforce)
    {
        this.parentItem = parentItem;
        optionOpenLv = openReinforce;
    }

    public PartsItem? parentItem { get; }

    /// <summary>-1 for an empty slot.</summary>
    public int optionID { get; private set; } = -1;

    public int optionOpenLv { get; }

    public ModOptionData? optionData => ModOptionTable.GetOption(optionID);

    /// <summary>An id without a row counts as empty.</summary>
    public bool IsEmpty => optionData is null;

    public bool isOpen => parentItem is null || parentItem.coreReinforce >= optionOpenLv;

    public int slotIndex => parentItem?.FindOptionSlotIndex(this) ?? -1;

    public string slotName => UIText.Format(UIText.Term("PartsModdingSlot"), slotIndex + 1);

    public string optionName => optionData?.name is { Length: > 0 } text ? text : slotName;

    public string optionDesc =>
        !isOpen ? UIText.Term("PartsModdingSlotLock")
        : optionData?.desc ?? slotName;

    public string moddingText =>
        isOpen ? UIText.Term("ModdingText") : UIText.Format(UIText.Term("ModdingLockText"), optionOpenLv);

    public void SetOption(ModOptionData? option) => optionID = option?.id ?? -1;

    public void SetOption(int id) => optionID = id;

    public void SetOption(System.Text.Json.Nodes.JsonNode? data) => optionID = data.Has("o_id") ? data.GetInt("o_id", -1) : -1;

    public void SetOption(JSONObject? data) => SetOption(EntityJson.ToNode(data));

    /// <summary>The option's value while the slot is open; nothing otherwise.</summary>
    public virtual float GetStatus(StatusItem item) => isOpen && optionData is { } option ? option.GetStatus(item) : 0;

    public virtual float GetBaseStatus(StatusItem item) => GetStatus(item);

    public virtual float GetTotalStatus(StatusItem item) => GetStatus(item);

    public System.Text.Json.Nodes.JsonObject ExportDataDic(bool isAll) => new() { ["o_id"] = optionID };
}
