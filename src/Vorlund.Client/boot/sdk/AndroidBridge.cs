namespace Vorlund.Client.Boot;

/// <summary>Calls static methods of the Android classes that come with the phone build.</summary>
public interface IAndroidBridge
{
    /// <summary>Returns the method's result as text; null when it has none.</summary>
    string? Call(string className, string method, params object[] arguments);
}

/// <summary>The bridge in use. A desktop has no Android classes, so there every call is logged and answers nothing.</summary>
public static class AndroidBridge
{
    /// <summary>An argument for which the bridge passes the current activity.</summary>
    public static readonly object CurrentActivity = new();

    public static IAndroidBridge Current { get; set; } = new Offline();

    /// <summary>Calls the method on Android, and answers null on every other platform.</summary>
    public static string? CallOnAndroid(string className, string method, params object[] arguments) =>
        Platform.IsAndroid ? Current.Call(className, method, arguments) : null;

    private sealed class Offline : IAndroidBridge
    {
        private readonly HashSet<string> mentioned = [];

        public string? Call(string className, string method, params object[] arguments)
        {
            if (mentioned.Add($"{className}.{method}"))
            {
                EngineLog.Info($"{className}.{method} is not available on this device.");
            }

            return null;
        }
    }
}
