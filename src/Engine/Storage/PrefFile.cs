using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Singletrack.Engine.Storage;

/// <summary>
/// The store's file format: one JSON object, one line per key in ordinal key order, each value with its
/// type, so the same store always gives the same bytes and a person can read it.
/// </summary>
/// <example>
/// <code>
/// {
///   "version": 1,
///   "values": {
///     "[GAME] FrameRate": { "type": "int", "value": 2 },
///     "[Options] Zoom": { "type": "float", "value": 28 },
///     "_PlayerNAME": { "type": "string", "value": "Player 1" }
///   }
/// }
/// </code>
/// </example>
internal static partial class PrefFile
{
    public const int Version = 1;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static byte[] Encode(IReadOnlyDictionary<string, PrefValue> values) => Utf8.GetBytes(Write(values));

    public static string Write(IReadOnlyDictionary<string, PrefValue> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        var text = new StringBuilder(64 + (keys.Length * 56));
        text.Append("{\n  \"version\": ").Append(Version).Append(",\n  \"values\": {");
        for (var i = 0; i < keys.Length; i++)
        {
            var v = values[keys[i]];
            text.Append(i == 0 ? "\n    " : ",\n    ");
            AppendString(text, keys[i]);
            text.Append(": { \"type\": \"").Append(TypeName(v.Type)).Append("\", \"value\": ");
            switch (v.Type)
            {
                case PrefType.Int:
                    text.Append(v.Int.ToString(CultureInfo.InvariantCulture));
                    break;
                case PrefType.Float:
                    AppendFloat(text, v.Float);
                    break;
                default:
                    AppendString(text, v.String!);
                    break;
            }

            text.Append(" }");
        }

        text.Append(keys.Length == 0 ? "}\n}\n" : "\n  }\n}\n");
        return text.ToString();
    }

    public static string TypeName(PrefType type) => type switch
    {
        PrefType.Int => "int",
        PrefType.Float => "float",
        _ => "string",
    };

    // Shortest text that reads back to the same float; JSON has no NaN or infinity, so those go as strings.
    private static void AppendFloat(StringBuilder text, float value)
    {
        if (float.IsFinite(value))
            text.Append(value.ToString("R", CultureInfo.InvariantCulture));
        else
            AppendString(text, value.ToString(CultureInfo.InvariantCulture));
    }

    private static void AppendString(StringBuilder text, string value) =>
        text.Append('"').Append(JsonEncodedText.Encode(value, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).ToString()).Append('"');
}
