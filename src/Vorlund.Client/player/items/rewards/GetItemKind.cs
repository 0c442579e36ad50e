namespace Vorlund.Client.Player;

/// <summary>What the dialog of received items is opened for.</summary>
public enum GetItemKind
{
    Items,

    /// <summary>A reward that is still to be claimed.</summary>
    Prize,

    /// <summary>An item with which an alliance can be founded.</summary>
    Action,
}
