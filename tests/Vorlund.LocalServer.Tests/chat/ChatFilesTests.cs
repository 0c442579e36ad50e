/*
 * Uploads chat clips over HTTP to a server whose feature catalog holds ChatFiles alone, then reads
 * them back under the address in the server's client configuration. A separate theory checks clip
 * names without a server.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Vorlund.LocalServer.Tests;

public sealed class ChatFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vorlund-").FullName;
    private readonly List<string> problems = [];

    /// <summary>
    /// xUnit builds a new instance for each case, so no two share a folder; the server is disposed
    /// as its test ends, before this deletes its data.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task A_file_is_kept_under_a_plain_name_only_and_served_back()
    {
        using var server = new GameServer(new ServerOptions
        {
            DataFolder = folder,
            Report = problems.Add,
            Features = new FeatureCatalog([typeof(ChatFiles)]),
        });
        using var http = new HttpClient();
        var files = server.ClientConfig["resourcesVoiceServer"];
        byte[] clip = [1, 2, 3, 250];

        Assert.Equal(HttpStatusCode.OK, (await Upload(http, files, "1202501-02-03", clip)).StatusCode);
        Assert.Equal(clip, await http.GetByteArrayAsync(files + "/uploads/1202501-02-03"));

        Assert.Equal(HttpStatusCode.Forbidden, (await Upload(http, files, "..", clip)).StatusCode);
        // One byte over 1 MiB (1,048,577) is refused.
        Assert.Equal(HttpStatusCode.Forbidden, (await Upload(http, files, "big", new byte[(1 << 20) + 1])).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, (await http.GetAsync(files + "/uploads/missing")).StatusCode);
        // Refusals go to the client alone and must not reach Report.
        Assert.Empty(problems);
    }

    /// <summary>
    /// The accepted name has five parts between underscores; the others have only four, a path in
    /// the first, or a letter in the third.
    /// </summary>
    [Theory]
    [InlineData("12025-01-02_3_441999_1_22100", true)]
    [InlineData("12025_3_441999_1", false)]
    [InlineData("../x_3_441999_1_22100", false)]
    [InlineData("id_3_44a_1_22100", false)]
    public void A_voice_line_names_a_plain_clip(string name, bool isVoice) => Assert.Equal(isVoice, ChatFiles.IsVoiceName(name));

    private static Task<HttpResponseMessage> Upload(HttpClient http, string files, string name, byte[] bytes)
    {
        var form = new MultipartFormDataContent();
        var file = new ByteArrayContent(bytes) { Headers = { ContentType = new MediaTypeHeaderValue("application/octet-stream") } };
        form.Add(file, "file", name);
        return http.PostAsync(files + "/sendfile.php", form);
    }
}
