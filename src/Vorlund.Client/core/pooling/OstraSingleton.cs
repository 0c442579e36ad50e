namespace Vorlund.Client.Core;

/// <summary>
/// The base of a component that exists once: found in the scene, or made on a node of its own that is never unloaded.
/// </summary>
public abstract class OstraSingleton<T> : Component where T : Component, new()
{
    protected static T? _instance;

    public static T Instance => _instance = _instance.Live() ?? Scene.Current.Find<T>() ?? Create();

    private static T Create()
    {
        // Stored before it is created, so that its OnCreate may use Instance.
        var component = _instance = new T();
        return new Node("(singleton) " + typeof(T).FullName) { SurvivesUnload = true }.AddComponent(component);
    }
}
