using System.Globalization;

namespace Vorlund.Content;

/// <summary>
/// The posts of a kingdom: the king's, the offices that the king fills with the alliance's best, and the prisoners' posts,
/// each with what it adds to or takes from its holder.
/// </summary>
public sealed class KingdomRows : IGenerator
{
    private static readonly (string Id, string Name, (string Buff, string Effect, double Value)[] Buffs)[] Offices =
    [
        ("King", "King", [("kingdom_attack", "Troop attack ", 0.1), ("kingdom_defence", "Troop defence ", 0.1), ("kingdom_gathering", "Gathering speed ", 0.1)]),
        ("Marshal", "Marshal", [("kingdom_attack", "Troop attack ", 0.05)]),
        ("Warden", "Warden", [("kingdom_defence", "Troop defence ", 0.05)]),
        ("Steward", "Steward", [("kingdom_gathering", "Gathering speed ", 0.05)]),
        ("Architect", "Architect", [("kingdom_building", "Building speed ", 0.05)]),
    ];

    private static readonly (string Id, string Name, (string Buff, string Effect, double Value)[] Buffs)[] Prisoners =
    [
        ("Drudge", "Drudge", [("kingdom_gathering", "Gathering speed ", -0.1)]),
        ("Hostage", "Hostage", [("kingdom_attack", "Troop attack ", -0.1)]),
        ("Debtor", "Debtor", [("kingdom_building", "Building speed ", -0.1)]),
        ("Outcast", "Outcast", [("kingdom_defence", "Troop defence ", -0.1)]),
    ];

    /// <summary>The bonus of the player's own to which each buff of a post adds.</summary>
    private static readonly Dictionary<string, string> Targets = new()
    {
        ["kingdom_attack"] = "ATK_ADD",
        ["kingdom_defence"] = "DEF_ADD",
        ["kingdom_gathering"] = "RESOURCE_COLLECTION",
        ["kingdom_building"] = "buildSpeed",
    };

    public static IEnumerable<string> Posts => Offices.Select(post => post.Id);

    public static IEnumerable<string> PrisonerPosts => Prisoners.Select(post => post.Id);

    public void Generate(ContentWriter content)
    {
        foreach (var (buff, effect) in Offices.Concat(Prisoners).SelectMany(post => post.Buffs)
            .Select(entry => (entry.Buff, entry.Effect)).Distinct())
            content.Row("Buff", new { id = buff, buffName = content.Text($"buff_{buff}", effect), buffTarget = Targets[buff] });
        foreach (var (id, name, buffs) in Offices.Concat(Prisoners))
        {
            content.Row("Governmentpost", new
            {
                id,
                name = content.Text($"kingdom_post_{id}", name),
                buff = buffs.Select(entry => $"{entry.Buff}:{entry.Value.ToString(CultureInfo.InvariantCulture)}"),
            });
        }
    }
}
