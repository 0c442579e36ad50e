namespace Vorlund.Client.Shops;

/// <summary>The page of the charge shop inside the shop: it names the header's area and the list's for the page that it holds.</summary>
public sealed class ViewRechargeShopLogic : UIViewDataBind
{
    public static ViewRechargeShopLogic? instance;

    public Node? freezeTrans;
    public Node? listviewTrans;
    public Node? wholeTrans;

    private static string? imageUrl;

    /// <summary>Where the shop's pictures that are not packaged come from; empty when the configuration names no server.</summary>
    public static string ImageUrl
    {
        get
        {
            if (imageUrl is not null)
                return imageUrl;
            var platform = Platform.IsEditor ? "Android" : Platform.Kind.ToString();
            imageUrl = string.Format(CultureInfo.InvariantCulture, AppConfig.GetValue("resourcesImageServer"), platform, ImageFolderName);
            ADebug.LogRoutineError("#################{0}", imageUrl);
            return imageUrl;
        }
    }

    /// <summary>The folder of the data folder that keeps downloaded shop pictures.</summary>
    public static string ImageFolderName => "all";

    /// <summary>A banner's picture, packaged or downloaded, with a spinner until it is there. Only a plain name is taken.</summary>
    public static void FillBannerBG(Banner banner, Image? image, Node? spinner)
    {
        if (image is not null)
            AGameTools.SetDownloadImage(banner.bannerImage, image, spinner);
    }

    protected override void StartBegin()
    {
        instance = this;
        freezeTrans = Node.FindDescendant("ListView_gift");
        listviewTrans = Node.FindDescendant("ListView_store");
        wholeTrans = Node.FindDescendant("Panel_shop");
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        base.OnDestroy();
    }
}
