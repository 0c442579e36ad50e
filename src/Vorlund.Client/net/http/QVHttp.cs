using System.Net.Http.Headers;

namespace Vorlund.Client.Net;

/// <summary>A GET or a multipart POST whose one callback gets the finished transfer, failed or not.</summary>
public static class QVHttp
{
    /// <summary>Requests the address with a query of alternating keys and values.</summary>
    public static void SendGetRequest(string url, Action<WebTransfer>? onComplete, params object?[] keysAndValues)
    {
        var address = GameUtils.MergeHttpParam(url, keysAndValues);
        EngineLog.Info($"HttpGet {GameUtils.RedactUrl(address)}");
        Watch(new WebTransfer(address, form: null), onComplete);
    }

    /// <summary>Posts the fields: a byte array as a file of that name, any other value as text.</summary>
    public static void SendPostRequest(
        string url, Action<WebTransfer>? onComplete, IReadOnlyDictionary<string, object> fields, string fileName)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
        {
            if (value is byte[] file)
            {
                var type = new MediaTypeHeaderValue("application/octet-stream");
                form.Add(new ByteArrayContent(file) { Headers = { ContentType = type } }, name, fileName);
            }
            else
            {
                form.Add(new StringContent(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""), name);
            }
        }

        EngineLog.Info($"HttpPost {GameUtils.RedactUrl(url)}");
        Watch(new WebTransfer(url, form), onComplete);
    }

    private static void Watch(WebTransfer www, Action<WebTransfer>? onComplete) =>
        new Node(GameUtils.RedactUrl(www.url)).AddComponent(new InnerHttp { www = www, onComplete = onComplete });

    private sealed class InnerHttp : Component
    {
        public WebTransfer www = null!;
        public Action<WebTransfer>? onComplete;

        protected override IEnumerator OnStartRoutine()
        {
            yield return Wait.Until(() => www.isDone);
            Node.Destroy();
            if (www.error is not null)
            {
                EngineLog.Error($"www error {www.error}");
            }

            onComplete?.Invoke(www);
        }
    }
}
