using System.Collections;
using System.Text;

namespace Vortane;

public sealed partial class JSONObject
{
    /// <summary>Writes the shape of a value (the kinds of its leaves, not their values) as compact text.</summary>
    public sealed class Serializer
    {
        private readonly StringBuilder builder = new();

        private Serializer()
        {
        }

        public static string Serialize(object? obj)
        {
            var serializer = new Serializer();
            serializer.WriteShape(obj);
            return serializer.builder.ToString();
        }

        private void WriteShape(object? value)
        {
            switch (value)
            {
                case null:
                    builder.Append("null");
                    break;
                case string:
                    builder.Append("string");
                    break;
                case bool:
                    builder.Append("bool");
                    break;
                case char:
                    builder.Append("char");
                    break;
                case IDictionary map:
                    WriteMap(map);
                    break;
                case IList list:
                    WriteList(list);
                    break;
                default:
                    var kind = NumberKind(value);
                    if (kind is null)
                        JsonTextWriter.AppendQuoted(builder, value.ToString() ?? "");
                    else
                        builder.Append(kind);
                    break;
            }
        }

        private void WriteMap(IDictionary map)
        {
            builder.Append('{');
            var first = true;
            foreach (DictionaryEntry entry in map)
            {
                if (!first)
                    builder.Append(',');
                first = false;
                JsonTextWriter.AppendQuoted(builder, entry.Key.ToString() ?? "");
                builder.Append(':');
                WriteShape(entry.Value);
            }
            builder.Append('}');
        }

        private void WriteList(IList list)
        {
            builder.Append('[');
            for (var i = 0; i < list.Count; i++)
            {
                if (i > 0)
                    builder.Append(',');
                WriteShape(list[i]);
            }
            builder.Append(']');
        }

        private static string? NumberKind(object value) => value switch
        {
            float => "float",
            int => "int",
            uint => "uint",
            long => "long",
            sbyte => "sbyte",
            short => "short",
            ushort => "ushort",
            ulong => "ulong",
            double => "double",
            decimal => "decimal",
            _ => null,
        };
    }
}
