using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Slipvault.Game.State;

/// <summary>
/// One line of JSON as the scripts print it, <c>{"key": 1, "list": [1, 2]}</c>: written by System.Text.Json's
/// writer (its escaping and its shortest round-trip numbers), with a space after each colon and comma.
/// </summary>
public sealed class JsonLine : IDisposable
{
    private readonly ArrayBufferWriter<byte> buffer = new(256);

    public JsonLine() =>
        Writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    public Utf8JsonWriter Writer { get; }

    /// <summary>A float that reads back the same; JSON has no NaN or infinity, so those go as their names.</summary>
    public static void Float(Utf8JsonWriter w, string name, float value)
    {
        if (float.IsFinite(value))
            w.WriteNumber(name, value);
        else
            w.WriteString(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>A float, or null where it is not a number.</summary>
    public static void FloatOrNull(Utf8JsonWriter w, string name, float value)
    {
        if (float.IsFinite(value))
            w.WriteNumber(name, value);
        else
            w.WriteNull(name);
    }

    public override string ToString()
    {
        Writer.Flush();
        var bytes = buffer.WrittenSpan;
        var text = new StringBuilder(bytes.Length + bytes.Length / 8);
        bool inString = false, escaped = false;
        int start = 0;
        for (int i = 0; i < bytes.Length; i++)
        {
            byte b = bytes[i];
            if (inString)
            {
                if (escaped)
                    escaped = false;
                else if (b == '\\')
                    escaped = true;
                else if (b == '"')
                    inString = false;
                continue;
            }
            if (b == '"')
            {
                inString = true;
            }
            else if (b is (byte)':' or (byte)',')
            {
                text.Append(Encoding.UTF8.GetString(bytes[start..(i + 1)])).Append(' ');
                start = i + 1;
            }
        }
        return text.Append(Encoding.UTF8.GetString(bytes[start..])).ToString();
    }

    public void Dispose() => Writer.Dispose();
}
