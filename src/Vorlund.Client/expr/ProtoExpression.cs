namespace Vorlund.Client.Expr;

/// <summary>A command of the expression language: values in, one value out.</summary>
public delegate object? ProtoExpressionFunction(object?[] args);

/// <summary>Evaluates the expressions of config rows. Each text is compiled once, and every failure reaches the caller.</summary>
public sealed partial class ProtoExpression
{
    public const string CallToken = "()";

    private static readonly Dictionary<string, ProtoExpressionFunction> functionTable = [];
    private static readonly HashSet<string> predicates = [];
    private static readonly Dictionary<string, Func<object?>> cache = [];
    private static readonly Dictionary<string, Func<object?>> conditionCache = [];
    private static readonly Dictionary<string, object?> valueCache = [];

    /// <summary>While set, each text is evaluated once and its value kept; clearing it forgets the values.</summary>
    public static bool IsUseCatch
    {
        get;
        set
        {
            field = value;
            if (!value)
                valueCache.Clear();
        }
    }

    public static object? ExecuteExpressionInfix(string infix) => Execute(infix, InToPostTransfer.InToPost);

    public static object? ExecuteExpressionPostfix(string postfix) => Execute(postfix, text => text);

    public static bool IsTrueInfix(string infix) => ExpressionValue.AsCondition(ExecuteExpressionInfix(infix));

    public static bool IsTruePostfix(string postfix) => ExpressionValue.AsCondition(ExecuteExpressionPostfix(postfix));

    /// <summary>Adds a command, or replaces the one of that name.</summary>
    public static void RegisterFunction(string functionName, ProtoExpressionFunction func) => functionTable[functionName] = func;

    /// <summary>Adds a command that only asks, and changes nothing: the only kind that a condition from outside may call.</summary>
    public static void RegisterPredicate(string functionName, ProtoExpressionFunction func)
    {
        RegisterFunction(functionName, func);
        predicates.Add(functionName);
    }

    /// <summary>
    /// Whether an infix condition that came from outside holds. It may call predicates only; a fault, another command or a
    /// value that is not a truth value counts as false.
    /// </summary>
    public static bool IsConditionTrue(string infix)
    {
        try
        {
            return Evaluate(infix, conditionCache, text => new ProtoExpression(InToPostTransfer.InToPost(text), predicatesOnly: true))
                is true;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            ADebug.LogRoutineError("The condition {0} fails: {1}", infix, error.Message);
            return false;
        }
    }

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

    private static object? Execute(string text, Func<string, string> toPostfix) =>
        Evaluate(text, cache, source => new ProtoExpression(toPostfix(source), predicatesOnly: false));

    private static object? Evaluate(string text, Dictionary<string, Func<object?>> compiledTexts, Func<string, ProtoExpression> parse)
    {
        if (IsUseCatch && valueCache.TryGetValue(text, out var known))
            return known;
        if (!compiledTexts.TryGetValue(text, out var compiled))
            compiledTexts[text] = compiled = parse(text).RPNEvaluate();
        var value = compiled();
        if (IsUseCatch)
            valueCache[text] = value;
        return value;
    }
}
