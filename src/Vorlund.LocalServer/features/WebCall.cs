using System.Collections.Specialized;

namespace Vorlund.LocalServer;

/// <summary>One web request: the values of its query and form, and its raw body.</summary>
public sealed class WebCall(Realm realm, Uri url, NameValueCollection values, byte[] body)
{
    public Realm Realm => realm;

    public Uri Url => url;

    public string Path => url.AbsolutePath;

    public byte[] Body => body;

    /// <summary>The value of a query or form field; empty when it was not sent.</summary>
    public string this[string key] => values[key] ?? "";
}
