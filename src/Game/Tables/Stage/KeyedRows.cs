namespace Vortane.QX;

/// <summary>The insert rule of the id-keyed stage tables.</summary>
public static class KeyedRows
{
    /// <summary>Skips rows with id 0 (or none); a known id keeps its object and place and re-reads the later row.</summary>
    public static void Insert<T>(List<JSONObject> rows, Dictionary<int, T> map, Func<JSONObject, T> create) where T : VNData
    {
        foreach (var row in rows)
        {
            if (row.GetInt(VNData.IdColumn, 0) == 0)
                continue;
            var data = create(row);
            if (map.TryGetValue(data.id, out var existing))
                existing.SetDatas(row, true);
            else
                map.Add(data.id, data);
        }
    }
}
