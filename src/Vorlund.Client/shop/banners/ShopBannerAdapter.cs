/*
 * Supplies the banner strip with its data and fills its cells. Initialize sets the page delay and
 * builds the lists through UpdateData, then hands itself to ShopBannerLogic, which pages the strip
 * and calls UpdateData again when the adverts change. FillItemData draws the picture through
 * FillPicture and leaves texts and the tap action to AdsBannerMapper. ShopBannerAdapterFat
 * replaces only the source of the data, listing activities where the base lists goods.
 */
namespace Vorlund.Client.Shops;

/// <summary>The banners of the shop's strip: its special offers, or its low-price goods when it has none.</summary>
public class ShopBannerAdapter : ListViewAdapter
{
    /// <summary>Seconds between pages, from the server's first advert; 0 holds the strip still.</summary>
    public static int delay = DefaultDelay;

    private const int DefaultDelay = 8;
    private const string ShopPictures = "default/Game/Shop/";

    public readonly List<AdvertiseBanner> advertiseBanners = [];
    /// <summary>
    /// Runs parallel to advertiseBanners when the strip shows goods: the same index gives a banner
    /// and its goods. It stays empty for activities.
    /// </summary>
    public readonly List<GoldExchangeItem> adsGoodsInfos = [];
    public string finalUrl = "";
    public ShopTabType selectShopTabType = ShopTabType.SPECIAL_OFFER;

    /// <summary>The picture of a banner: the packaged one, else the server's listed file, else an icon of that name.</summary>
    public static void FillPicture(string iconId, Image image, Node? spinner, string address)
    {
        GameUtility.setActive(spinner, true);
        if (ANetModulesDataAtlas.netFileMapper.GetValueOrDefault(iconId) is { } listed)
        {
            // Keeps what stands before the first dot: "sale.png" gives "sale", and "sale.v2.png"
            // gives "sale" too.
            var name = listed.fileName.Split('.')[0];
            // The name comes from the server's list and is joined to a resource path, so anything
            // but a plain name ends here with the spinner hidden.
            if (!SafeFile.IsPlainName(name))
            {
                ADebug.LogWarning("\"{0}\" is no name of a picture.", name);
                GameUtility.setActive(spinner, false);
                return;
            }

            // A packaged picture shows at once and ends the spinner; otherwise the spinner turns
            // until the callback of SetNetImage hides it.
            if (AResource.TryLoad<Sprite>(ShopPictures + name) is { } packaged)
            {
                image.Sprite = packaged;
                GameUtility.setActive(spinner, false);
            }
            else
            {
                (image as MyImage)?.SetNetImage(address, name, () => GameUtility.setActive(spinner, false));
            }

            return;
        }

        // An id that is not listed needs no download, so the spinner stops before the local
        // lookups. If neither finds a picture, the image keeps the one it had.
        GameUtility.setActive(spinner, false);
        if (SafeFile.IsPlainName(iconId) && AResource.TryLoad<Sprite>(ShopPictures + iconId) is { } shopPicture)
            image.Sprite = shopPicture;
        else if (ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconId) is not null)
            AGameTools.SetImageSprite(image, iconId);
    }

    public override void Initialize()
    {
        finalUrl = ViewRechargeShopLogicY.ImageUrl;
        // With no adverts the delay is 8 seconds. The field is static, so the strip initialized
        // last sets the delay for both kinds.
        delay = ANetModulesDataAtlas.advertiseInfoList is [var first, ..] ? first.delay : DefaultDelay;
        UpdateData();
        // Has to come last: ShopBannerLogic reads the delay to decide whether to page, and the
        // count to show the page marks.
        GetComponentInParent<ShopBannerLogic>()?.Initialize(this);
    }

    public override int GetCount() => advertiseBanners.Count;

    /// <summary>
    /// Clears both lists before filling them, so that repeated calls do not pile up banners.
    /// </summary>
    public virtual void UpdateData()
    {
        advertiseBanners.Clear();
        adsGoodsInfos.Clear();
        GetShopAds();
    }

    public override void FillItemData(Node item, int cellindex)
    {
        if (item.GetComponent<AdsBannerMapper>() is not { } cell)
            return;
        var banner = advertiseBanners[cellindex];
        if (cell.picture is { } picture)
            FillPicture(banner.iconId, picture, cell.spinner, finalUrl);
        cell.bannerName.Text = banner.desc.ToI18NString();
        cell.panelTimer?.SetActive(false);
        // The type is tested before adsGoodsInfos is touched, because that list is empty in an
        // activity strip and indexing it would throw.
        if (banner.adType == AdType.activity)
            cell.ShowActivity(banner);
        else
            cell.ShowGoods(adsGoodsInfos[cellindex], cellindex, selectShopTabType);
    }

    protected override void OnDestroy()
    {
        HttpDownloadManager.Instance.ClearDownloadQueue();
        base.OnDestroy();
    }

    private void GetShopAds()
    {
        // AddGoods fills the lists as well as counting. When it returns 0 nothing was added, so
        // low-price goods start at index 0: no special offers and three low-price goods give three
        // banners on LOW_PRICE.
        selectShopTabType = AddGoods(ShopTabType.SPECIAL_OFFER) > 0 ? ShopTabType.SPECIAL_OFFER : ShopTabType.LOW_PRICE;
        if (selectShopTabType == ShopTabType.LOW_PRICE)
            AddGoods(ShopTabType.LOW_PRICE);
    }

    private int AddGoods(ShopTabType tab)
    {
        var listed = ExchangeController.Instance.GoldExchangeListWithTabType(tab) ?? [];
        foreach (var goods in listed)
        {
            // Both lists grow in the same step, which keeps their indexes matched for
            // FillItemData.
            advertiseBanners.Add(new AdvertiseBanner(goods.Name, goods.adsImage, AdType.shop, goods.productId));
            adsGoodsInfos.Add(goods);
        }

        return listed.Count;
    }
}

/// <summary>The banners of the activity strip: the server's adverts that lead to an activity.</summary>
public sealed class ShopBannerAdapterFat : ShopBannerAdapter
{
    public override void UpdateData()
    {
        advertiseBanners.Clear();
        adsGoodsInfos.Clear();
        GetActivityAds();
    }

    /// <summary>
    /// Joins the banners of all adverts into one list in the server's order, keeping only those of
    /// the activity type.
    /// </summary>
    private void GetActivityAds() => advertiseBanners.AddRange(ANetModulesDataAtlas.advertiseInfoList
        .SelectMany(info => info.advertiseBannerList).Where(banner => banner.adType == AdType.activity));
}
