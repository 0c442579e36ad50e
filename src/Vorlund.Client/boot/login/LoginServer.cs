using System.Text.Json.Nodes;

namespace Vorlund.Client.Boot;

/// <summary>
/// The host names of the socket servers. One that fails goes to the back, so that retries walk through all of them.
/// </summary>
public sealed class LoginServer : Singleton<LoginServer>
{
    private const string TAG = "[LoginServer]";

    private readonly List<DomainStatus> recommendList = [];

    /// <summary>The domain to connect to; empty when none is known.</summary>
    public string CurrentRecommendServer => recommendList.MinBy(status => status.priority)?.domain ?? "";

    public string[] ServerArray => [.. recommendList.Select(status => status.domain)];

    public void Init()
    {
        var domains = AppConfig.GetValue(AppConfig.Key.SocketDomain).Split(';', StringSplitOptions.RemoveEmptyEntries);
        recommendList.Clear();
        recommendList.AddRange(domains.Select(domain => new DomainStatus(domain)));
    }

    /// <summary>Adds those addresses of a login reply's domain switch that are new.</summary>
    public void RefreshServer(JsonNode? domainSwitch)
    {
        foreach (var entry in GameUtils.GetChildJson(domainSwitch, "array") as JsonArray ?? [])
        {
            if (entry.TextAt("address") is { } domain && Find(domain) is null)
            {
                recommendList.Add(new DomainStatus(domain));
            }
        }
    }

    public void SetServerNotReachable(string domain)
    {
        if (Find(domain) is { } status)
        {
            status.priority += recommendList.Count;
            ADebug.Log("{0}_[NotReachable]_{1} priority -> {2}", TAG, domain, status.priority);
        }
    }

    protected override void OnConstructor() => Init();

    private DomainStatus? Find(string domain) => recommendList.Find(status => status.domain == domain);

    private sealed class DomainStatus(string domain)
    {
        public readonly string domain = domain;

        /// <summary>Lower is better.</summary>
        public int priority;
    }
}
