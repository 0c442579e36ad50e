namespace Vorlund.Client.Core;

/// <summary>The base of a manager component that a scene may hold, and that is otherwise made on first use.</summary>
public abstract class AutoSingletonManager<T> : Component where T : AutoSingletonManager<T>, new()
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (!_instance.Exists())
            {
                _instance = Scene.Current.Find<T>() ?? new Node(typeof(T).Name).AddComponent<T>();
                _instance.InitManager();
            }
            return _instance;
        }
    }

    /// <summary>Runs when <see cref="Instance"/> had to find or make the component; one placed in a scene does without.</summary>
    protected virtual void InitManager()
    {
    }

    protected override void OnCreate() => _instance = _instance.Live() ?? (T)this;
}
