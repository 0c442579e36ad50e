namespace Vorlund.LocalServer;

/// <summary>News for each player on either side: a battle is over, and the attacker has taken the loot. A monster names its row.</summary>
public sealed record BattleFought(Battle Battle, IReadOnlyList<Goods> Loot, string? Monster = null)
{
    /// <summary>The text id that heads the battle's report, where what was fought has a name of its own; else the report's own.</summary>
    public string? Title { get; init; }

    /// <summary>The text id that heads the defenders' copy, where it is not <see cref="Title"/>.</summary>
    public string? DefenceTitle { get; init; }

    /// <summary>Where an attacker that no player leads set out, which its side of the report points to; else the battlefield.</summary>
    public Tile? AttackerFrom { get; init; }
}

/// <summary>News: the player's march has destroyed a monster.</summary>
public sealed record MonsterDefeated(string MonsterId, int Level);

/// <summary>News: the player's drone has looked at a tile.</summary>
public sealed record TileScouted(Tile Tile, Player? Owner, IReadOnlyList<Goods> Troops, IReadOnlyList<Goods> Resources);

/// <summary>News: the player's troops have left a field, or their alliance's super mine, of this level with this much.</summary>
/// <param name="Name">The text id of the place's name, where the kind of field does not give it.</param>
public sealed record FieldGathered(Tile Tile, Goods Yield, int Level = 1, string Name = "");

/// <summary>News: a gold mine has been taken, is held or has been left, by the player's troops.</summary>
public sealed record GoldMineChanged(MapGoldMine Mine);
