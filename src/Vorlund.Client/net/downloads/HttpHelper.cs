/*
 * Wraps HttpWebClient in single calls that build a client, attach the handlers and only then start
 * the operation, so that no event is missed. LoadString logs a failure and returns text all the
 * same, while the asynchronous calls hand it to the completion handler and return the client at
 * once.
 */
using System.Net;
using System.Text;

namespace Vorlund.Client.Net;

/// <summary>One-call web requests, each on a client of its own. Handlers run on a worker thread.</summary>
public static class HttpHelper
{
    /// <summary>Blocks. Gives the empty text on a failure.</summary>
    public static string LoadString(string address, Encoding encoding)
    {
        try
        {
            // Transfer failures arrive as WebException, since the client wraps them; the other
            // kinds caught below cover an address that cannot be made into a Uri.
            return new HttpWebClient { Encoding = encoding }.DownloadString(address);
        }
        catch (Exception error) when (error is WebException or ArgumentException or UriFormatException)
        {
            ADebug.LogError("{0}", error.Message);
            return "";
        }
    }

    public static HttpWebClient LoadStringAsync(
        string address, Encoding encoding, HttpDownloadStringCompletedEventHandler? onCompleted, int timeout = 0)
    {
        var client = TextClient(address, encoding, timeout);
        client.DownloadStringCompleted += onCompleted;
        client.DownloadStringAsync(HttpWebClient.MakeUri(address));
        return client;
    }

    public static HttpWebClient PostStringAsync(
        string address, Encoding encoding, HttpUploadStringCompletedEventHandler? onCompleted, int timeout = 0)
    {
        var client = TextClient(address, encoding, timeout);
        client.UploadStringCompleted += onCompleted;
        client.UploadStringAsync(HttpWebClient.MakeUri(address), "POST", "");
        return client;
    }

    /// <summary>
    /// An address that MakeUri rejects throws here, at the caller; failures of the transfer itself
    /// reach onCompleted.
    /// </summary>
    public static HttpWebClient LoadFileAsync(string address, string file, bool resume,
        HttpDownloadProgressChangedEventHandler? onProgress, HttpDownloadFileCompletedEventHandler? onCompleted)
    {
        var client = new HttpWebClient { IsBreakpoint = resume };
        client.DownloadProgressChanged += onProgress;
        client.DownloadFileCompleted += onCompleted;
        client.DownloadFileAsync(HttpWebClient.MakeUri(address), file);
        return client;
    }

    private static HttpWebClient TextClient(string address, Encoding encoding, int timeout)
    {
        ADebug.Log("LoadStringAsync:{0}", GameUtils.RedactUrl(address));
        var client = new HttpWebClient { Encoding = encoding };
        // Zero or less keeps the client's 30,000 milliseconds. The limit covers the wait for the
        // response to begin, not the reading of its body.
        if (timeout > 0)
            client.TimeOut = timeout;
        return client;
    }
}
