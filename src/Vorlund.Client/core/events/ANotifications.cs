/*
 * Holds the static hooks through which model code tells views that something changed, grouped by
 * player, city, activities, map and social matters. A view subscribes to an event or delegate
 * field, and the code that changed the model calls the matching On... method, which passes its
 * arguments on unaltered. Nothing is queued or remembered: a raise without subscribers is lost,
 * and a late subscriber must read the current state itself. Because the hooks are static, a
 * subscriber stays referenced until it removes its handler.
 */
namespace Vorlund.Client.Core;

/// <summary>
/// The game-wide change events, raised after the model has changed. Handlers run at once on the caller's thread;
/// one that throws ends the raise, and the raiser sees the failure.
/// </summary>
public static partial class ANotifications
{
    /// <summary>
    /// Delegate types with the same signature are still distinct, so a stored OnGoldChangeHandler
    /// cannot be added to onPowerChange, although a method name or lambda converts to either.
    /// </summary>
    public delegate void OnGameLoadedHandler();
    public delegate void OnGoldChangeHandler();
    public delegate void OnPowerChangeHandler();
    public delegate void OnVipChangedHandler();
    /// <summary>
    /// The handler gets the id of the changed resource but not the new amount, which it has to look
    /// up.
    /// </summary>
    public delegate void OnResouceChangeHandler(string resouceID);
    public delegate void OnResouceChangeOnceHandler();
    public delegate void OnItemChangeHandler();
    public delegate void OnPlunderDataChangeHandler();
    public delegate void OnActivityDetailInfoHandler();
    public delegate void OnActivityDetailInfo_ById_Handler(int id);
    public delegate void OnActivityMechSummonDoHandler();
    public delegate void OnActivitySummaryInfoHandler();
    public delegate void OnFavoriteCoordChangedHandler();
    public delegate void OnChatChangeHandler();

    // The player
    public static event OnGameLoadedHandler? onGameLoaded;
    public static event OnGoldChangeHandler? onGoldChange;
    public static event OnPowerChangeHandler? onPowerChange;
    public static event OnVipChangedHandler? onVipChanged;
    /// <summary>
    /// A public delegate field, not an event: code outside this class can assign or invoke it.
    /// Subscribe with += and leave with -=, since a plain = drops the handlers that others have
    /// added. The same holds for the other hooks here that are declared without the event keyword.
    /// </summary>
    public static Action? OnUserInfoChangedHandler;
    public static Action? OnUserHeadChangedHandler;
    public static Action? OnUserNameChangedHandler;
    public static Action? OnHonorWallChangedHandler;
    public static Action<byte>? OnNameValidatedHandler;
    public static event Action? OnChangeFlagEvent;
    /// <summary>
    /// The bool is true when the dialog became active and false when it stopped being so.
    /// </summary>
    public static event Action<Dialog, bool>? onDialogActiveChanged;

    public static void OnDialogActiveChanged(Dialog dialog, bool isActive) => onDialogActiveChanged?.Invoke(dialog, isActive);

    /// <summary>
    /// Only the declaring class can invoke an event, so outside code has to raise it through a
    /// method like this one. The ?. makes a raise without subscribers do nothing.
    /// </summary>
    public static void OnGameLoaded() => onGameLoaded?.Invoke();
    public static void OnGoldChange() => onGoldChange?.Invoke();
    public static void OnPowerChange() => onPowerChange?.Invoke();
    public static void OnVipChanged() => onVipChanged?.Invoke();
    public static void OnUserInfoChanged() => OnUserInfoChangedHandler?.Invoke();
    public static void OnUserHeadChanged() => OnUserHeadChangedHandler?.Invoke();
    public static void OnUserNameChanged() => OnUserNameChangedHandler?.Invoke();
    public static void OnHonorWallChanged() => OnHonorWallChangedHandler?.Invoke();
    /// <summary>
    /// The byte goes to the handlers uninterpreted, so each handler has to know the result codes.
    /// </summary>
    public static void OnNameValidated(byte result) => OnNameValidatedHandler?.Invoke(result);
    public static void OnChangeFlagReceived() => OnChangeFlagEvent?.Invoke();

    // The city and its stores
    public static event OnResouceChangeHandler? onResouceChange;
    /// <summary>
    /// Carries no resource id and is independent of onResouceChange: raising one does not raise the
    /// other, so a view that needs both must subscribe to both.
    /// </summary>
    public static event OnResouceChangeOnceHandler? onResouceOnceChange;
    public static event OnItemChangeHandler? onItemChange;
    public static Action? OnItemUsedHandler;
    public static event OnPlunderDataChangeHandler? onPlunderDataChange;
    public static Action? OnBuildQueueChangedHandler;
    public static Action? OnMainCastleBuffChangedHandler;

