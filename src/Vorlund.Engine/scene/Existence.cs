using System.Diagnostics.CodeAnalysis;

namespace Vorlund.Engine;

/// <summary>Something that can be destroyed. It then counts as absent, while its fields stay readable.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>The one way to ask whether a node or a component is there.</summary>
public static class Existence
{
    /// <summary>False for null and for a destroyed object.</summary>
    public static bool Exists([NotNullWhen(true)] this IDestroyable? item) => item is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed: <c>instance.Live()?.Refresh()</c>.</summary>
    public static T? Live<T>(this T? item) where T : class, IDestroyable => item.Exists() ? item : null;
}
