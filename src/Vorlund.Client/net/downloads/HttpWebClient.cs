/*
 * Runs one web or local-file operation at a time, either blocking its caller or on a worker that
 * raises an event at the end. The public operations hand a transfer to RunBlocking or RunOnWorker,
 * which take the busy flag, run it and release the flag even if it failed. Text and data
 * operations collect the body in memory through ReadAll, while file downloads write to a part
 * file. Encoding and the time limits are read while an operation runs, so set them before it
 * starts.
 */
using System.Net;
using System.Text;
using System.Threading;

namespace Vorlund.Client.Net;

/// <summary>Downloads and uploads, one at a time. The events of the asynchronous operations are raised on a worker thread.</summary>
public sealed partial class HttpWebClient
{
    private const int DefaultTimeOut = 30_000;

    private int is_busy;

    public event HttpDownloadFileCompletedEventHandler? DownloadFileCompleted;
    public event HttpDownloadProgressChangedEventHandler? DownloadProgressChanged;
    public event HttpDownloadStringCompletedEventHandler? DownloadStringCompleted;
    public event HttpUploadStringCompletedEventHandler? UploadStringCompleted;

    public Encoding Encoding
    {
        private get; set =>
        field = value ?? throw new ArgumentNullException(nameof(Encoding));
    } = Encoding.UTF8;
    public bool IsBusy => Volatile.Read(ref is_busy) != 0;

    /// <summary>File downloads go on from the part file that an earlier attempt left.</summary>
    public bool IsBreakpoint { get; set; }

    /// <summary>Milliseconds until the response must begin.</summary>
    public int TimeOut { get; set; } = DefaultTimeOut;

    /// <summary>Milliseconds that one read of the body may take.</summary>
    public int ReadTimeOut { get; init; } = DefaultTimeOut;

    /// <summary>A text that is no absolute address names a local file.</summary>
    public static Uri MakeUri(string path) =>
        Uri.TryCreate(path, UriKind.Absolute, out var uri) ? uri : new Uri(Path.GetFullPath(path));

    /// <summary>
    /// Works on encoded bytes, not on characters: in UTF-8 "a b" becomes a%20b and "é" becomes
    /// %c3%a9. Bytes from 128 up are always escaped, as IsSafe passes only ASCII.
    /// </summary>
    public static string? UrlEncode(string? text, Encoding? encoding = null) => text is null
        ? null
        : string.Concat((encoding ?? Encoding.UTF8).GetBytes(text).Select(each =>
            IsSafe((char)each) ? $"{(char)each}" : $"%{each:x2}"));

    public static bool IsSafe(char character) => char.IsAsciiLetterOrDigit(character) || "!'()*-._".Contains(character);

    public byte[] DownloadData(Uri address) => RunBlocking(() => ReadAll(Get(address), onProgress: null));

    public string DownloadString(string address) => Encoding.GetString(DownloadData(MakeUri(address)));

    public byte[] UploadData(Uri address, string? method, byte[] data) =>
        RunBlocking(() => ReadAll(Upload(address, method, data), onProgress: null));

    public string UploadString(Uri address, string? method, string data) =>
        Encoding.GetString(UploadData(address, method, Encoding.GetBytes(data)));

    /// <summary>
    /// Failures reach the event as they were thrown, without the WebException that ReadAll puts
    /// around those of the text operations.
    /// </summary>
    public void DownloadFileAsync(Uri address, string fileName, object? userToken = null) => RunOnWorker(
        () => DownloadFileCoreWithResume(address, fileName, userToken),
        (_, error) => DownloadFileCompleted?.Invoke(this, new(fileName, error, userToken)));

    public void DownloadStringAsync(Uri address, object? userToken = null) => RunOnWorker(
        async () => Encoding.GetString(await ReadAll(Get(address), ReportTo(userToken))),
        (text, error) => DownloadStringCompleted?.Invoke(this, new(text, error, userToken)));

    /// <summary>
    /// The text is encoded inside the worker's function, so that a failure there goes to the event
    /// as well.
    /// </summary>
    public void UploadStringAsync(Uri address, string? method, string data, object? userToken = null) => RunOnWorker(
        async () => Encoding.GetString(await ReadAll(Upload(address, method, Encoding.GetBytes(data)), onProgress: null)),
        (text, error) => UploadStringCompleted?.Invoke(this, new(text, error, userToken)));

    private static HttpRequestMessage Get(Uri address) => new(HttpMethod.Get, address);

    private static HttpRequestMessage Upload(Uri address, string? method, byte[] data) =>
        new(method is null ? HttpMethod.Post : new HttpMethod(method), address) { Content = new ByteArrayContent(data) };

    private void SetBusy()
    {
        // The exchange tests and sets in one step, so of two threads that start together only one
        // goes on.
        if (Interlocked.Exchange(ref is_busy, 1) != 0)
            throw new NotSupportedException("WebClient does not support conccurent I/O operations.");
    }

    private byte[] RunBlocking(Func<Task<byte[]>> transfer)
    {
        // Stands outside the try, for a call refused as busy must not clear the flag of the
        // operation that holds it.
        SetBusy();
        try
        {
            // The pool thread keeps the awaits off the caller's synchronization context, which is
            // blocked here. GetResult rethrows the error itself, not an AggregateException.
            return Task.Run(transfer).GetAwaiter().GetResult();
        }
        finally
        {
            Volatile.Write(ref is_busy, 0);
        }
    }

    /// <summary>The client is idle again before <paramref name="complete"/> runs, which may thus start the next operation.</summary>
    private void RunOnWorker(Func<Task<string>> transfer, Action<string?, Exception?> complete)
    {
        // Taken on the caller's thread, so a refusal throws at the caller and raises no event.
        SetBusy();
        MainThread.RunInBackground(async () =>
        {
            (string? Text, Exception? Error) outcome = default;
            try
            {
                outcome.Text = await transfer();
            }
            catch (Exception error)
            {
                outcome.Error = error;
            }

            Volatile.Write(ref is_busy, 0);
            // Runs outside the try, so an exception from a handler is not taken for a failed
            // transfer and reported a second time.
            complete(outcome.Text, outcome.Error);
        });
    }

    /// <summary>
    /// Copy calls this in the middle of the transfer, so a handler that throws makes the operation
    /// fail.
    /// </summary>
    private Action<long, long> ReportTo(object? userToken) =>
        (received, total) => DownloadProgressChanged?.Invoke(this, new(received, total, userToken));

    private async Task<byte[]> ReadAll(HttpRequestMessage request, Action<long, long>? onProgress)
    {
        try
        {
            using var body = new MemoryStream();
            await Transfer(request, body, onProgress);
            return body.ToArray();
        }
        catch (Exception error)
        {
            throw new WebException("An error occurred performing a WebClient request.", error);
        }
    }
}
