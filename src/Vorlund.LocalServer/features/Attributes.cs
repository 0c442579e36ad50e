namespace Vorlund.LocalServer;

/// <summary>Marks <c>static void Handle(Request request)</c> as the handler of an instruction.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class InstructionAttribute(int code) : Attribute
{
    internal const int Any = int.MinValue;

    public int Code => code;

    /// <summary>Takes only the requests whose first field is this byte. The handler reads on behind it.</summary>
    public int ByteOperation { get; init; } = Any;

    /// <summary>Takes only the requests whose first field is this int32. The handler reads on behind it.</summary>
    public int Int32Operation { get; init; } = Any;
}

/// <summary>
/// Marks <c>static object Handle(WebCall call)</c> as the handler of a "logic" value, or of a path when the route starts
/// with a slash (end it with "?" if the client appends its query without one, or with "/" to serve the files of that folder).
/// A text or a byte array is sent as it is, anything else as JSON.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class WebAttribute(string route) : Attribute
{
    public string Route => route;

    /// <summary>The key of the client's configuration that is to hold this handler's address.</summary>
    public string? ConfigKey { get; init; }

    /// <summary>The path that the configuration gives instead of the route, for a client that adds the rest itself.</summary>
    public string? ConfigPath { get; init; }
}

/// <summary>
/// Marks <c>static void Seed(Player player)</c>, run for each account that is made, or <c>static void Seed(Realm realm)</c>,
/// run once in a new realm. Lower orders run first, for all players, before the next order runs for any.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SeedAttribute(int order = 1000) : Attribute
{
    public int Order => order;
}

/// <summary>Marks <c>static void Push(Player player)</c>, run when the player enters the game; lower orders first.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LoginPushAttribute(int order = 1000) : Attribute
{
    public int Order => order;

    /// <summary>Sends after the enter-game reply, not before it.</summary>
    public bool AfterReply { get; init; }
}

/// <summary>Marks <c>static void End(Player player, RealmTimer timer)</c>; a timer of the realm takes a Realm instead.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TimerEndAttribute(string kind) : Attribute
{
    public string Kind => kind;
}

/// <summary>Marks <c>static void Hear(Player player, TNews news)</c>, run by <see cref="Player.Raise"/> for that type.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnAttribute : Attribute;
