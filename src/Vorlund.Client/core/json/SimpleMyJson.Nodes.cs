/*
 * Holds the values of a parsed JSON text and writes them back as compact JSON. Objects and arrays
 * are ordinary collections of nodes, so writing recurses through Write, which asks each child for
 * its JSON form. Readers use the accessors of IJsonNode, whose default bodies throw unless a node
 * type supplies its own.
 */
using System.Text;

namespace Vorlund.Client.Core;

public static partial class SimpleMyJson
{
    /// <summary>A value of a scanned text. Asking for a kind that it is not fails.</summary>
    public interface IJsonNode
    {
        /// <summary>Appends the compact JSON text.</summary>
        void ConvertToString(StringBuilder text);

        int AsInt() => throw WrongKind();

        string AsString() => throw WrongKind();

        JsonNodeObject asDict() => this as JsonNodeObject ?? throw WrongKind();

        private static NotSupportedException WrongKind() => new("not implemented");
    }

    public sealed class JsonNodeObject : OrderedDictionary<string, IJsonNode>, IJsonNode
    {
        /// <summary>
        /// For containers and numbers, ToString already is the JSON text; only strings differ.
        /// </summary>
        public void ConvertToString(StringBuilder text) => text.Append(ToString());

        public override string ToString() =>
            $"{{{string.Join(',', this.Select(member => $"\"{member.Key}\":{Write(member.Value)}"))}}}";
    }

    public sealed class JsonNodeArray : List<IJsonNode>, IJsonNode
    {
        public void ConvertToString(StringBuilder text) => text.Append(ToString());

        public override string ToString() => $"[{string.Join(',', this.Select(Write))}]";
    }

    public sealed record JsonNodeValueString(string value) : IJsonNode
    {
        /// <summary>
        /// Backslashes are doubled first; otherwise those added before quotes would be doubled too.
        /// The value a"b is written as "a\"b".
        /// </summary>
        public void ConvertToString(StringBuilder text) =>
            text.Append('"').Append(value.Replace("\\", "\\\\").Replace("\"", "\\\"")).Append('"');

        public int AsInt() =>
            int.TryParse(value, CultureInfo.InvariantCulture, out var number)
                ? number
                : throw new FormatException(value + " can't parse to int!");

        public string AsString() => value;

        /// <summary>
        /// The bare value, without quotes or escapes, so containers must go through Write instead.
        /// </summary>
        public override string ToString() => value;
    }

    /// <summary>A number, a boolean (1 or 0) or null (0).</summary>
    public sealed record JsonNodeValueNumber(double value, bool isBool = false, bool isNull = false) : IJsonNode
    {
        /// <summary>
        /// The cast drops the fraction first, so 0.5 counts as false.
        /// </summary>
        public static implicit operator bool(JsonNodeValueNumber node) => (long)node.value != 0;

        public void ConvertToString(StringBuilder text) => text.Append(ToString());

        /// <summary>
        /// Truncates toward zero, so 2.9 gives 2; booleans and null are refused although they hold
        /// 1 or 0.
        /// </summary>
        public int AsInt() => isNull || isBool ? throw new InvalidCastException("Value type 不同") : (int)value;

        public string AsString() => ToString();

        public override string ToString() =>
            isBool ? (this ? "true" : "false") : isNull ? "null" : value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Uses ConvertToString, not ToString, so that nested strings keep their quotes.
    /// </summary>
    private static string Write(IJsonNode node)
    {
        var text = new StringBuilder();
        node.ConvertToString(text);
        return text.ToString();
    }
}
