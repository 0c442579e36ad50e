using System.Text.Json;

namespace Vorlund.LocalServer;

/// <summary>
/// The saved state of all features for one owner, each under the name of its class. State that no class asks for is
/// written back as it was read.
/// </summary>
internal sealed class StateBag(Dictionary<string, object> states)
{
    public T Get<T>() where T : class, new()
    {
        var name = typeof(T).Name;
        var state = states.GetValueOrDefault(name) switch
        {
            null => new T(),
            JsonElement saved => saved.Deserialize<T>(SaveFile.Json) ?? new T(),
            T known => known,
            var other => throw new InvalidOperationException($"{typeof(T)} and {other.GetType()} would be saved under one name."),
        };
        states[name] = state;
        return state;
    }
}
