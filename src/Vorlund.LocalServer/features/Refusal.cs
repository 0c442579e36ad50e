using System.Diagnostics.CodeAnalysis;

namespace Vorlund.LocalServer;

/// <summary>
/// Thrown to turn a request down: the player gets the text as a tip, and a reply with a failing result.
/// Nothing is undone, so a handler checks first and changes afterwards.
/// </summary>
public sealed class Refusal(string textId, params object[] arguments) : Exception(textId)
{
    /// <summary>The text for a request that a well-behaved client would not have sent.</summary>
    public const string Invalid = "msg_request_invalid";

    public string TextId => Message;

    public object[] Arguments => arguments;

    /// <summary>The result byte of the reply.</summary>
    public int Result { get; init; } = 1;

    public static void Unless([DoesNotReturnIf(false)] bool condition, string textId = Invalid, params object[] arguments) =>
        If(!condition, textId, arguments);

    public static void If([DoesNotReturnIf(true)] bool condition, string textId = Invalid, params object[] arguments)
    {
        if (condition)
        {
            throw new Refusal(textId, arguments);
        }
    }
}
