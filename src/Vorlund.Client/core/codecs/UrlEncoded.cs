namespace Vorlund.Client.Core;

/// <summary>A query value that is percent-encoded already, and so is not encoded again.</summary>
public sealed record UrlEncoded(string Text);
