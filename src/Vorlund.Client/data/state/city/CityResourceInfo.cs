namespace Vorlund.Client.Data;

/// <summary>The current city's food consumption, and its production by resource kind.</summary>
public class CityResourceInfo
{
    public long foodConsuming;
    public readonly Dictionary<string, InnerResouceInfo> cityResourceInfoMapper = [];
}
