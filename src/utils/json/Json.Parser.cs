/*
 * Turns JSON text into plain objects: Dictionary, List, string, long, double, bool or null. Parse
 * makes a single-use parser whose position moves forward through the text as its methods call each
 * other. ParseValue asks NextToken what comes next, and ParseByToken hands over to the method for
 * that kind; objects and arrays come back to it for what they hold. NextToken consumes some tokens
 * and only looks at others, so its callers depend on which have been passed. Nesting beyond
 * MaxDepth sets tooDeep, which discards the whole result.
 */
using System.Globalization;
using System.Text;

namespace Dunmar.DunmarUtils;

public static partial class Json
{
    /// <summary>A lenient reader: a fault makes the container being read yield none, and reading goes on around it.</summary>
    public sealed class Parser
    {
        /// <summary>Characters besides white space that end a bare word.</summary>
        public const string WORD_BREAK = "{}[],:\"";

        /// <summary>Deeper nesting is taken as malformed input, so that no document can exhaust the stack.</summary>
        public const int MaxDepth = 512;

        public enum TOKEN
        {
            NONE = 0,
            CURLY_OPEN = 1,
            CURLY_CLOSE = 2,
            SQUARED_OPEN = 3,
            SQUARED_CLOSE = 4,
            COLON = 5,
            COMMA = 6,
            STRING = 7,
            NUMBER = 8,
            TRUE = 9,
            FALSE = 10,
            NULL = 11,
        }

        private readonly string json;
        /// <summary>
        /// One buffer serves every string, since a string is finished and copied out before the
        /// next begins.
        /// </summary>
        private readonly StringBuilder text = new();
        private int position;
        private int depth;
        private bool tooDeep;

        private Parser(string json) => this.json = json;

        public static object? Parse(string json)
        {
            var parser = new Parser(json);
            // Only the first value is read, so text after it has no effect on the result.
            var value = parser.ParseValue();
            return parser.tooDeep ? null : value;
        }

        private bool AtEnd => position >= json.Length;

        /// <summary>
        /// Valid only while AtEnd is false; callers test that first.
        /// </summary>
        private char Peek => json[position];

        private Dictionary<string, object?>? ParseObject()
        {
            var table = new Dictionary<string, object?>();
            // Steps over the opening brace, which NextToken leaves unread.
            position++;
            while (true)
            {
                switch (NextToken)
                {
                    case TOKEN.NONE:
                        return null;
                    // NextToken has already passed the comma, so stray ones are skipped too:
                    // {,"a":1,,} gives one entry.
                    case TOKEN.COMMA:
                        continue;
                    case TOKEN.CURLY_CLOSE:
                        return table;
                    default:
                        var name = ParseString();
                        if (NextToken != TOKEN.COLON)
                            return null;
                        position++;
                        // A repeated name keeps its last value.
                        table[name] = ParseValue();
                        if (tooDeep)
                            return null;
                        break;
                }
            }
        }

        private List<object?>? ParseArray()
        {
            var array = new List<object?>();
            position++;
            while (true)
            {
                var token = NextToken;
                switch (token)
                {
                    // A colon is never consumed as a value, so an array that meets one could only repeat it.
                    case TOKEN.NONE:
                    case TOKEN.COLON:
                        return null;
                    case TOKEN.COMMA:
                        continue;
                    case TOKEN.SQUARED_CLOSE:
                        return array;
                    default:
                        // The token is handed on rather than asked for again, because reading
                        // true, false or null has already moved past the word.
                        array.Add(ParseByToken(token));
                        if (tooDeep)
                            return null;
                        break;
                }
            }
        }

        private object? ParseValue() => ParseByToken(NextToken);

