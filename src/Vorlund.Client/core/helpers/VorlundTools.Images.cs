namespace Vorlund.Client.Core;

// Pictures downloaded from the image server.
public static partial class VorlundTools
{
    private const string ChecksumKey = "ara";

    /// <summary>Where a downloaded picture is kept. The name must be a plain file name.</summary>
    public static string NetImagePath(string imageName) => Path.Join(FileOperateHelper.StorageFolder, "Image", imageName);

    /// <summary>Whether a downloaded picture may be shown. One that differs from the server's is deleted.</summary>
    public static bool compareImageMd5(string imageName)
    {
        var file = NetImagePath(imageName);
        if (!SafeFile.IsPlainName(imageName) || !File.Exists(file))
            return false;
        var name = imageName.ToLowerInvariant();
        if (ANetModulesDataAtlas.netFileMapper.GetValueOrDefault(name) is not { } listed)
            return true;

        var checksums = Platform.Kind is PlatformKind.IPhone or PlatformKind.MacEditor ? listed.IOSMd5 : listed.AndroidMd5;
        if (GameUtils.CalcFileMD5(file) == checksums.GetValueOrDefault(ChecksumKey))
            return true;
        ADebug.LogError("{0}:md5 unmatched", name);
        File.Delete(file);
        return false;
    }
}
