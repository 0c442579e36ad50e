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
        if (cityResourceInfoResult == 0)
            AUILogic.ShowViewInState("fortress");
    }

    protected override void StartEnd()
    {
        var resource = ViewFortressInfoAdapter.Resource;
        var income = ANetModulesDataAtlas.cityResourceInfo.cityResourceInfoMapper.GetValueOrDefault(resource.Id) ?? new();
        this["res_name"].SetLocalized(resource.Id);
        this["res_icon"].SetIcon(resource.Icon);
        this["res_amount"].SetText(income.receiptProduction);
        this["res_amount_basic"].SetText(income.baseProduction);
        this["res_amount_add"].SetText(income.buffProduction);
        ShowBonus("tech", income.techProduction);
        ShowBonus("prop", income.itemProduction);
        ShowBonus("ability", income.skillProduction);
        ShowBonus("vip", income.vipProduction);
        ShowBonus("other", income.unionProduction);
        this["res_build_list"].Inside<ListView>().Show<ViewFortressInfoAdapter>();
        this["panel_noBuilding"].SetActive(!resource.Producers.Any());

        void ShowBonus(string source, long amount)
        {
            this[$"add_{source}_num"].SetText(amount);
            this[$"add_{source}_progressFill"].Image.FillAmount = (float)amount / Math.Max(income.buffProduction, 1);
        }
    }
}
