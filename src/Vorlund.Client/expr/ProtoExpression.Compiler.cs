/*
 * Compiles postfix tokens into one delegate that can be run repeatedly without parsing again.
 * RPNEvaluate passes each token to Compile and pushes the result; operators and calls pop the
 * delegates of their operands and wrap them in a new one. The delegate popped at the end stands
 * for the whole expression, so RPNEvaluate yields code to run, not a value. Commands that are not
 * under an operator first run when that delegate is called.
 */
namespace Vorlund.Client.Expr;

// An operator learns the types of its operands by running them while it is compiled. So a command under an operator
// runs several times on the first evaluation, even behind a false "&&": rows must put no action there.
public sealed partial class ProtoExpression
{
    private readonly string[] rpnStream;
    private readonly bool predicatesOnly;
    private readonly Stack<Func<object?>> operands = new();

    private ProtoExpression(string postfix, bool predicatesOnly)
    {
        rpnStream = postfix.Split(',');
        this.predicatesOnly = predicatesOnly;
    }

    private Func<object?> RPNEvaluate()
    {
        foreach (var token in rpnStream)
            operands.Push(Compile(token));
        return Pop();
    }

    private Func<object?> Compile(string token) => token switch
    {
        "true" => Constant(true),
        "false" => Constant(false),
        "!" => CompileNot(),
        "+" or "-" or "*" or "/" or "%" or ">" or "<" or ">=" or "<=" or "==" or "!=" => CompileNumeric(token),
        "&&" or "||" => CompileLogical(token),
        CallToken => CompileCall(),
        "" => throw Malformed("a token is empty"),
        _ => CompileOperand(token),
    };

    private static Func<object?> Constant(object value) => () => value;

    private static Func<object?> CompileOperand(string token)
    {
        var culture = CultureInfo.InvariantCulture;
        if (token[0] == '\'')
            return Constant(token[1..]);
        if (token.Contains('.'))
            return float.TryParse(token, culture, out var single) ? Constant(single) : () => double.Parse(token, culture);
        // Digits too large for int, such as 3000000000, become a long. That parse is put off, so a
        // token that is no valid number throws on evaluation, not while compiling.
        if (char.IsAsciiDigit(token[0]))
            return int.TryParse(token, culture, out var integer) ? Constant(integer) : () => long.Parse(token, culture);
        // Besides names, a negative whole number such as -5 ends here and stays text until an
        // operator or a converting parameter parses it.
        return Constant(token);
    }

    private Func<object?> CompileNot()
    {
        var operand = Pop();
        if (operand() is not bool and var probed)
            throw new ExpressionException($"operator ! expects boolean operand, but got {ExpressionValue.TypeName(probed)}");
        // Checked again on each run, because the probe vouches only for the value it saw.
        return () => !ExpressionValue.AsCondition(operand());
    }

    private Func<object?> CompileLogical(string ope)
    {
        // The right operand was pushed last, so it comes off first.
        var (right, left) = (Pop(), Pop());
        var (rightProbe, leftProbe) = (right(), left());
        if (leftProbe is not bool || rightProbe is not bool)
        {
            throw new ExpressionException($"operator {ope} expects boolean operands, but got "
                + $"{ExpressionValue.TypeName(leftProbe)} and {ExpressionValue.TypeName(rightProbe)}");
        }
        // The left value that settles the result alone: true for ||, false for &&. When left()
        // equals it, right() is not run.
        var decisive = ope == "||";
        return () => ExpressionValue.AsCondition(left()) == decisive ? decisive : ExpressionValue.AsCondition(right());
    }

    private Func<object?> CompileNumeric(string ope)
    {
        var (right, left) = (Pop(), Pop());
        // Swapping the operands of + and * keeps the result but runs the right one first.
        var (first, second) = ope is "+" or "*" ? (right, left) : (left, right);
        // The widest type found wins and stays fixed for later runs: 7/2 is 3 as int, 7/2.0 is 3.5
        // as float. Text and truth values alone count as int, so == compares numbers too, and text
        // that does not parse throws.
        if (EitherIs<double>())
            return Bind(ExpressionValue.ToDouble, RealOperator<double>(ope));
        if (EitherIs<float>())
            return Bind(ExpressionValue.ToSingle, RealOperator<float>(ope));
        if (EitherIs<long>())
            return Bind(ExpressionValue.ToInt64, IntegerOperator<long>(ope));
        return Bind(ExpressionValue.ToInt32, IntegerOperator<int>(ope));

        bool EitherIs<T>() => first() is T || second() is T;

        Func<object?> Bind<T>(Func<object?, T> convert, Func<T, T, object> apply) =>
            () => apply(convert(first()), convert(second()));
    }

    private static Func<T, T, object> RealOperator<T>(string ope) where T : INumber<T> => ope switch
    {
        "+" => (a, b) => a + b,
        "-" => (a, b) => a - b,
        "*" => (a, b) => a * b,
        "/" => (a, b) => a / b,
        "%" => (a, b) => a % b,
        ">" => (a, b) => a > b,
        "<" => (a, b) => a < b,
        ">=" => (a, b) => a >= b,
        "<=" => (a, b) => a <= b,
        "==" => (a, b) => a == b,
        _ => (a, b) => a != b,
    };

    /// <summary>Whole numbers never fail: they wrap, x/0 is 0 and x%0 is x.</summary>
    private static Func<T, T, object> IntegerOperator<T>(string ope) where T : IBinaryInteger<T> => ope switch
    {
        "/" => (a, b) => b == T.Zero ? T.Zero : b == -T.One ? -a : a / b,
        "%" => (a, b) => b == T.Zero ? a : b == -T.One ? T.Zero : a % b,
        _ => RealOperator<T>(ope),
    };

    private Func<object?> CompileCall()
    {
        // The name lies above the count, because InToPostTransfer writes it later. Both are
        // constants, so they can be evaluated at once.
        var name = ExpressionValue.ToText(Pop()());
        var count = ExpressionValue.ToInt32(Pop()());
        if (count < 0 || count > operands.Count)
            throw Malformed($"{name} lacks arguments");
        var arguments = new Func<object?>[count];
        // The last argument comes off first, so filling the array from its end restores the
        // written order.
        for (var i = count - 1; i >= 0; i--)
            arguments[i] = Pop();
        if (!functionTable.TryGetValue(name, out var command))
            throw new ExpressionException("Unknown function: " + name);
        // Refused while compiling, before the command could run even as a probe of an operator.
        if (predicatesOnly && !predicates.Contains(name))
            throw new ExpressionException(name + " is no predicate, and a condition may call predicates only.");
        // The command was looked up once, above, but its arguments are evaluated anew on each run,
        // from left to right and all of them.
        return () => command(Array.ConvertAll(arguments, argument => argument()));
    }

    private Func<object?> Pop() => operands.TryPop(out var operand) ? operand : throw Malformed("an operand is missing");

    private ExpressionException Malformed(string reason) =>
        new($"Malformed expression \"{string.Join(',', rpnStream)}\": {reason}.");
}
