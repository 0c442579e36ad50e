using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Troops;

/// <summary>Loads and saves the player's line-ups, which are numbered from 1.</summary>
public static class FormationPresets
{
    /// <summary>A copy of the preset that is cut down to the soldiers at home, or null if it was never saved.</summary>
    public static List<ExpeditionSoldier>? Fitted(int number) => formationInfo.formationInfoMapper.TryGetValue(number, out var preset)
        ? [.. TeamExpitionController.GetInstance().ConfirmFormation(preset).Values]
        : null;

    /// <summary>Stores a copy at once; the server's answer is not waited for.</summary>
    public static void Save(int number, IEnumerable<ExpeditionSoldier> soldiers)
    {
        var preset = new OrderedDictionary<string, ExpeditionSoldier>(
            soldiers.Select(soldier => KeyValuePair.Create(soldier.soldierFixedId, new ExpeditionSoldier(soldier))));
        formationInfo.formationInfoMapper[number] = preset;
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_FORMATION_INFO, stream =>
        {
            stream.WriteInt32(number);
            stream.WriteInt32(currentCityId);
            stream.WriteInt32(preset.Count);
            foreach (var soldier in preset.Values)
            {
                stream.WriteString16(soldier.soldierFixedId);
                stream.WriteInt32(soldier.soldierCount);
                stream.WriteInt32(soldier.soldierRow);
            }
        });
        ACommonDialogUtils.Instance.ShowTip(AGameTools.GetStringContentFormat("formationSucess", number));
    }
}
