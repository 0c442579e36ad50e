/*
 * Realm, Timers and StateBag change this data in place, and SaveFile serializes it.
 */
namespace Vorlund.LocalServer;

/// <summary>All that a realm keeps between runs.</summary>
internal sealed class RealmSave
{
    public required long OpenedAt { get; init; }

    /// <summary>
    /// Raised before use, so the first id given is 1001.
    /// </summary>
    public long LastId { get; set; } = 1000;

    public List<Account> Accounts { get; init; } = [];

    public List<RealmTimer> Timers { get; init; } = [];

    public Dictionary<string, object> States { get; init; } = [];
}
