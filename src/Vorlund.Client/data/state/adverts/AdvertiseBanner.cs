/*
 * Pairs a banner's text and icon with a target, where adType decides how targetId is to be
 * understood, and starts out empty when it is to be filled by ReadFromNet.
 */
namespace Vorlund.Client.Data;

/// <summary>A banner, and the activity or shop offer that it leads to.</summary>
public partial class AdvertiseBanner(string desc, string iconId, AdType adType, string targetId) : INetRecord
{
    public string desc = desc;
    public string iconId = iconId;
    public AdType adType = adType;
    public string targetId = targetId;

    public AdvertiseBanner() : this("", "", AdType.none, "")
    {
    }

    public virtual void ReadFromNet(NetStream stream)
    {
        desc = stream.ReadString16();
        iconId = stream.ReadString16();
        adType = (AdType)stream.ReadInt32();
        targetId = stream.ReadString16();
    }
}
