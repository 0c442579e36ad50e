namespace Vorlund.Client.Alliances;

/// <summary>Two colours of a cell: one for what concerns the player, or stands out, and one for the rest.</summary>
public sealed class SelfColor : Component
{
    public Color selfColor = new(0, 1, 0, 1);
    public Color otherColor = new(1, 1, 1, 1);
}
