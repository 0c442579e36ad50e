using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.City;

/// <summary>The city's electricity: what supplies it, what is free, and the load of each building.</summary>
public sealed class ViewPowerConsoleLogic : PowerGridView
{
    public static ViewPowerConsoleLogic? instance;
    public static byte powerRegularResult;

    protected override string ListKey => "store_list";

    public static void PowerSysRegulate(BuildingPowerInfo building, int powerLoad) =>
        FacilityView.SendForBuilding(INSTRUCTION_POWER_REGULATION, building.dataBaseId, stream =>
        {
            stream.WriteString16(building.componentId);
            stream.WriteInt32(powerLoad);
        });

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_POWER_REGULATION)]
    public static void PowerSysRegulateHandler(NetStream stream)
    {
        ADebug.Log("[PowerSysRegulate responsed]");
        powerRegularResult = stream.ReadByte();
    }

    // Also after a refusal, which puts the slider back on the load that the building has.
    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_POWER_REGULATION)]
    public static void PowerSysRegulateHandlerDoEvent()
    {
        ViewPowerConsoleListLogic.instance.Live()?.RefreshDialog();
        instance.Live()?.RefreshDialog();
    }

    protected override void StartBegin()
    {
        instance = this;
        ANetModulesDataAtlas.currentBuilding = null;
    }
}
