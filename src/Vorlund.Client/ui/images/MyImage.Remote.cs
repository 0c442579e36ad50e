namespace Vorlund.Client.UI;

// Pictures of the image server: PNG files, kept in the data folder between runs.
public partial class MyImage
{
    private static readonly Dictionary<string, Sprite> bufferPool = [];

    /// <summary>Shows a remote picture, downloading it if need be. On any failure the image stays and nobody is called.</summary>
    public void SetNetImage(string? baseAddress, string? imageName, Action? onComplete = null)
    {
        if (string.IsNullOrEmpty(baseAddress) || string.IsNullOrEmpty(imageName))
            return;
        if (!SafeFile.IsPlainName(imageName))
        {
            ADebug.LogError("The picture name {0} is not a plain file name.", imageName);
            return;
        }

        var file = VorlundTools.NetImagePath(imageName);
        if (bufferPool.ContainsKey(file) || VorlundTools.compareImageMd5(imageName))
            ShowStored(file, imageName, onComplete);
        else
            HttpDownloadManager.Instance.DownLoadEnqueue(
                new DownLoadInfo(baseAddress + imageName.ToLowerInvariant(), file, OnDownloaded));

        void OnDownloaded(object sender, HttpDownloadFileCompletedEventArgs end)
        {
            if (end.Error is null && VorlundTools.compareImageMd5(imageName))
                this.Live()?.ShowStored(file, imageName, onComplete);
        }
    }

    public static Sprite? SetNetImageInner(byte[] bytes, string imageName)
    {
        var sprite = Sprite.FromPng(bytes, imageName);
        if (sprite is null)
            ADebug.Log("The file of {0} is not a picture.", imageName);
        return sprite;
    }

    private void ShowStored(string file, string imageName, Action? onComplete)
    {
        if ((bufferPool.GetValueOrDefault(file) ?? Read(file, imageName)) is not { } sprite)
            return;
        Sprite = bufferPool[file] = sprite;
        onComplete?.Invoke();
    }

    /// <summary>Deletes a file that is no picture, so that it is fetched again next time.</summary>
    private static Sprite? Read(string file, string imageName)
    {
        try
        {
            var sprite = SetNetImageInner(File.ReadAllBytes(file), imageName);
            if (sprite is null)
                File.Delete(file);
            return sprite;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ADebug.Log("{0}", exception.Message);
            return null;
        }
    }
}
