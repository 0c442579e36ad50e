namespace Vorlund.Client.Expr;

/// <summary>An expression is malformed, or names a command that does not exist.</summary>
public sealed class ExpressionException(string message) : Exception(message);
