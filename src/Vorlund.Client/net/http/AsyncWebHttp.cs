namespace Vorlund.Client.Net;

/// <summary>Watches one <see cref="WebHttp"/> request, calls back on the main thread, and then removes itself.</summary>
public sealed class AsyncWebHttp : Component
{
    public WebHttp webHttp = null!;
    public Action<WebHttpParam>? onCompleteCallBack;
    public Action<WebHttpParam>? onFailedCallBack;
    public Action<WebHttpParam>? onProgressCallBack;

    private bool callBack = true;

    public static AsyncWebHttp DoUrl(
        string url,
        Action<WebHttpParam>? onComplete = null,
        Action<WebHttpParam>? onFailed = null,
        Action<WebHttpParam>? onProgress = null,
        bool isAnsy = true) => DoUrlPost(url, null, onComplete, onFailed, onProgress, isAnsy);

    /// <summary>Posts a form body whose values are already encoded; without a body it is a GET.</summary>
    public static AsyncWebHttp DoUrlPost(
        string url,
        string? postVar,
        Action<WebHttpParam>? onComplete = null,
        Action<WebHttpParam>? onFailed = null,
        Action<WebHttpParam>? onProgress = null,
        bool isAnsy = true) => Watch(new WebHttp(url, postVar, isAnsy), onComplete, onFailed, onProgress);

    /// <summary>Starts the same request again, with the same callbacks.</summary>
    public static AsyncWebHttp ReDoUrl(AsyncWebHttp old) => Watch(
        new WebHttp(old.webHttp.url, old.webHttp.postData, old.webHttp.isAsync, old.webHttp.TIMEOUT),
        old.onCompleteCallBack,
        old.onFailedCallBack,
        old.onProgressCallBack);

    /// <summary>Ends the request. The failure callback hears of it only when <paramref name="call"/> is set.</summary>
    public void Abort(bool call)
    {
        callBack = call;
        webHttp.Close();
    }

    protected override void OnFixedUpdate()
    {
        if (webHttp.isDone)
        {
            Enabled = false;
            Node.Destroy();
            Tell(webHttp.webParam.error is null ? onCompleteCallBack : onFailedCallBack);
            return;
        }

        Tell(onProgressCallBack);
        webHttp.CheckTimeOut();
    }

    private static AsyncWebHttp Watch(
        WebHttp request, Action<WebHttpParam>? onComplete, Action<WebHttpParam>? onFailed, Action<WebHttpParam>? onProgress)
    {
        var address = GameUtils.RedactUrl(request.url);
        var name = request.postData is { } body ? $"post{address}{GameUtils.RedactUrl(body)}" : address;
        return new Node($"AsyncWebHttp({name})").AddComponent(new AsyncWebHttp
        {
            webHttp = request,
            onCompleteCallBack = onComplete,
            onFailedCallBack = onFailed,
            onProgressCallBack = onProgress,
        });
    }

    private void Tell(Action<WebHttpParam>? listener)
    {
        if (callBack)
        {
            listener?.Invoke(webHttp.webParam);
        }
    }
}
