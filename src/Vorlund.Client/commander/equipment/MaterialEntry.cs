namespace Vorlund.Client.Commander;

/// <summary>One entry of an equipment row's material list, "item id:count".</summary>
public readonly record struct MaterialEntry(string ItemId, long Count)
{
    /// <summary>An entry without a count, or with one that is not a number, needs none.</summary>
    public static MaterialEntry Parse(string entry)
    {
        var parts = entry.Split(':');
        return new(parts[0], parts.Length > 1 && long.TryParse(parts[1], CultureInfo.InvariantCulture, out var count) ? count : 0);
    }
}
