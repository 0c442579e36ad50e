/*
 * Rewrites infix text as postfix tokens with an operator stack: 1+2*3 becomes 1,2,3,*,+. Convert
 * lets Scan take one token after another; literals go straight to the output, while operators,
 * braces and open calls wait on the stack. A call comes out as its arguments, their count, its
 * name and ProtoExpression.CallToken, the order in which ProtoExpression takes it apart. An
 * instance holds the state of a single conversion, so InToPost creates one for each text that is
 * not cached yet.
 */
namespace Vorlund.Client.Expr;

/// <summary>
/// Turns an infix expression into the comma-separated postfix form. Parentheses belong to calls alone and braces group,
/// so an argument that holds an operator is written <c>If({A()>1},2,3)</c>.
/// </summary>
public sealed class InToPostTransfer
{
    private const string Group = "{";

    // Longest first, so that ">=" wins over ">". The last three are no operators of the language, only halves of some.
    private static readonly string[] operatorList =
        [">=", "<=", "==", "!=", "&&", "||", "!", "+", "-", "*", "/", "%", ">", "<", "=", "&", "|"];

    /// <summary>
    /// Keyed by the exact text, so a different spacing makes another entry. Malformed text throws
    /// before it is stored and is scanned again on the next request.
    /// </summary>
    private static readonly Dictionary<string, string> inPostMapper = [];

    private readonly string text;
    private readonly Stack<Entry> stack = new();
    private readonly List<string> output = [];
    private string sign = "";
    /// <summary>
    /// True after an operator, an opening parenthesis or a comma. There a minus belongs to the
    /// number that follows: A(-1) passes the token -1, while 3-1 becomes 3,1,-.
    /// </summary>
    private bool operandExpected;

    private InToPostTransfer(string text) => this.text = text;

    /// <exception cref="ExpressionException">The text is malformed.</exception>
    public static string InToPost(string infixExpression)
    {
        if (!inPostMapper.TryGetValue(infixExpression, out var postfix))
            inPostMapper[infixExpression] = postfix = new InToPostTransfer(infixExpression).Convert();
        return postfix;
    }

    private string Convert()
    {
        for (var position = 0; position < text.Length;)
            position = Scan(position);
        while (stack.TryPop(out var entry))
            AppendOperator(entry);
        return output.Count > 0 ? string.Join(',', output) : throw Malformed("it is empty");
    }

    /// <summary>Reads the token at the position and returns where the next one starts.</summary>
    private int Scan(int position)
    {
        switch (text[position])
        {
            case ' ':
                break;
            case '(' or ',':
                operandExpected = true;
                break;
            case '{':
                Open(new Entry(Group));
                break;
            case '}':
                CloseGroup();
                break;
            case ')':
                CloseCall();
                break;
            case '\'':
                var quote = GetString(position);
                // The quoted span is taken whole, so operators, spaces and brackets in it are not
                // scanned. The quotes themselves are dropped.
                Append(text[(position + 1)..quote]);
                return quote + 1;
            default:
                return ScanWord(position);
        }
        return position + 1;
    }

    private int ScanWord(int position)
    {
        // The order matters: what is neither an operator nor a literal is read as a call's name,
        // up to its parenthesis. A command name must therefore not begin with a digit or with
        // lowercase true or false.
        var end = MatchOperator(position);
        if (end >= 0)
        {
            PushOperator(text[position..end]);
            return end;
        }
        end = GetOperand(position);
        if (end >= 0)
        {
            Append(text[position..end]);
            return end;
        }
        end = GetCustomFunction(position);
        // The arguments are counted ahead, since the count has to be on the stack when the closing
        // parenthesis is reached.
        Open(new Entry(text[position..end], GetFuncParameterCount(end + 1)));
        return end;
    }

    private void Open(Entry entry)
    {
        stack.Push(entry);
        operandExpected = false;
    }

