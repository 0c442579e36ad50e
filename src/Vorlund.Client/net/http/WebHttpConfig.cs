namespace Vorlund.Client.Net;

/// <summary>A blocking GET that can be sent again, as the retry buttons of the login do.</summary>
public sealed class WebHttpConfig(string url, Action<WebHttpParam>? completeAction, Action<WebHttpParam>? failedAction)
{
    /// <summary>Sends the request, and runs one of the two callbacks before it returns.</summary>
    public void Query()
    {
        ADebug.Log("Query, request = {0}", GameUtils.RedactUrl(url));
        var result = new WebHttp(url, isAsync: false).webParam;
        if (result.error is not null)
        {
            failedAction?.Invoke(result);
            return;
        }

        ADebug.LogRoutineError("webHttp.webParam.status : " + result.status);
        completeAction?.Invoke(result);
    }
}
