/*
 * Checks two pieces of the gift offers: the background colour picked for a pack, and how a
 * first-goods record reacts to a push that withdraws it. The record is read twice into the same
 * object, first from the full stream that Offer builds and then from a single zero byte.
 */
namespace Vorlund.Client.Tests;

public class GiftOfferTests : UITest
{
    [Theory]
    [InlineData(1, 101, 134, 243)]
    [InlineData(2, 146, 109, 254)]
    [InlineData(3, 255, 200, 136)]
    [InlineData(0, 101, 134, 243)] // Outside the three colours: the first, not a fault.
    [InlineData(7, 101, 134, 243)]
    public void AGiftPacksColourPicksItsBackground(int color, int red, int green, int blue) =>
        Assert.Equal(Color.FromBytes(red, green, blue), ViewFirstGoodsLogic.ColorOf(color));

    [Fact]
    public void AWithdrawnOfferKeepsWhatItHeldAndOnlyItsFlagChanges()
    {
        var offer = new FirstGoodsSimplyInfo();
        offer.ReadFromNet(Offer());
        Assert.Equal(("g1", 9000L, "pack", "2.99"), (offer.gId, offer.expireTime, offer.firstGoodsInfo?.id, offer.firstGoodsInfo?.newPrice));

        // The stream holds the flag and nothing else, so a reader that went on to the id after a 0
        // would run out of bytes.
        offer.ReadFromNet(new NetStream([0]));
        Assert.Equal((0, "g1", "pack"), ((int)offer.flag, offer.gId, offer.firstGoodsInfo?.id));
    }

    /// <summary>
    /// Fields stand in the order ReadFromNet takes them, so moving one write shifts the ones after
    /// it.
    /// </summary>
    private static NetStream Offer()
    {
        var stream = new NetStream();
        stream.WriteByte(FirstGoodsSimplyInfo.Offered);
        stream.WriteString16("g1");
        stream.WriteInt64(9000);
        foreach (var text in new[] { "pack", "vorlund.pack" })
            stream.WriteString16(text);
        stream.WriteInt32(0);
        stream.WriteInt32(0);
        foreach (var text in new[] { "name", "icon" })
            stream.WriteString16(text);
        stream.WriteInt32(1);
        foreach (var text in new[] { "9.99", "2.99", "${0}", "300" })
            stream.WriteString16(text);
        stream.WriteInt32(2);
        stream.WriteInt32(250);
        stream.WriteInt32(0); // No items,
        stream.WriteInt32(0); // and no coupons.
        // Writing leaves the position at the end; without the rewind the reader would find
        // nothing.
        stream.Seek(0, SeekOrigin.Begin);
        return stream;
    }
}