        private object? ParseByToken(TOKEN token)
        {
            switch (token)
            {
                case TOKEN.STRING:
                    return ParseString();
                case TOKEN.NUMBER:
                    return ParseNumber();
                case TOKEN.CURLY_OPEN:
                case TOKEN.SQUARED_OPEN:
                    // 512 nested containers are accepted; the 513th sets the flag, and each
                    // enclosing container then gives up at once.
                    if (++depth > MaxDepth)
                    {
                        tooDeep = true;
                        return null;
                    }
                    object? container = token == TOKEN.CURLY_OPEN ? ParseObject() : ParseArray();
                    depth--;
                    return container;
                case TOKEN.TRUE:
                    return true;
                case TOKEN.FALSE:
                    return false;
                default:
                    return null;
            }
        }

        private string ParseString()
        {
            text.Clear();
            position++;
            // An unclosed string ends with the text and keeps what was gathered.
            while (!AtEnd)
            {
                var c = json[position++];
                if (c == '"')
                    break;
                if (c != '\\')
                {
                    text.Append(c);
                    continue;
                }
                if (AtEnd)
                    break;
                c = json[position++];
                // An escape with no case here adds nothing, so \q vanishes whole.
                switch (c)
                {
                    case '"':
                    case '\\':
                    case '/':
                        text.Append(c);
                        break;
                    case 'b':
                        text.Append('\b');
                        break;
                    case 'f':
                        text.Append('\f');
                        break;
                    case 'n':
                        text.Append('\n');
                        break;
                    case 'r':
                        text.Append('\r');
                        break;
                    case 't':
                        text.Append('\t');
                        break;
                    case 'u':
                        // A character outside the basic plane arrives as two escapes, each
                        // appended as its own half of the pair.
                        text.Append(ReadCodeUnit());
                        break;
                }
            }
            return text.ToString();
        }

        // Four hexadecimal digits; a text cut short inside them ends with what it has.
        private char ReadCodeUnit()
        {
            var length = Math.Min(4, json.Length - position);
            var hex = json.AsSpan(position, length);
            position += length;
            return (char)int.Parse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        }

        private object ParseNumber()
        {
            var word = NextWord();
            // A word with no point or exponent becomes a long, others a double: 12 gives 12L,
            // while 1.5 and 1e3 give 1.5 and 1000.0. A word that does not parse, or a whole number
            // past long's range, gives zero.
            if (word.IndexOfAny(['.', 'e', 'E']) < 0)
                return long.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole) ? whole : 0L;
            return double.TryParse(word, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture,
                out var real) ? real : 0.0;
        }

        private void EatWhitespace()
        {
            while (!AtEnd && char.IsWhiteSpace(Peek))
                position++;
        }

        private string NextWord()
        {
            var start = position;
            // In 12] the word is 12, and the bracket stays for the next token.
            while (!AtEnd && !char.IsWhiteSpace(Peek) && WORD_BREAK.IndexOf(Peek) < 0)
                position++;
            return json[start..position];
        }

        /// <summary>
        /// Reading this moves the position. White space, commas, closing brackets and bare words
        /// are consumed; opening brackets, quotes, colons and the first character of a number are
        /// left for the method that handles them.
        /// </summary>
        private TOKEN NextToken
        {
            get
            {
                EatWhitespace();
                if (AtEnd)
                    return TOKEN.NONE;
                switch (Peek)
                {
                    case '{':
                        return TOKEN.CURLY_OPEN;
                    case '}':
                        position++;
                        return TOKEN.CURLY_CLOSE;
                    case '[':
                        return TOKEN.SQUARED_OPEN;
                    case ']':
                        position++;
                        return TOKEN.SQUARED_CLOSE;
                    case ',':
                        position++;
                        return TOKEN.COMMA;
                    case '"':
                        return TOKEN.STRING;
                    case ':':
                        return TOKEN.COLON;
                    case '-':
                    case >= '0' and <= '9':
                        return TOKEN.NUMBER;
                }
                // A word other than these three is passed and reported as NONE: as a member's
                // value it reads as null, while in an array it makes the whole array null.
                return NextWord() switch
                {
                    "false" => TOKEN.FALSE,
                    "true" => TOKEN.TRUE,
                    "null" => TOKEN.NULL,
                    _ => TOKEN.NONE,
                };
            }
        }
    }
}
