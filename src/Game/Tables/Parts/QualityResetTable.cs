namespace Vortane.QX;

/// <summary>The quality re-rolls of "Table/qualityReset", one list per part grade; a grade without rows uses grade 1's.</summary>
public sealed class QualityResetTable : DataTable
{
    public const string TableName = "Table/qualityReset";

    public static Dictionary<int, List<QualityResetData>> datas { get; } = new();

    public static void LoadTable()
    {
        datas.Clear();
        new QualityResetTable().LoadFile(TableName);
    }

    public override void InsertData(List<JSONObject> rows) => GradeLists.Fill(datas, rows, r => new QualityResetData(r), d => d.grade);

    public static List<QualityResetData> resetDataList(int grade) => GradeLists.Of(datas, grade);

    /// <summary>The first row of the part's grade list with this reset type and the part's tier.</summary>
    public static QualityResetData? FindData(int resetType, int grade, int tier) =>
        resetDataList(grade).FirstOrDefault(d => d.resetType == resetType && d.tier == tier);

    /// <summary>The row for a part row; a part without row has grade and tier 0.</summary>
    public static QualityResetData? FindData(int resetType, ItemData? part) => FindData(resetType, part?.grade ?? 0, part?.tier ?? 0);

    public static QualityResetData? FindData(int resetType, PartsItem target) => FindData(resetType, target.data);
}
