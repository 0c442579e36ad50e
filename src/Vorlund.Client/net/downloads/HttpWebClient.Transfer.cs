/*
 * Carries out one request and streams its body into a target that may already hold earlier bytes.
 * DownloadFileCoreWithResume collects a file beside its destination and renames it once the
 * transfer has succeeded. Transfer decides between appending and starting over, and Copy moves the
 * bytes under a time limit for each read.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Threading;

namespace Vorlund.Client.Net;

// Moving a response's body into memory or into a file.
public sealed partial class HttpWebClient
{
    public const string downLoadTmpFile = ".qvtmp";

    private const int BufferSize = 32_768;
    private const long UnknownLength = -1;

    private async Task<string> DownloadFileCoreWithResume(Uri address, string fileName, object? userToken)
    {
        var partFile = fileName + downLoadTmpFile;
        try
        {
            await using var part = new FileStream(partFile, IsBreakpoint ? FileMode.OpenOrCreate : FileMode.Create, FileAccess.Write);
            var request = Get(address);
            // A part file of 5,000 bytes asks for the range from byte 5,000 on; a new or emptied
            // one sends no range.
            if (part.Seek(0, SeekOrigin.End) > 0)
                request.Headers.Range = new RangeHeaderValue(part.Length, null);
            await Transfer(request, part, ReportTo(userToken));
        }
        catch (HttpRequestException error) when (error.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable)
        {
            // The part file is closed by now. If it stayed, the next resume would ask for the same
            // refused range.
            File.Delete(partFile);
            throw;
        }

        File.Move(partFile, fileName, overwrite: true);
        return fileName;
    }

    /// <summary>Appends to the target when the server honours a range, and otherwise replaces what it holds.</summary>
    private async Task Transfer(HttpRequestMessage request, Stream target, Action<long, long>? onProgress)
    {
        using var _ = request;
        if (request.RequestUri is { IsFile: true } local)
        {
            await using var file = File.OpenRead(local.LocalPath);
            target.SetLength(0);
            await Copy(file, file.Length, target, onProgress);
            return;
        }

        using var patience = new CancellationTokenSource(TimeOut);
        using var response =
            await WebClients.For(request).SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        // A success other than 206 does not continue the part file, so the bytes held are dropped,
        // which also moves the position back to 0.
        if (response.EnsureSuccessStatusCode().StatusCode != HttpStatusCode.PartialContent)
            target.SetLength(0);
        await Copy(await response.Content.ReadAsStreamAsync(),
            response.Content.Headers.ContentLength ?? UnknownLength, target, onProgress);
    }

    private async Task Copy(Stream source, long length, Stream target, Action<long, long>? onProgress)
    {
        var buffer = new byte[BufferSize];
        for (long received = 0; ;)
        {
            // A new limit for each read lets a long download run on: at 30 seconds, a hundred
            // reads of 20 seconds each pass.
            using var patience = new CancellationTokenSource(ReadTimeOut);
            var count = await source.ReadAsync(buffer, patience.Token);
            if (count == 0)
                return;

            received += count;
            onProgress?.Invoke(received, length);
            await target.WriteAsync(buffer.AsMemory(0, count));
        }
    }
}
