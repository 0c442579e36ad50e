using System.Text;

namespace Vorlund.Client.Net;

/// <summary>The result of a <see cref="WebHttp"/> request. It settles when the request is done.</summary>
public sealed class WebHttpParam
{
    public const int BUFFERSIZE = 1024;

    /// <summary>The whole body; null unless the request succeeded.</summary>
    public byte[]? bytes;

    /// <summary>Negative while the server has announced no length.</summary>
    public volatile float progress;

    public long totalDataLen = -1;

    /// <summary>Stays -1 on success.</summary>
    public int status = -1;

    /// <summary>Null unless the request failed.</summary>
    public string? error;

    public string Text => Encoding.UTF8.GetString(bytes ?? []);

    internal void Complete(MemoryStream dataStream) => bytes = dataStream.ToArray();

    internal void Failed(int errorStatus)
    {
        status = errorStatus;
        error = $"ERROR CODE {errorStatus}";
    }
}
