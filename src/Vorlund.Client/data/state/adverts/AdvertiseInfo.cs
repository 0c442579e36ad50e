namespace Vorlund.Client.Data;

/// <summary>A group of banners that take turns.</summary>
public class AdvertiseInfo : INetRecord
{
    public int delay;
    public readonly List<AdvertiseBanner> advertiseBannerList = [];

    public virtual void ReadFromNet(NetStream stream)
    {
        delay = stream.ReadInt32();
        stream.ReadRecords(advertiseBannerList);
    }
}
