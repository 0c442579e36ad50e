namespace Vorlund.Client.City;

public sealed partial class ViewDetailLogic
{
    /// <summary>How many soldiers a rally led from the war lobby may hold. The lobby becomes the current building.</summary>
    public static int GetJiJieSpace(BuildingInfo? warLobby)
    {
        if (warLobby is null)
            return 0;

        ANetModulesDataAtlas.currentBuilding = warLobby;
        var bonus = (int)ANetModulesDataAtlas.buffAtlas.GetBuffWithBuffId("B_AddSoldNum", warLobby.buildingID);
        return (int)warLobby.Kind().LevelRow(warLobby.level).Parameter(0) + Math.Max(bonus, 0);
    }
}
