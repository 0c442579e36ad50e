namespace Vorlund.Client.UI;

/// <summary>Shows the pictures that the server may change without an update of the client.</summary>
public static class NetFileManager
{
    public const string ImageFolderName = "all";

    private static string imageUrl = "";

    /// <summary>The image server's base address; empty while none is configured.</summary>
    public static string ImageUrl
    {
        get
        {
            if (imageUrl == "")
            {
                var platform = Platform.IsEditor ? PlatformKind.Android : Platform.Kind;
                imageUrl =
                    string.Format(CultureInfo.InvariantCulture, AppConfig.GetValue("resourcesImageServer"), platform, ImageFolderName);
                ADebug.Log("#################{0}", imageUrl);
            }

            return imageUrl;
        }
    }

    /// <summary>A name that the server lists comes from the image server; any other is the id of a packaged icon.</summary>
    public static void UseNetImage(MyImage? image, string imageName)
    {
        if (!image.Exists())
            return;

        var name = imageName.ToLowerInvariant();
        if (ANetModulesDataAtlas.netFileMapper.TryGetValue(name, out var file))
            image.SetNetImage(ImageUrl, file.fileName);
        else
            image.setSprite(name);
    }
}
