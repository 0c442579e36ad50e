/*
 * Requests the current city's resource figures and, separately, fills the dialog for one resource.
 * The reply's result byte is stored by CityResourceInfoHandler and then read by
 * CityResourceInfoHandlerDoEvent, so they must run in that order. StartEnd takes its resource from
 * ViewFortressInfoAdapter and its amounts from the city figures in ANetModulesDataAtlas, so
 * resourceId must be set before the dialog starts.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.City;

/// <summary>The income of one resource: its base, its bonuses by source, and the buildings that produce it.</summary>
public sealed class ViewFortressInfoLogic : UIViewDataBind
{
    public static byte cityResourceInfoResult;

    /// <summary>Asks for fresh figures. The reply opens the overview of all resources.</summary>
    public static void SendCityResourceInfoMessage() =>
        ANetManager.SocketGameSend(INSTRUCTION_CITY_RESOURCE_INFO, stream => stream.WriteInt32(ANetModulesDataAtlas.currentCityId));

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_CITY_RESOURCE_INFO)]
    public static void CityResourceInfoHandler(NetStream stream)
    {
        ADebug.Log("[CityResourceInfo responsed]");
        cityResourceInfoResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_CITY_RESOURCE_INFO)]
    public static void CityResourceInfoHandlerDoEvent()
    {
        // Only result 0 opens the view; on any other value nothing happens here.
        if (cityResourceInfoResult == 0)
            AUILogic.ShowViewInState("fortress");
    }

    protected override void StartEnd()
    {
        var resource = ViewFortressInfoAdapter.Resource;
        // A resource with no entry gets a new record, so that the lines below have no null to
        // read.
        var innerResouceInfo = ANetModulesDataAtlas.cityResourceInfo.cityResourceInfoMapper.GetValueOrDefault(resource.Id) ?? new();
        this["res_name"].SetLocalized(resource.Id);
        this["res_icon"].SetIcon(resource.Icon);
        this["res_amount"].SetText(innerResouceInfo.receiptProduction);
        this["res_amount_basic"].SetText(innerResouceInfo.baseProduction);
        this["res_amount_add"].SetText(innerResouceInfo.buffProduction);
        ShowBonus("tech", innerResouceInfo.techProduction);
        ShowBonus("prop", innerResouceInfo.itemProduction);
        ShowBonus("ability", innerResouceInfo.skillProduction);
        ShowBonus("vip", innerResouceInfo.vipProduction);
        ShowBonus("other", innerResouceInfo.unionProduction);
        this["res_build_list"].Inside<ListView>().Show<ViewFortressInfoAdapter>();
        this["panel_noBuilding"].SetActive(!resource.Producers.Any());

        void ShowBonus(string source, long amount)
        {
            this[$"add_{source}_num"].SetText(amount);
            // The bar shows the source's share of the whole bonus: 30 of 120 fills 0.25. Max keeps
            // the divisor at 1 or more, so a resource with no bonus gets an empty bar instead of 0
            // / 0.
            this[$"add_{source}_progressFill"].Image.FillAmount = (float)amount / Math.Max(innerResouceInfo.buffProduction, 1);
        }
    }
}
