namespace Vorlund.Client.Core;

/// <summary>The base of a plain class that exists once, made on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? sharedInstance;

    public static T Instance
    {
        get
        {
            if (sharedInstance is null)
            {
                sharedInstance = new T();
                sharedInstance.OnConstructor();
            }
            return sharedInstance;
        }
    }

    /// <summary>Runs once the instance is stored, so unlike the constructor it may use <see cref="Instance"/>.</summary>
    protected virtual void OnConstructor()
    {
    }
}
