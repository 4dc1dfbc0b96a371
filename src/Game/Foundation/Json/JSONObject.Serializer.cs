/*
 * Describes the structure of a value tree by writing type names in place of leaf values.
 * WriteShape handles one value and passes itself to JsonTextWriter for the contents of maps and
 * lists, so nesting is followed recursively into one shared builder. Type names are written
 * without quotes, so the result is generally not parseable JSON.
 */
using System.Collections;
using System.Text;

namespace Vortane;

public sealed partial class JSONObject
{
    /// <summary>Writes the shape of a value (the kinds of its leaves, not their values) as compact text.</summary>
    public sealed class Serializer
    {
        private Serializer()
        {
        }

        public static string Serialize(object? obj)
        {
            var builder = new StringBuilder();
            WriteShape(builder, obj);
            return builder.ToString();
        }

        private static void WriteShape(StringBuilder builder, object? value)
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
                    JsonTextWriter.WriteMap(builder, map, WriteShape);
                    break;
                case IList list:
                    JsonTextWriter.WriteList(builder, list, WriteShape);
                    break;
                // A type NumberKind does not know, such as DateTime, is written as its quoted
                // ToString text, so here the value itself does appear in the output.
                default:
                    var kind = NumberKind(value);
                    if (kind is null)
                        JsonTextWriter.AppendQuoted(builder, value.ToString() ?? "");
                    else
                        builder.Append(kind);
                    break;
            }
        }

        /// <summary>
        /// Matches the runtime type without converting, so 1 stored as a long gives "long", not
        /// "int". Null tells WriteShape to fall back to quoted text.
        /// </summary>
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
