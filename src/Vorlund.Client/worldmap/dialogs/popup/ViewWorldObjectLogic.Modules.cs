using static Vorlund.Client.World.WorldObjectType;

namespace Vorlund.Client.World;

// Which buttons the object offers.
public sealed partial class ViewWorldObjectLogic
{
    /// <summary>The Worldbuilding rows of the kinds whose records name none.</summary>
    private static readonly Dictionary<WorldObjectType, string> moduleDic = new()
    {
        [MAP_CELL_TYPE_EMPTY_LAND] = "free",
        [MAP_CELL_TYPE_ROLE_CITY] = "base",
        [MAP_CELL_TYPE_CITY_MOVE] = "basemove",
        [MAP_CELL_TYPE_FORTRESS] = "fortress",
        [MAP_CELL_TYPE_CAMP] = "barracks",
        [MAP_CELL_TYPE_PATH] = "team",
    };

    /// <summary>The ids of the entries, each "module id:condition", whose condition holds.</summary>
    public static List<string> ExecuteModules(IEnumerable<string> entries) =>
    [
        .. entries.Select(entry => entry.Replace("\"", "").Split(':'))
            .Where(parts => parts.Length > 1 && ProtoExpression.IsTrueInfix(parts[1]))
            .Select(parts => parts[0]),
    ];

    private static List<string>? ModulesOf(WorldBaseObject entry) => entry switch
    {
        WorldBaseStrongHold camp => ModulesOfRow(camp.dataKey),
        WorldDungeon ruins => ADataAtlasManager.GetDataWithTypeById<Ruinsposition>(ruins.fixedID)?.modulelist,
        WorldBaseField field => field.Row?.moduleList,
        WorldUnionCity city => city.GetModuleList(),
        WorldUnionBaseBuilding building and (WorldUnionFortress or WorldObjectUnionStorage or WorldUnionMine) =>
            ADataAtlasManager.GetDataWithTypeById<AllianceBuilding>(building.dataKey)?.moduleList,
        WorldUnionBaseBuilding building => ModulesOfRow(building.dataKey),
        WorldCrystalField crystal => ModulesOfRow(crystal.dataKey),
        WorldRelic relic => ModulesOfRow(relic.dataKey),
        _ => ModulesOfRow(moduleDic.GetValueOrDefault(entry.objectType)),
    };

    private static List<string>? ModulesOfRow(string? id) => ADataAtlasManager.GetDataWithTypeById<Worldbuilding>(id)?.moduleList;

    /// <summary>Makes a place in a button group run a module. The base class wires the button and writes the label.</summary>
    private static void Assign(Node place, string moduleId)
    {
        foreach (var element in place.GetComponentsInChildren<DataBind>(includeInactive: true))
        {
            if (element.GetComponent<Button>() is null)
            {
                (element.isString, element.stringID) = (true, moduleId);
                continue;
            }

            element.MakeModuleButton(moduleId);
            SetModuleIcon(element);
        }
    }

    private static void SetModuleIcon(DataBind button)
    {
        var iconId = ADataAtlasManager.GetDataWithTypeById<Module>(button.moduleID)?.iconID;
        if (ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconId) is { } icon)
            AGameTools.SetImageSprite(button.Node.Find("sign")?.GetComponent<Image>(), icon);
    }

    private void FillWorldObjectModules()
    {
        coordinateIconID = currentWorldObject.GetIconID();
        coordinateName = currentWorldObject switch
        {
            WorldEmptyLand => Localized("clearing"),
            WorldBaseField field => $"{field.GetName()} {Localized("lv3", field.level)}",
            _ => currentWorldObject.GetName(),
        };

        if (currentWorldObject is WorldDungeon
            && currentWorldObject.worldCommonEvent.Live()?.GetDataBind("feixiu_namebg") is { } namePlate)
        {
            namePlate.SetActive(false);
            Dialog.AddClosed(_ => namePlate.Live()?.SetActive(true));
        }

        var offered = ExecuteModules(ModulesOf(currentWorldObject) ?? []).Where(IsOffered);
        PlaceButtons([.. IsOnOwnMap ? offered : offered.Where(NamesTheOwner)]);
    }

    /// <summary>
    /// Whether the buttons may act on the object. A place of another server's map offers only its owner's profile: a march, a
    /// move or a fortress names only the tile, which the server takes for that of the player's own kingdom, where the profile
    /// names the player. The player's own marches, drawn there too, are known by their troops.
    /// </summary>
    private bool IsOnOwnMap => ANetModulesDataAtlas.currentServerId == 0 || currentWorldObject is WorldExpeditionLine;

    private static bool NamesTheOwner(string moduleId) => moduleId is "atlas_userdetails" or "show_userdetails";

    /// <summary>A gold mine whose guards are beaten has no guards to list: its button, caption and place on the ring go.</summary>
    private bool IsOffered(string moduleId) =>
        moduleId != "atlas_troopsdetails" || currentWorldObject is not WorldGoldField { monsterFight: < 1 };

    private void PlaceButtons(List<string> modules)
    {
        var group = btnGroupBg.Find($"buttonGroup{modules.Count}");
        btnGroupBg.SetActive(group is not null);
        if (group is null)
            return;

        group.SetActive(true);
        for (var i = 0; i < modules.Count; i++)
            Assign(group.Children[i], modules[^(i + 1)]);
    }
}
