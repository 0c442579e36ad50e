using System.Text;

namespace Vorlund.Client.Core;

/// <summary>
/// A lenient JSON reader: commas and colons are optional, unquoted names are skipped, and a text that ends early gives what was
/// read. An escape that JSON does not know stands for the character after the backslash.
/// </summary>
public static partial class SimpleMyJson
{
    /// <summary>The root value, or null for a text of white space.</summary>
    /// <exception cref="FormatException">A bad number or escape, a repeated key, or nesting without end.</exception>
    public static IJsonNode? Parse(string json)
    {
        try
        {
            var scan = new ScanObj(json);
            return scan.Skip(ScanObj.WhiteSpace) ? scan.ReadValue(0) : null;
        }
        catch (Exception cause) when (cause is FormatException or ArgumentException)
        {
            throw new FormatException("parse err:" + json, cause);
        }
    }

    private sealed class ScanObj(string json)
    {
        public const string WhiteSpace = " \t\n\r";

        /// <summary>Texts come from other players too, and a stack overflow cannot be caught.</summary>
        private const int MaxDepth = 256;

        private int seed;

        /// <summary>Passes over any of the characters; false at the text's end.</summary>
        public bool Skip(string characters)
        {
            while (seed < json.Length && characters.Contains(json[seed]))
                seed++;
            return seed < json.Length;
        }

        public IJsonNode ReadValue(int depth) =>
            depth > MaxDepth ? throw new FormatException("The values are nested too deeply.")
            : Take('"') ? ReadString()
            : Take('[') ? ReadArray(depth + 1)
            : Take('{') ? ReadObject(depth + 1)
            : ReadNumber();

        private bool Take(char expected)
        {
            var isThere = seed < json.Length && json[seed] == expected;
            seed += isThere ? 1 : 0;
            return isThere;
        }

        private string ReadUntil(string terminators)
        {
            var start = seed;
            while (seed < json.Length && !terminators.Contains(json[seed]))
                seed++;
            return json[start..seed];
        }

        private JsonNodeValueString ReadString()
        {
            var value = new StringBuilder(ReadUntil("\"\\"));
            while (Take('\\'))
                value.Append(ReadEscape()).Append(ReadUntil("\"\\"));
            Take('"');
            return new(value.ToString());
        }

        private char ReadEscape() => ReadExactly(1)[0] switch
        {
            'b' => '\b',
            'f' => '\f',
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            'u' => (char)ushort.Parse(ReadExactly(4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture),
            var literal => literal,
        };

        private string ReadExactly(int count) =>
            seed + count <= json.Length ? json[seed..(seed += count)] : throw new FormatException("The text ends in an escape.");

        private JsonNodeValueNumber ReadNumber() => ReadUntil(" ,]}").Trim().Replace("\n", "").ToLowerInvariant() switch
        {
            "true" => new(1, isBool: true),
            "false" => new(0, isBool: true),
            "null" => new(0, isNull: true),
            var digits => new(double.Parse(digits, NumberStyles.Float, CultureInfo.InvariantCulture)),
        };

        private JsonNodeArray ReadArray(int depth)
        {
            var array = new JsonNodeArray();
            while (Skip(WhiteSpace + ",") && !Take(']'))
                array.Add(ReadValue(depth));
            return array;
        }

        private JsonNodeObject ReadObject(int depth)
        {
            var members = new JsonNodeObject();
            while (ReadKey() is { } key && Skip(WhiteSpace + ",:") && json[seed] != '}')
                members.Add(key, ReadValue(depth));
            Take('}');
            return members;
        }

        /// <summary>Null when the object or the text ends first.</summary>
        private string? ReadKey()
        {
            ReadUntil("\"}");
            return Take('"') && ReadUntil("\"}") is var key && Take('"') ? key : null;
        }
    }
}
