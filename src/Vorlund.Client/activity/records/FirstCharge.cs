/*
 * Reads the gift into two parallel lists, where the same position in chargeAmounts and rewards
 * belongs to the same tier.
 */
namespace Vorlund.Client.Activities;

/// <summary>The first purchase's gift: four tiers, each with its amounts and its reward.</summary>
public sealed class FirstCharge : ActivityDetailInfo
{
    private const int Tiers = 4;

    public int rewardIndex;
    public readonly List<string> chargeAmounts = [];
    public readonly List<string> rewards = [];

    public override void ReadFromNet(NetStream stream)
    {
        chargeAmounts.Clear();
        rewards.Clear();
        desc = stream.ReadString16();
        rewardIndex = stream.ReadInt32();
        for (var tier = 0; tier < Tiers; tier++)
        {
            List<int> amounts = [];
            stream.ReadEach(() => amounts.Add(stream.ReadInt32()));
            // Amounts 5, 10 and 20 become "5/10/20"; a tier without amounts still adds an empty
            // text, which keeps both lists aligned.
            chargeAmounts.Add(string.Join("/", amounts.Select(amount => amount.ToString(CultureInfo.InvariantCulture))));
            rewards.Add(stream.ReadString16());
        }
    }
}
