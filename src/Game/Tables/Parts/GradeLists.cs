namespace Vortane.QX;

/// <summary>Rows kept in one list per part grade, file order within a grade, with grade 1 as the fallback.</summary>
public static class GradeLists
{
    public static void Fill<T>(Dictionary<int, List<T>> map, List<JSONObject> rows, Func<JSONObject, T> create, Func<T, int> grade)
    {
        map.Clear();
        foreach (var row in rows)
        {
            var data = create(row);
            if (!map.TryGetValue(grade(data), out var list))
                map[grade(data)] = list = [];
            list.Add(data);
        }
    }

    /// <summary>The grade's list, else grade 1's, else an empty list (an unloaded table).</summary>
    public static List<T> Of<T>(Dictionary<int, List<T>> map, int grade) =>
        map.GetValueOrDefault(grade) ?? map.GetValueOrDefault(PartsReinforceTable.FallbackGrade) ?? [];
}