    private void PushOperator(string ope)
    {
        // The sign waits for Append, which glues it to the next token: 3*-2 becomes 3,-2,*.
        if (operandExpected && ope == "-")
        {
            sign += ope;
            operandExpected = false;
            return;
        }
        // Popping equal priorities too makes operators group from the left: 8-3-2 becomes
        // 8,3,-,2,-. A brace or an open call ranks lower and stops the loop.
        while (stack.TryPeek(out var top) && GetOperatorPriority(top.Token) >= GetOperatorPriority(ope))
            AppendOperator(stack.Pop());
        stack.Push(new Entry(ope));
        operandExpected = true;
    }

    private void CloseGroup()
    {
        // Emits the operators waiting since the opening brace and drops the brace. An open call
        // met on the way makes AppendOperator throw.
        while (stack.TryPop(out var entry))
        {
            operandExpected = false;
            if (entry.Token == Group)
                return;
            AppendOperator(entry);
        }
        throw Malformed("a brace closes that never opened");
    }

    private void CloseCall()
    {
        // The call must lie on top, as braces have already flushed the operators of its arguments.
        // A(1+2) fails here because + is on top; A({1+2}) passes.
        if (!stack.TryPop(out var call) || call.ArgumentCount is not { } count)
            throw Malformed("parentheses belong to calls, and an argument with an operator needs braces");
        Append(count.ToString(CultureInfo.InvariantCulture));
        Append(call.Token);
        Append(ProtoExpression.CallToken);
    }

    private void AppendOperator(Entry entry)
    {
        // A brace or call that reaches this point was left open, either at the end of the text or
        // inside a group.
        if (entry.Token == Group || entry.ArgumentCount != null)
            throw Malformed($"'{entry.Token}' is never closed");
        Append(entry.Token);
    }

    private void Append(string token)
    {
        output.Add(sign + token);
        sign = "";
        operandExpected = false;
    }

    private int GetString(int beginIndex) =>
        text.IndexOf('\'', beginIndex + 1) is >= 0 and var end ? end : throw Malformed("a quote is never closed");

    private int GetCustomFunction(int beginIndex) =>
        text.IndexOf('(', beginIndex) is >= 0 and var end ? end : throw Malformed("a name is not followed by '('");

    private int MatchOperator(int beginIndex) => MatchAny(beginIndex, operatorList);

    private int GetOperand(int beginIndex)
    {
        var end = beginIndex;
        while (end < text.Length && (char.IsAsciiDigit(text[end]) || text[end] == '.'))
            end++;
        return end > beginIndex ? end : MatchAny(beginIndex, "true", "false");
    }

    private int MatchAny(int beginIndex, params ReadOnlySpan<string> words)
    {
        foreach (var word in words)
        {
            if (text.AsSpan(beginIndex).StartsWith(word))
                return beginIndex + word.Length;
        }
        return -1;
    }

    private int GetFuncParameterCount(int beginIndex)
    {
        // For If({A()>1},2,3) the count starts at 1 and the two commas at depth 0 make it 3.
        // Commas of nested calls lie deeper and are skipped; the call's own closing parenthesis
        // takes the depth below 0 and ends the loop.
        var count = text.AsSpan(beginIndex).StartsWith(')') ? 0 : 1;
        var depth = 0;
        foreach (var character in text.AsSpan(beginIndex))
        {
            if (character == '(')
                depth++;
            else if (character == ')' && --depth < 0)
                break;
            else if (character == ',' && depth == 0)
                count++;
        }
        return count;
    }

    /// <summary>
    /// A higher number binds tighter. Names of calls fall through to -1, below the operators of the
    /// language, so they stay on the stack until CloseCall.
    /// </summary>
    private static int GetOperatorPriority(string ope) => ope switch
    {
        Group => 0,
        "||" => 1,
        "&&" => 2,
        "==" or "!=" => 3,
        ">" or "<" or ">=" or "<=" => 4,
        "+" or "-" => 5,
        "*" or "/" or "%" => 6,
        "!" => 7,
        _ => -1,
    };

    private ExpressionException Malformed(string reason) => new($"Malformed expression \"{text}\": {reason}.");

    /// <summary>An operator, a group marker or, with an argument count, a call that waits for its closing parenthesis.</summary>
    private readonly record struct Entry(string Token, int? ArgumentCount = null);
}
