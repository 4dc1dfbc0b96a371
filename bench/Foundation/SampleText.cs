using System.Globalization;
using System.Text;

namespace Bench.Foundation;

/// <summary>Deterministic table-shaped texts for the foundation benchmarks.</summary>
internal static class SampleText
{
    /// <summary>A JSON array of row objects, about <paramref name="bytes"/> long.</summary>
    public static string JsonRows(int bytes)
    {
        var builder = new StringBuilder(bytes + 256);
        builder.Append('[');
        for (var i = 0; builder.Length < bytes; i++)
        {
            if (i > 0)
                builder.Append(",\n");
            builder.Append(CultureInfo.InvariantCulture,
                $"{{\"id\":{i},\"name\":\"Robot_{i}\",\"atk\":{i * 1.25},\"hp\":{i * 37 % 99991},\"drop\":\"1/2/3&4/5\",\"boss\":{(i % 7 == 0 ? "true" : "false")},\"desc\":\"line \\\"{i}\\\" \\u00e9\"}}");
        }
        builder.Append(']');
        return builder.ToString();
    }

    /// <summary>A tab-separated sheet with a header and <paramref name="rows"/> rows.</summary>
    public static string TsvRows(int rows)
    {
        var builder = new StringBuilder();
        builder.Append("id\tname\tatk\thp\tdrop\tboss\tdesc\r\n");
        for (var i = 0; i < rows; i++)
            builder.Append(CultureInfo.InvariantCulture, $"{i}\tRobot_{i}\t{i * 1.25}\t{i * 37 % 99991}\t1/2/3&4/5\t{(i % 7 == 0 ? "TRUE" : "FALSE")}\tsay \"hi\" {i}\r\n");
        return builder.ToString();
    }
}
