namespace Vorlund.Client.Expr;

/// <summary>
/// Makes a static method of <see cref="ACustomExpression"/> a command of its own name. A <c>void</c> command yields 0.
/// <list type="bullet">
/// <item>A <c>string</c> parameter takes the text of any value, and <c>object?</c> the value itself.</item>
/// <item>An <c>int</c>, <c>long</c>, <c>float</c> or <c>bool</c> must have that type, unless it is
/// <see cref="ConvertedAttribute"/>.</item>
/// <item>A last <c>params</c> array takes all remaining values.</item>
/// </list>
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute : Attribute
{
    /// <summary>False lets a call bring more values than the command reads, and leave out those with a default.</summary>
    public bool CheckCount { get; init; } = true;

    /// <summary>The command only asks and changes nothing, so conditions that come from the server may call it.</summary>
    public bool Predicate { get; init; }
}

/// <summary>The value is converted to the parameter's type: texts are parsed, and truth values count as 1 and 0.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class ConvertedAttribute : Attribute;

/// <summary>The parameter takes string values only; any other value arrives as null.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class AsStringAttribute : Attribute;
