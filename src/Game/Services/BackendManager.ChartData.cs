using System.Text.Json.Nodes;

namespace Vortane.QX;

public sealed partial class BackendManager
{
    /// <summary>A chart of the service: its name, its description and the file it selects; absent members read empty.</summary>
    public sealed class ChartData : ListDataBase
    {
        public ChartData(JsonNode? row)
        {
            chartName = row.GetString("chartName");
            chartExplain = row.GetString("chartExplain");
            selectedChartFileId = row.GetString("selectedChartFileId");
        }

        public string chartName { get; }

        public string chartExplain { get; }

        public string selectedChartFileId { get; }
    }
}
