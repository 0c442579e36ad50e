/*
 * Fits the untyped values of an expression to a command's parameters and calls the command by
 * reflection. Invoke checks the count, reads one value per parameter by position and then makes
 * the call. The parameter list and names are fetched on first use and kept, as one instance serves
 * repeated calls.
 */
using System.Reflection;

namespace Vorlund.Client.Expr;

/// <summary>Calls a <see cref="CommandAttribute"/> method with the values of an expression.</summary>
internal sealed class CommandMethod(MethodInfo method)
{
    private ParameterInfo[] Parameters => field ??= method.GetParameters();

    private string[] Names => field ??= Array.ConvertAll(Parameters, parameter => parameter.Name!);

    private bool ChecksCount { get; } = method.GetCustomAttribute<CommandAttribute>()!.CheckCount;

    public object? Invoke(object?[] args)
    {
        // A params array takes any number of values, so it switches the check off even where
        // CheckCount is true.
        if (ChecksCount && !Parameters.Any(TakesTheRest))
            ProtoExpression.CheckArgCount(method.Name, args, Names);
        var values = Array.ConvertAll(Parameters, parameter => Read(parameter, args));
        // Without this flag, a command's own exception would arrive wrapped in a
        // TargetInvocationException.
        var result = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, values, null);
        return method.ReturnType == typeof(void) ? 0 : result;
    }

    private static bool TakesTheRest(ParameterInfo parameter) => parameter.ParameterType.IsArray;

    private object? Read(ParameterInfo parameter, object?[] args)
    {
        // When no values remain, the command gets an empty array, not null.
        if (TakesTheRest(parameter))
            return ReadRest(parameter, parameter.Position < args.Length ? args[parameter.Position..] : []);
        if (parameter.Position < args.Length)
            return Read(parameter, parameter.ParameterType, args[parameter.Position]);
        return parameter.HasDefaultValue
            ? parameter.DefaultValue
            : throw new ArgumentException($"{method.Name} lacks its argument {parameter.Name}.");
    }

    private Array ReadRest(ParameterInfo parameter, object?[] rest)
    {
        var type = parameter.ParameterType.GetElementType()!;
        var values = Array.CreateInstance(type, rest.Length);
        for (var i = 0; i < rest.Length; i++)
            values.SetValue(Read(parameter, type, rest[i]), i);
        return values;
    }

    private object? Read(ParameterInfo parameter, Type type, object? value)
    {
        if (type == typeof(string))
            return parameter.IsDefined(typeof(AsStringAttribute)) ? value as string : ExpressionValue.ToText(value);
        // The type must match exactly: a boxed int is no long, so 5 fails for a plain long
        // parameter and needs Converted.
        if (type == typeof(object) || type.IsInstanceOfType(value))
            return value;
        // A null counts as 0, which becomes false for a bool.
        if (parameter.IsDefined(typeof(ConvertedAttribute)))
            return Convert.ChangeType(value ?? 0, type, CultureInfo.InvariantCulture);
        throw new InvalidCastException(
            $"{method.Name} needs {parameter.Name} as {type.Name}, but got {ExpressionValue.TypeName(value)}.");
    }
}
