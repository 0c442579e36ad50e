namespace Vorlund.Client.Expr;

/// <summary>A command of the expression language: values in, one value out.</summary>
public delegate object? ProtoExpressionFunction(object?[] args);

/// <summary>Evaluates the expressions of config rows. Each text is compiled once, and every failure reaches the caller.</summary>
public sealed partial class ProtoExpression
{
    public const string CallToken = "()";

    private static readonly Dictionary<string, ProtoExpressionFunction> functionTable = [];
    private static readonly Dictionary<string, Func<object?>> cache = [];

    public static object? ExecuteExpressionInfix(string infix) => Execute(infix, InToPostTransfer.InToPost);

    public static object? ExecuteExpressionPostfix(string postfix) => Execute(postfix, text => text);

    public static bool IsTrueInfix(string infix) => ExpressionValue.AsCondition(ExecuteExpressionInfix(infix));

    public static bool IsTruePostfix(string postfix) => ExpressionValue.AsCondition(ExecuteExpressionPostfix(postfix));

    /// <summary>Adds a command, or replaces the one of that name.</summary>
    public static void RegisterFunction(string functionName, ProtoExpressionFunction func) => functionTable[functionName] = func;

    public static bool IsRegistered(string functionName) => functionTable.ContainsKey(functionName);

    /// <summary>The names of the commands that a postfix text calls. Unlike compiling, this runs none of them.</summary>
    public static IEnumerable<string> CalledCommands(string postfix)
    {
        var tokens = postfix.Split(',');
        return tokens.Zip(tokens.Skip(1)).Where(pair => pair.Second == CallToken).Select(pair => pair.First);
    }

    public static void CheckArgCount(string functionName, object?[] args, IReadOnlyList<string> argNames)
    {
        if (args.Length == argNames.Count)
            return;
        throw new ArgumentException(argNames.Count switch
        {
            0 => $"{functionName} takes 0 arguments.",
            1 => $"{functionName} takes 1 argument: {argNames[0]}.",
            _ => $"{functionName} takes {argNames.Count} arguments: {string.Join(", ", argNames)}.",
        });
    }

    private static object? Execute(string text, Func<string, string> toPostfix)
    {
        if (!cache.TryGetValue(text, out var compiled))
            cache[text] = compiled = ExecuteExpressionPostfixInner(toPostfix(text));
        return compiled();
    }

    private static Func<object?> ExecuteExpressionPostfixInner(string postfix) => new ProtoExpression(postfix).RPNEvaluate();
}
