namespace Vorlund.Client.Activities;

/// <summary>The popup of what a claim gave, read from the reward text that the claiming row set before it claimed.</summary>
internal static class ClaimedRewards
{
    private const char Entries = ',';
    private const int PerPopup = 4;

    /// <summary>
    /// Fills the two lists from entries of a kind, an id and a count, and shows them four to a popup. An entry whose icon is
    /// unknown is left out. False when nothing was shown.
    /// </summary>
    public static bool Show(string rewards, char fields, List<Iconlist> icons, List<int> counts, Func<string, string, string?> iconOf)
    {
        icons.Clear();
        counts.Clear();
        foreach (var entry in rewards.Split(Entries, StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Split(fields) is not [var kind, var id, var count]
                || ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconOf(kind, id)) is not { } icon)
                continue;
            icons.Add(icon);
            counts.Add((int)Math.Clamp(ActivityNumbers.Whole(count), 0, int.MaxValue));
        }

        if (icons.Count == 0)
            return false;
        AUIManager.ShowRewardList(icons, counts, PerPopup);
        return true;
    }

    public static string? ItemIcon(string id) => ADataAtlasManager.GetDataWithTypeById<Item>(id)?.iconId;
}
