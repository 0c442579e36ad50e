/*
 * Finds pictures by id and puts them on screen images. Most paths turn an id into an Iconlist row,
 * whose foldername and uID name the sprite to load; a numbered portrait first goes through a
 * Heroicon row, whose heroIcon is such an id. Commander and shop pictures can come over the
 * network instead, and may then appear only after the call has returned. The setters differ in
 * what a missing sprite does to the image: some keep the old picture, others clear it. Two further
 * methods grey a whole node tree and undo that.
 */
namespace Vorlund.Client.Core;

// Pictures by icon id, which is the id of an Iconlist row.
public static partial class AGameTools
{
    private const byte NumberedPortrait = 0;

    public static Sprite? GetSpriteWithIconListId(string? str)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Iconlist>(str) is not { } icon)
        {
            ADebug.Log("iconList表里缺少字段:" + str + "，找策划配表");
            return null;
        }

        var sprite = AResource.LoadSpriteFromPrefab(icon.foldername, icon.uID);
        if (sprite is null)
            ADebug.Log("缺少图片:" + icon.foldername + "/" + icon.uID + "，找策划");
        return sprite;
    }

    /// <summary>Also shows the sprite, if there is one.</summary>
    public static Sprite? GetSpriteWithIconListId(Image? myImage, string? str)
    {
        var sprite = GetSpriteWithIconListId(str);
        // A missing sprite leaves the old picture in place, and a missing image does not stop the
        // sprite from being returned.
        if (sprite is not null)
            myImage.Live()?.Sprite = sprite;
        return sprite;
    }

    /// <summary>
    /// Does not enable the image, unlike the overload that takes a row. An unknown id is logged
    /// only when there is an image to fill.
    /// </summary>
    public static void SetImageSprite(Image? myImage, string? iconStr)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconStr) is { } icon)
            SetImageSprite(myImage, icon.foldername, icon.uID);
        else if (myImage.Exists())
            EngineLog.Error($"Can not found icon \"{iconStr}\" from IconList!");
    }

    /// <summary>Also enables the image. Without a row or a sprite, nothing changes.</summary>
    public static void SetImageSprite(Image? myImage, Iconlist? icon)
    {
        // The image is tested first, so nothing is loaded without one; the sprite is tested before
        // the image is enabled, so no empty image is switched on.
        if (myImage.Exists() && icon is not null && AResource.LoadSpriteFromPrefab(icon.foldername, icon.uID) is { } sprite)
            (myImage.Sprite, myImage.Enabled) = (sprite, true);
    }

    /// <summary>
    /// Without a live image the right side is not evaluated, so nothing is loaded. A sprite that is
    /// not found is assigned as null and clears the picture.
    /// </summary>
    public static void SetImageSprite(Image? myImage, string folderName, string iconId) =>
        myImage.Live()?.Sprite = AResource.LoadSpriteFromPrefab(folderName, iconId);

    public static Sprite? LoadTexture(string iconID) =>
        AResource.Load<Sprite>("Game/Textures/" + ADataAtlasManager.GetRow<Iconlist>(iconID).uID);

    public static void SetSoldierBadge(Army army, Image? levelImage) => SetImageSprite(levelImage, army.levelIconId);

    public static void SetSoldierBadge(Army army, Node? levelImage) => SetSoldierBadge(army, levelImage?.GetComponent<Image>());

    /// <summary>Shows a commander's large picture, which may have to be downloaded first.</summary>
    public static Sprite? GetHeroIcon(byte id, Image image)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Heroicon>($"{id}") is not { } hero)
            return null;

        NetFileManager.UseNetImage(image as MyImage, hero.heroPic);
        // The sprite held at this moment, which need not be the commander's if that is still
        // downloading.
        return image.Sprite;
    }

    /// <summary>Shows a numbered portrait. Null for any other kind of portrait.</summary>
    public static Sprite? GetHeadIcon(Image? image, byte headId, byte type, string? iconName = null) =>
        GetHeadIconID(headId, type) is { } iconId ? GetSpriteWithIconListId(image, iconId) : null;

    /// <summary>
    /// For headId 5 this reads Heroicon row "5" and returns its heroIcon, which GetHeadIcon looks
    /// up in Iconlist.
    /// </summary>
    public static string? GetHeadIconID(byte headId, byte type, string? iconName = null) =>
        type == NumberedPortrait ? ADataAtlasManager.GetDataWithTypeById<Heroicon>($"{headId}")?.heroIcon : null;

    /// <summary>The small icon of what a building produces, or the empty text.</summary>
    public static string GetResourceBuildIcon(string buildingId) => buildingId switch
    {
        "PowerPlant" or "NuclearReactor" => "powersmall",
        "Smelter" => "metalsmall",
        "Refinery" => "oilsmall",
        "TitaniumPlant" => "alloysmall",
        "TitaniumFactory" => "res_khorium",
        "FoodFact" => "foodsmall",
        _ => "",
    };

    public static string TaskCompleteIconId() => ALocalizeManager.Instance.IsRtl ? "wanchenrenwu" : "wanchenrenwu (2)";

    /// <summary>Shows a shop picture: the packaged one if there is one, else the server's, with a spinner until it is there.</summary>
    public static void SetDownloadImage(string imageId, Image image, Node? spinnerSun = null)
    {
        // A mapped fileName of "gift.v2.png" gives "gift", as the cut is at the first dot. An
        // unmapped id is used itself, cut the same way.
        string name = (ANetModulesDataAtlas.netFileMapper.GetValueOrDefault(imageId)?.fileName ?? imageId).Split('.')[0];
        // Checked before the name enters a resource path or a download; a refused name leaves
        // image and spinner untouched.
        if (!SafeFile.IsPlainName(name))
        {
            ADebug.LogWarning("\"{0}\" is no name of a picture.", name);
            return;
        }

        var packaged = AResource.TryLoad<Sprite>("default/Game/Shop/" + name);
        // Set before the download is requested, so that the callback that hides the spinner has
        // the last word even if it runs at once.
        GameUtility.setActive(spinnerSun, packaged is null);
        if (packaged is not null)
            image.Sprite = packaged;
        else
            (image as MyImage)?.SetNetImage(
                ViewRechargeShopLogicY.ImageUrl, name, () => GameUtility.setActive(spinnerSun, false));
    }

    public static void MakeRectTransformGrey(Node rect) => SetPicturesGrey(rect, true);

    public static void MakeRectTransformNormal(Node rect) => SetPicturesGrey(rect, false);

    private static void SetPicturesGrey(Node node, bool grey)
    {
        // Inactive children are included, so that one shown later already has the right look.
        foreach (var graphic in node.GetComponentsInChildren<Graphic>(includeInactive: true).Where(graphic => graphic is not Label))
            graphic.Grey = grey;
        foreach (var look in node.GetComponentsInChildren<GreyedLook>(includeInactive: true))
            look.Show(grey);
    }
}
