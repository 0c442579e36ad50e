namespace Vorlund.Client.UI;

/// <summary>Hands every class of the game to a hook.</summary>
public static class ASearchLoad
{
    public static Action<Type>? OnSearchType { get; set; }

    public static void SearchAll()
    {
        if (OnSearchType is { } hook)
            Array.ForEach(Array.FindAll(typeof(ASearchLoad).Assembly.GetTypes(), type => type.IsClass), hook);
    }
}
