namespace Vorlund.LocalServer;

/// <summary>The commander as others see them, and what the player's record says beside the currencies.</summary>
public sealed class Profile
{
    public int Level { get; set; } = 1;

    /// <summary>Gained since the current level was reached.</summary>
    public long Experience { get; set; }

    public int SkillPoints { get; set; }

    /// <summary>The id of a Heroicon row.</summary>
    public int Portrait { get; set; } = 1;

    public int Gender { get; set; }

    public string Flag { get; set; } = "";

    public bool HasRenamed { get; set; }

    /// <summary>0 without an alliance.</summary>
    public long AllianceId { get; set; }

    public List<string> SeenGuides { get; } = [];
}

/// <summary>News: the commander has reached a level.</summary>
public sealed record LevelReached(int Level);

/// <summary>The player's might changed: by training, research, a building, a battle or the commander's level.</summary>
public sealed record MightChanged;
