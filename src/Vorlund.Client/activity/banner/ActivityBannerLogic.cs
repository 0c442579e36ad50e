namespace Vorlund.Client.Activities;

/// <summary>The picture and title of the activity chosen in the activity list, lent to each dialog that has room for it.</summary>
public sealed class ActivityBannerLogic : Component
{
    private const string TemplatePath = "default/Game/Prefabs/activity_shopbanner";
    private const string ShopPictures = "default/Game/Shop/";

    private static Node? bannerGo;

    public MyImage? image;
    public Label? title;

    /// <summary>Places the one banner into a rectangle, filled from the chosen activity.</summary>
    public static ActivityBannerLogic? SetBanner(Node rect)
    {
        if (rect.GetComponent<Image>() is { } placeholder)
            placeholder.Destroy();
        if (!bannerGo.Exists())
            bannerGo = AResource.TryLoad<Template>(TemplatePath)?.Instantiate(rect);
        if (bannerGo is not { } banner)
            return null;
        banner.Size = rect.Size;
        banner.SetParent(rect);
        (banner.LocalPosition, banner.LocalScale) = (Vector3.Zero, Vector3.One);
        var logic = banner.GetComponent<ActivityBannerLogic>();
        logic?.SetData();
        banner.SetActive(true);
        return logic;
    }

    /// <summary>The name of an activity's picture: what follows the first "_" of its icon id, or the whole id.</summary>
    public static string PictureName(string iconId) => iconId.IndexOf('_') is >= 0 and var at ? iconId[(at + 1)..] : iconId;

    /// <summary>
    /// Fills the banner from the chosen activity. Inside the main centre that is the activity open there, which the card
    /// list's choice is not when a tab was picked since.
    /// </summary>
    public void SetData()
    {
        var chosen = ViewMainActivityCenterLogic.IsShown ? ANetModulesDataAtlas.activityInfo.curActivityInfo : ViewActivityCenterAdapter.activityInfo;
        if (chosen is not { } summary)
            return;
        title?.Text = summary.name.ToI18NString();
        if (image is null)
            return;
        var name = PictureName(summary.iconId);
        if (ANetModulesDataAtlas.netFileMapper.GetValueOrDefault(name) is { } listed)
            name = listed.fileName.Split('.')[0];
        if (!SafeFile.IsPlainName(name))
        {
            ADebug.LogWarning("\"{0}\" is no name of a picture.", name);
            return;
        }

        if (AResource.TryLoad<Sprite>(ShopPictures + name) is { } packaged)
            image.Sprite = packaged;
        else if (ANetModulesDataAtlas.netFileMapper.ContainsKey(PictureName(summary.iconId)))
            image.SetNetImage(ViewRechargeShopLogicY.ImageUrl, name, () => { });
    }

    /// <summary>A closing dialog hands the banner back, hidden, so that the next one can take it.</summary>
    public void OnBeginClose(Dialog dialog)
    {
        Node.SetActive(false);
        Node.SetParent(AUIManager.instance.uiCamera.Node);
    }
}
