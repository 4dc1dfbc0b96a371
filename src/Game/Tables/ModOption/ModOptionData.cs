using System.Globalization;
using Engine.Localization;

namespace Vortane.QX;

/// <summary>One mod option: a status bonus a part can carry in an option slot, and its export price.</summary>
public sealed class ModOptionData : VNData
{
    public const VNWealth.WealthType DefaultExporter = VNWealth.WealthType.option_exporter_1;

    public ModOptionData(JSONObject? row)
        : base(row)
    {
    }

    public int grade { get; private set; }

    /// <summary>The <see cref="ModOptionType"/> number; -1 fits every type query.</summary>
    public int optionType { get; private set; } = -1;

    /// <summary>The part types it fits; the single entry -1 fits every part type.</summary>
    public List<int> targetTypes { get; } = [];

    public int weaponType { get; private set; } = -1;

    public StatusItem statusType { get; private set; }

    public float statusValue { get; private set; }

    /// <summary>The item-backed currency spent to export the option from a part.</summary>
    public VNWealth.WealthType exporter { get; private set; } = DefaultExporter;

    public int exporterCnt { get; private set; } = 1;

    /// <summary>The localised slot names of the part types it fits, joined.</summary>
    public string targetTypeText =>
        string.Concat(targetTypes.Select(t => LocalizationManager.GetTranslation(EnumHelper.FastToString((ItemTable.PartsType)t) + "Slot")));

    public override void SetDatas(JSONObject? data, bool initialize)
    {
        base.SetDatas(data, initialize);
        if (data is null)
            return;
        statusType = (StatusItem)data.GetInt("statusType", 0);
        statusValue = data.GetFloat("statusValue", 0);
        grade = data.GetInt("grade", 0);
        optionType = data.GetInt("optionType", -1);
        targetTypes.Clear();
        var text = TableCell.Text(data, "targetType");
        if (string.IsNullOrEmpty(text))
            targetTypes.Add(-1);
        else
        {
            foreach (var piece in text.Split('/'))
            {
                if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                    targetTypes.Add(value);
            }
        }
        weaponType = data.GetInt("weaponType", -1);
        exporter = (VNWealth.WealthType)data.GetInt("exporter", (int)DefaultExporter);
        exporterCnt = data.GetInt("exporterCnt", 1);
    }

    public bool ContainOptionType(int checkType) => checkType == -1 || optionType == -1 || optionType == checkType;

    /// <summary>True for the query -1, for the single wildcard entry -1, or when the part type is listed.</summary>
    public bool ContainTarget(int targetType) =>
        targetType == -1 || (targetTypes.Count == 1 && targetTypes[0] == -1) || targetTypes.Contains(targetType);

    public float GetStatus(StatusItem statusItem) => statusItem == statusType ? statusValue : 0;
}
