using System.Reflection;

namespace Vorlund.Client.Expr;

/// <summary>The command library: what config rows can do and ask. Each feature adds its commands in a file of its own.</summary>
public static partial class ACustomExpression
{
    /// <summary>Registers every <see cref="CommandAttribute"/> method under its own name.</summary>
    public static void Init()
    {
        var methods = typeof(ACustomExpression).GetMethods(BindingFlags.Public | BindingFlags.Static);
        foreach (var method in methods.Where(method => method.IsDefined(typeof(CommandAttribute))))
        {
            ProtoExpressionFunction command = new CommandMethod(method).Invoke;
            if (method.GetCustomAttribute<CommandAttribute>()!.Predicate)
                ProtoExpression.RegisterPredicate(method.Name, command);
            else
                ProtoExpression.RegisterFunction(method.Name, command);
        }
    }

    /// <summary>Both results have been evaluated before the choice is made.</summary>
    [Command]
    public static object? If([Converted] bool test, object? resultIfTrue, object? resultIfFalse) =>
        test ? resultIfTrue : resultIfFalse;
}
