namespace Vorlund.Content;

/// <summary>A kind of mech. Its hit points and attack are factors on the common curve.</summary>
public sealed record MechKind(
    string Key, string Name, string Description, Action<Iso> Model, double HitPoints,
    double Attack, int Speed, int Range, MechSkill Skill)
{
    public static IReadOnlyList<MechKind> All { get; } =
    [
        new("warden", "Warden", "A walking rampart that shelters the troops behind its tower shield.",
            MechModels.Warden, 1.3, 0.8, 8, 1,
            new("Bulwark", "Raises the defence of the city that it guards by {0}.", "item_defence", "Guard defence", "A_ImpDefense", 0.05)),
        new("lancer", "Lancer", "A swift hunter whose rail lance cuts through the heaviest plating.",
            MechModels.Lancer, 0.8, 1.3, 12, 3,
            new("Spearhead", "Raises the attack of the march by {0}.", "item_attack", "March attack", "A_ImpAttack", 0.05)),
        new("mammoth", "Mammoth", "A four-legged missile platform that hauls home whatever it wins.", MechModels.Mammoth, 1.1, 1, 7, 4,
            new("Heavy Hauler", "Carries {0} more load.", "item_gather", "Mech load", "A_ImpWeight", 2000)),
    ];

    public string Id => $"mech_{Key}";

    public string FragmentId => $"mech_fragment_{Key}";
}

/// <summary>A mech's skill, whose one buff grows by <paramref name="Step"/> with each star. A step below 1 is a ratio.</summary>
public sealed record MechSkill(string Name, string Description, string Icon, string BuffName, string BuffTarget, double Step);
