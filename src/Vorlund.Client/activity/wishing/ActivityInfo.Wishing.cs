namespace Vorlund.Client.Activities;

public sealed partial class ActivityInfo
{
    /// <summary>The stones on sale beside the first wishing pool.</summary>
    public readonly WishingPoolPackage wishingPoolPackage = new();

    /// <summary>The stones on sale beside the new wishing pool.</summary>
    public readonly WishingPoolPackage newWishingPoolPackage = new();
}
