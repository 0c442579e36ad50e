namespace Vorlund.Client.Core;

/// <summary>Marks a call to a feature that is not there yet. Whoever adds the class searches for its name.</summary>
public static class Pending
{
    /// <summary>Raised with the target's name when the player asked for a feature that is missing.</summary>
    public static event Action<string>? Requested;

    /// <summary>Stands for a call to <paramref name="target"/>, written "Class.Member", and does nothing.</summary>
    public static void Call(string target)
    {
    }

    /// <summary>Stands for a query whose answer is <paramref name="meanwhile"/> as long as the feature is missing.</summary>
    public static T Call<T>(string target, T meanwhile) => meanwhile;

    /// <summary>Stands for a call that a button leads to, and tells the player that it is not available yet.</summary>
    public static void Open(string target) => Requested?.Invoke(target);
}
