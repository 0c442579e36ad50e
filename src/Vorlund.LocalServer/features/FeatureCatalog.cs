/*
 * Collects static methods by their attributes, sorts them into lookup tables in the constructor,
 * and calls them by reflection. An instruction, web request or ended timer goes to one method,
 * while news, seeds and login pushes go to as many as match. The tables are only read after
 * construction. A new kind of mark must be indexed in the constructor and also listed in Marks, or
 * All misses the methods that carry only it.
 */
using System.Reflection;

namespace Vorlund.LocalServer;

/// <summary>The handlers and hooks of all features, found by their attributes.</summary>
public sealed class FeatureCatalog
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>What marks a feature's handlers and hooks; before <see cref="All"/>, which reads it as it starts.</summary>
    private static readonly Type[] Marks =
        [typeof(InstructionAttribute), typeof(WebAttribute), typeof(TimerEndAttribute), typeof(OnAttribute),
            typeof(LoginPushAttribute), typeof(SeedAttribute)];

    private readonly List<MethodInfo> methods;
    /// <summary>
    /// A part of the key that a handler does not ask for holds Any: code 95 alone is (95, Any,
    /// Any), with ByteOperation 3 it is (95, 3, Any).
    /// </summary>
    private readonly Dictionary<(int Code, int Byte, int Int32), MethodInfo> instructions;
    /// <summary>
    /// Tried by the "logic" value, then the whole path, then the path's folder, so that "/a/b.png"
    /// falls back to the route "/a/".
    /// </summary>
    private readonly Dictionary<string, MethodInfo> routes;
    private readonly Dictionary<string, MethodInfo> timerEnds;
    private readonly ILookup<Type, MethodInfo> listeners;
    private readonly List<(LoginPushAttribute Mark, MethodInfo Method)> loginPushes;
    private readonly List<MethodInfo> seeds;

    /// <exception cref="ArgumentException">Two handlers claim the same instruction, route or timer.</exception>
    public FeatureCatalog(IEnumerable<Type> types)
        : this([.. types.OrderBy(type => type.FullName, StringComparer.Ordinal).SelectMany(type => type.GetMethods(Statics))])
    {
    }

    /// <param name="methods">Ordered by their types' full names, and in each type as it declares them.</param>
    private FeatureCatalog(List<MethodInfo> methods)
    {
        // Set first, because Marked reads it for each table below.
        this.methods = methods;
        instructions = Marked<InstructionAttribute>()
            .ToDictionary(m => (m.Mark.Code, m.Mark.ByteOperation, m.Mark.Int32Operation), m => m.Method);
        // The "?" is cut because a request's path comes without its query; ConfigPaths keeps it
        // for the client.
        routes = Marked<WebAttribute>().ToDictionary(m => m.Mark.Route.TrimEnd('?'), m => m.Method);
        timerEnds = Marked<TimerEndAttribute>().ToDictionary(m => m.Mark.Kind, m => m.Method);
        // The second parameter's type is the key, so a listener must take the player first and the
        // news second.
        listeners = Marked<OnAttribute>().ToLookup(m => m.Method.GetParameters()[1].ParameterType, m => m.Method);
        // The sort is stable: pushes of equal order keep the order of the methods list.
        loginPushes = [.. Marked<LoginPushAttribute>().OrderBy(m => m.Mark.Order)];
        seeds = [.. Marked<SeedAttribute>().OrderBy(m => m.Mark.Order).Select(m => m.Method)];
        // A "logic" value is no path, so without a ConfigPath its key points at "/".
        ConfigPaths = Marked<WebAttribute>()
            .Where(m => m.Mark.ConfigKey is not null)
            .ToDictionary(m => m.Mark.ConfigKey!, m => m.Mark.ConfigPath ?? (m.Mark.Route.StartsWith('/') ? m.Mark.Route : "/"));
    }

    /// <summary>Every feature of the server, whose marked methods are read from its metadata (<see cref="OwnTypes"/>).</summary>
    public static FeatureCatalog All { get; } = new(
        [.. OwnTypes.StaticMethodsMarked(Marks)
            .OrderBy(method => method.DeclaringType!.FullName, StringComparer.Ordinal)
            .ThenBy(method => method.MetadataToken)]);

    /// <summary>The path that each key of the client's configuration points at.</summary>
    internal IReadOnlyDictionary<string, string> ConfigPaths { get; }

    /// <summary>Runs the request's handler; false when there is none.</summary>
    internal bool Handle(Request request)
    {
        const int any = InstructionAttribute.Any;
        var fields = request.Unread;
        // The most specific handler wins: int32, then byte, then the bare code. A second reader
        // looks at the field, so a miss leaves the request unread; with three bytes left, the
        // int32 is not tried.
        if (fields.Length >= sizeof(int)
            && instructions.TryGetValue((request.Code, any, new WireReader(fields).Int32()), out var handler))
        {
            // Reads the matched field for good, so that the handler starts behind it.
            request.Operation = request.Int32();
        }
        else if (!fields.IsEmpty && instructions.TryGetValue((request.Code, fields.Span[0], any), out handler))
        {
            request.Operation = request.Byte();
        }
        else if (!instructions.TryGetValue((request.Code, any, any), out handler))
        {
            return false;
        }

        Call(handler, request);
        return true;
    }

    /// <summary>The answer to a web request; null when nothing serves it.</summary>
    internal object? Handle(WebCall call) =>
        routes.TryGetValue(call["logic"], out var handler) || routes.TryGetValue(call.Path, out handler)
        || routes.TryGetValue(call.Path[..(call.Path.LastIndexOf('/') + 1)], out handler)
            ? Call(handler, call) ?? ""
            : null;

    internal void Seed(IReadOnlyList<Player> players, Realm? newRealm)
    {
        foreach (var seed in seeds)
        {
            // Without a new realm the single target is null, which OfType drops, so realm seeds do
            // not run.
            IEnumerable<object?> targets = seed.GetParameters()[0].ParameterType == typeof(Realm) ? [newRealm] : players;
            foreach (var target in targets.OfType<object>())
            {
                Call(seed, target);
            }
        }
    }

    internal void PushLogin(Player player, bool afterReply)
    {
        foreach (var (_, method) in loginPushes.Where(push => push.Mark.AfterReply == afterReply))
        {
            Call(method, player);
        }
    }

    /// <summary>
    /// Throws KeyNotFoundException for a kind that no method is marked with.
    /// </summary>
    internal void EndTimer(object owner, RealmTimer timer) => Call(timerEnds[timer.Kind], owner, timer);

    internal void Raise(Player player, object news)
    {
        // Matches the exact runtime type, not a base type; news without listeners does nothing.
        foreach (var listener in listeners[news.GetType()])
        {
            Call(listener, player, news);
        }
    }

    /// <summary>
    /// Exceptions arrive unwrapped, so a Refusal thrown by a handler can be caught as such. A void
    /// method gives null.
    /// </summary>
    private static object? Call(MethodInfo method, params object[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    /// <summary>
    /// Gives a method once for each mark, so one method can serve several codes or routes.
    /// </summary>
    private IEnumerable<(T Mark, MethodInfo Method)> Marked<T>() where T : Attribute =>
        methods.SelectMany(method => method.GetCustomAttributes<T>().Select(mark => (mark, method)));
}
