/*
 * Builds JSON text from nested lists, dictionaries and simple values. Serialize creates one writer
 * per call, and SerializeValue picks the form by the value's run-time type, being called again by
 * SerializeArray and SerializeObject for what they hold. The methods append to one shared builder
 * in document order, so each must write its complete piece, brackets and commas included, before
 * returning. Numbers and text forms use the invariant culture, so a decimal point does not turn
 * into a comma under another locale.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Dunmar.DunmarUtils;

public static partial class Json
{
    /// <summary>Writes generic values as JSON without white space; anything else is written as its text form.</summary>
    public sealed class Serializer
    {
        private readonly StringBuilder builder = new();

        private Serializer()
        {
        }

        public static string Serialize(object? value)
        {
            var serializer = new Serializer();
            serializer.SerializeValue(value);
            return serializer.builder.ToString();
        }

        private void SerializeValue(object? value)
        {
            switch (value)
            {
                case null:
                    builder.Append("null");
                    break;
                case string s:
                    SerializeString(s);
                    break;
                case bool b:
                    builder.Append(b ? "true" : "false");
                    break;
                // This case and the next test the non-generic interfaces, which arrays, List and
                // Dictionary implement; a HashSet does not, and falls through to its text form.
                case IList list:
                    SerializeArray(list);
                    break;
                case IDictionary dictionary:
                    SerializeObject(dictionary);
                    break;
                case char c:
                    SerializeString(c.ToString());
                    break;
                default:
                    SerializeOther(value);
                    break;
            }
        }

        private void SerializeObject(IDictionary dictionary)
        {
            var first = true;
            builder.Append('{');
            foreach (DictionaryEntry entry in dictionary)
            {
                if (!first)
                    builder.Append(',');
                // JSON names must be strings, so an integer key 1 is written as "1".
                SerializeString(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                builder.Append(':');
                SerializeValue(entry.Value);
                first = false;
            }
            builder.Append('}');
        }

        private void SerializeArray(IList array)
        {
            builder.Append('[');
            for (var i = 0; i < array.Count; i++)
            {
                if (i > 0)
                    builder.Append(',');
                SerializeValue(array[i]);
            }
            builder.Append(']');
        }

        private void SerializeString(string text)
        {
            builder.Append('"');
            foreach (var c in text)
            {
                switch (c)
                {
                    case '"':
                        builder.Append("\\\"");
                        break;
                    case '\\':
                        builder.Append("\\\\");
                        break;
                    case '\b':
                        builder.Append("\\b");
                        break;
                    case '\f':
                        builder.Append("\\f");
                        break;
                    case '\n':
                        builder.Append("\\n");
                        break;
                    case '\r':
                        builder.Append("\\r");
                        break;
                    case '\t':
                        builder.Append("\\t");
                        break;
                    case >= ' ' and <= '~':
                        builder.Append(c);
                        break;
                    default:
                        builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                        break;
                }
            }
            builder.Append('"');
        }

        private void SerializeOther(object value)
        {
            var invariant = CultureInfo.InvariantCulture;
            switch (value)
            {
                case float f:
                    // Formatted as a float, since widening to double first would turn 0.1 into
                    // 0.10000000149011612.
                    builder.Append(f.ToString("R", invariant));
                    break;
                case int or uint or long or sbyte or byte or short or ushort or ulong:
                    builder.Append(Convert.ToString(value, invariant));
                    break;
                case double or decimal:
                    // A decimal is converted to double here, so digits beyond a double's precision
                    // are lost. A whole value such as 2.0 comes out as 2, which Parser reads back
                    // as a long.
                    builder.Append(Convert.ToDouble(value, invariant).ToString("R", invariant));
                    break;
                default:
                    // An enum, for example, is written as its quoted name.
                    SerializeString(Convert.ToString(value, invariant) ?? "");
                    break;
            }
        }
    }
}
