using System.Reflection;

namespace Vorlund.Client.Core;

/// <summary>
/// The client's static methods that carry a mark by which a feature registers itself, such as its message handlers and
/// its timers' handlers, found in a pass over the assembly for each mark and kept. A pass reads every method of every
/// type, which takes a start a fifth of a second; <see cref="Boot.GameLauncher.WarmUp"/> makes them on another thread.
/// </summary>
internal static class MarkedMethods
{
    private static readonly Type[] Marks = [typeof(NetAttribute), typeof(TimerHandlersAttribute)];

    private static readonly Lazy<ILookup<Type, MethodInfo>> ByMark = new(Find);

    /// <summary>The methods with this mark, in the order of their types in the assembly and of the methods in each type.</summary>
    public static IEnumerable<MethodInfo> With<T>() where T : Attribute =>
        Array.IndexOf(Marks, typeof(T)) >= 0
            ? ByMark.Value[typeof(T)]
            : throw new ArgumentException($"{typeof(T).Name} is not among the marks that are looked for.", nameof(T));

    public static void WarmUp() => _ = ByMark.Value;

    private static ILookup<Type, MethodInfo> Find() => Marks
        .SelectMany(mark => TypeScan.StaticMethodsMarked(typeof(MarkedMethods).Assembly, mark)
            .Select(method => (Mark: mark, Method: method)))
        .ToLookup(marked => marked.Mark, marked => marked.Method);
}
