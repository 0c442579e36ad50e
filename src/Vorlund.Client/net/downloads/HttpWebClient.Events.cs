using System.ComponentModel;

namespace Vorlund.Client.Net;

public delegate void HttpDownloadFileCompletedEventHandler(object sender, HttpDownloadFileCompletedEventArgs e);
public delegate void HttpDownloadProgressChangedEventHandler(object sender, HttpDownloadProgressChangedEventArgs e);
public delegate void HttpDownloadStringCompletedEventHandler(object sender, HttpDownloadStringCompletedEventArgs e);
public delegate void HttpUploadStringCompletedEventHandler(object sender, HttpUploadStringCompletedEventArgs e);

/// <summary>How much of one response has arrived. A total of -1 means that no length was announced.</summary>
public sealed class HttpDownloadProgressChangedEventArgs(long receivedBytes, long totalBytes, object? userState)
    : ProgressChangedEventArgs(totalBytes > 0 ? (int)(receivedBytes * 100 / totalBytes) : 0, userState)
{
    public long received => receivedBytes;
    public long total => totalBytes;

    /// <summary>Between 0 and 1.</summary>
    public float progressPercentageFloat => total > 0 ? (float)received / total : 0;
}

/// <summary>The end of a file download.</summary>
public sealed class HttpDownloadFileCompletedEventArgs(string target, Exception? error, object? userState)
    : AsyncCompletedEventArgs(error, cancelled: false, userState)
{
    public string file => target;
}

/// <summary>The end of a text download.</summary>
public sealed class HttpDownloadStringCompletedEventArgs(string? text, Exception? error, object? userState)
    : AsyncCompletedEventArgs(error, cancelled: false, userState)
{
    public string? result => text;
}

/// <summary>The end of an upload, with the reply.</summary>
public sealed class HttpUploadStringCompletedEventArgs(string? text, Exception? error, object? userState)
    : AsyncCompletedEventArgs(error, cancelled: false, userState)
{
    public string? result => text;
}