    public static void OnResouceChange(string resouceID) => onResouceChange?.Invoke(resouceID);
    public static void OnResouceOnceChange() => onResouceOnceChange?.Invoke();
    public static void OnItemChange() => onItemChange?.Invoke();
    public static void OnItemUsed() => OnItemUsedHandler?.Invoke();
    public static void OnPlunderDataChange() => onPlunderDataChange?.Invoke();
    public static void OnBuildQueueChanged() => OnBuildQueueChangedHandler?.Invoke();
    public static void OnMainCastleBuffChanged() => OnMainCastleBuffChangedHandler?.Invoke();

    // Activities
    public static event OnActivityDetailInfoHandler? onActivityDetailInfoChange;
    /// <summary>
    /// Separate from onActivityDetailInfoChange, which names no activity. A raise with id 7 reaches
    /// only the subscribers here, and they have to compare the id with their own.
    /// </summary>
    public static event OnActivityDetailInfo_ById_Handler? onActivityDetailInfo_ById_Change;
    /// <summary>
    /// Despite the Handler suffix this is an event, so outside code can only add or remove handlers
    /// and raises it through OnActivityMechSummonDoChange.
    /// </summary>
    public static event OnActivityMechSummonDoHandler? onActivityMechSummonDoHandler;
    public static event OnActivitySummaryInfoHandler? onSummaryInfoChange;

    public static void OnActivityDetailInfoChange() => onActivityDetailInfoChange?.Invoke();
    public static void OnActivityDetailInfo_ById_Change(int id) => onActivityDetailInfo_ById_Change?.Invoke(id);
    public static void OnActivityMechSummonDoChange() => onActivityMechSummonDoHandler?.Invoke();
    public static void OnSummaryInfoChange() => onSummaryInfoChange?.Invoke();

    // The world map and marches
    public static event OnFavoriteCoordChangedHandler? onFavoriteCoordChanged;
    public static Action? OnOutsideTroopsChangedHandler;
    public static Action? OnMarchMaxCountChangedHandler;
    public static Action? OnLittleMapChangedHandler;
    public static Action? OnAttackMeTroopChangedHandler;
    public static Action<int>? OnFightReduceHandler;
    /// <summary>
    /// Removal identifies the object by its database id, a long, while the change hook below passes
    /// a map position, an int. The two arguments cannot be matched directly.
    /// </summary>
    public static Action<long>? OnWorldMapObjectRemovedHandler;
    public static Action<int>? OnWorldMapObjectChangedHandler;
    public static Action? OnExpeditionStartedHandler;
    public static Action? OnTroopRetreatedHandler;
    /// <summary>
    /// An event, unlike the similarly named fields above, so it cannot be replaced by assignment.
    /// </summary>
    public static event Action? OnKingdomInfoReceivedHandler;

    public static void OnFavoriteCoordChanged() => onFavoriteCoordChanged?.Invoke();
    public static void OnOutsideTroopsChanged() => OnOutsideTroopsChangedHandler?.Invoke();
    public static void OnMarchMaxCountChanged() => OnMarchMaxCountChangedHandler?.Invoke();
    public static void OnLittleMapChanged() => OnLittleMapChangedHandler?.Invoke();
    public static void OnAttackMeTroopChanged() => OnAttackMeTroopChangedHandler?.Invoke();
    public static void OnFightReduced(int state) => OnFightReduceHandler?.Invoke(state);
    public static void OnWorldMapObjectRemoved(long databaseID) => OnWorldMapObjectRemovedHandler?.Invoke(databaseID);
    public static void OnWorldMapObjectChanged(int position1D) => OnWorldMapObjectChangedHandler?.Invoke(position1D);
    public static void OnExpeditionStarted() => OnExpeditionStartedHandler?.Invoke();
    public static void OnTroopRetreated() => OnTroopRetreatedHandler?.Invoke();
    public static void OnKingdomInfoReceived() => OnKingdomInfoReceivedHandler?.Invoke();

    // Chat, friends and accounts
    public static event OnChatChangeHandler? onChatChange;
    public static event Action? OnFriendsUpdatedHandler;
    public static event Action? OnFriendOperationsUpdatedHandler;
    public static event Action? OnPhoneBindReceivedEvent;
    /// <summary>
    /// The arguments are the username, then the password. Both are strings, so the compiler does
    /// not notice a handler that takes them in the other order.
    /// </summary>
    public static event Action<string, string>? OnBindedAccountReceivedEvent;
    public static event Action<byte>? OnVerificationReceivedEvent;

    public static void OnChatChange() => onChatChange?.Invoke();
    public static void OnFriendsUpdated() => OnFriendsUpdatedHandler?.Invoke();
    public static void OnFriendOperationsUpdated() => OnFriendOperationsUpdatedHandler?.Invoke();
    public static void OnPhoneBindResultReceived() => OnPhoneBindReceivedEvent?.Invoke();
    public static void OnBindedAccountReceived(string username, string password) =>
        OnBindedAccountReceivedEvent?.Invoke(username, password);
    public static void OnVerificationReceived(byte result) => OnVerificationReceivedEvent?.Invoke(result);
}
