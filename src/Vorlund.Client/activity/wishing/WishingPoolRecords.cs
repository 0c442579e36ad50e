namespace Vorlund.Client.Activities;

/// <summary>The wins of the two wishing pools, which the pools' panels and their record dialogs list.</summary>
public static class WishingPoolRecords
{
    /// <summary>The first pool's, of the activity type "WishingPool".</summary>
    public static readonly WishingPoolRecordLists<WishingPoolWinningRecord> pool = new();

    /// <summary>The new pool's, of the activity type "NewWishingPool".</summary>
    public static readonly WishingPoolRecordLists<NewWishingPoolWinningRecord> newPool = new();

    /// <summary>Forgets both pools' wins, for the return to login.</summary>
    public static void Clear()
    {
        pool.Clear();
        newPool.Clear();
    }
}
