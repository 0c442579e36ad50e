namespace Vorlund.Client.Core;

// The change of a single march.
public static partial class ANotifications
{
    /// <summary>Gets the march and a <see cref="MarchChange"/>.</summary>
    public static Action<WorldExpeditionTroop, byte>? OnExpeditionChangedHandler;

    public static void OnExpeditionChanged(WorldExpeditionTroop expeditionTroop, byte battletype) =>
        OnExpeditionChangedHandler?.Invoke(expeditionTroop, battletype);
}
