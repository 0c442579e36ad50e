namespace Vorlund.Client.City;

/// <summary>What a repair request is about.</summary>
public enum RepairKind : byte
{
    Wall = 0,
    Tower = 1,
}
