/*
 * Reads the server's two shop pushes into lists that the singleton keeps: goods that activate
 * skins, and fragments. Only the fragment push raises an event here.
 */
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.City;

// What is for sale: the goods that activate skins, and skin fragments.
public sealed partial class BaseSkinManager
{
    public readonly List<SkinShopData> ShopData = [];
    public readonly MaterialShopPackage fragmentShopData = new();

    [Net(MOUDLE, DESERIALIZE, ANetCode.NTC_DTCD_ROLE_SKIN_SHOP)]
    public static void SkinShopDataHandler(NetStream stream) => stream.ReadList(Instance.ShopData, SkinShopData.Create);

    [Net(MOUDLE, DESERIALIZE, ANetCode.NTC_DTCD_ROLE_SKIN_FRAGMENT_SHOP)]
    public static void SkinShopFragmentDataHandler(NetStream stream)
    {
        Instance.fragmentShopData.ReadFromNet(stream);
        // Raised after the read, so that listeners find the new goods in place.
        EventDispatcher.TriggerEvent(VX3EventName.MaterialShopDataChange);
    }
}
