namespace Vorlund.Client.Data;

/// <summary>What a banner leads to.</summary>
public enum AdType
{
    none = 0,
    activity = 1,
    shop = 2,
}
