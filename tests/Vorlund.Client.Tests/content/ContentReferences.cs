namespace Vorlund.Client.Tests;

/// <summary>What the fields of rows and components refer to. A feature adds the fields of its own tables here.</summary>
internal static class ContentReferences
{
    public const string Postfix = "postfix expression";
    public const string Infix = "infix expression";
    public const string TemplatePath = "template";

    /// <summary>From a table, or one of the kinds above, to the "Class.field" names that refer to it.</summary>
    private static readonly Dictionary<string, string> Referrers = new()
    {
        [nameof(Stringcontent)] = """
            DataBind.stringID
            Alliancemembers.name
            Army.armyName Army.armyDescription
            Buff.buffName
            Building.buildingName Building.buildingDescription Building.paramNameList Building.nextLevelText
            Citybuff.buffName Citybuff.buffDes Citybuff.buffTip
            Equip.equipName
            Item.itemName Item.itemDescription
            Materialfactory.materialname OrePurifierLockTip.unlockDescID
            Module.moduleName
            Formation.name
            Monster.name Npccity.name Npccity.cityname Remain.name Remain.des Resourcefield.name Ruinsposition.name Ruins.RuinsName
            Worldbuilding.paramNameList Worldexplain.title1 Worldexplain.text1 Worldexplain.title2 Worldexplain.text2
            Worldbuilding.buildingName Worldbuilding.buildingDescription AllianceBuilding.buildingName
            Resourcestype.name
            Skill.name Skill.skilldesc
            Soldierstt.armyName Soldierstt.armydes
            Tech.name Tech.description
            Chargegoods.name
            Task1.typeName Task2.taskName Task2.taskDescription Honorwall.honorName Honorwall.honorwallname
            Plot.plotName Plot.name PlotTask.taskName
            Jumpto.jumptodes MechaGemJumpto.jumptodes
            MechaEquipData.name MechaMaterialData.name MechaMaterialData.des MechaMaterialData.jumptodes MechaGemData.name
            MechaGemData.jumptodes
            SuperWeaponData.name
            """,
        [nameof(Iconlist)] = """
            Army.iconId
            Building.buildingIconID
            Citybuff.buffIcon
            Equip.iconId
            Item.iconId
            Module.iconID
            Monster.icon Npccity.buildingicon Remain.icon Resourcefield.icon Resourcefield.resicon Worldexplain.image
            Worldbuildinglevel.buildingIconID AllianceBuilding.icon AllianceBuildingLevel.buildingIconID
            Resourcestype.iconId
            Skill.skillicon
            Soldierstt.iconId
            Tech.iconId
            Task2.iconId Activereward.icon Plot.icon Plot.icon2
            Jumpto.jumptoicon MechaGemJumpto.jumptoicon
            MechaEquipData.icon MechaEquipData.subscript MechaMaterialData.icon MechaMaterialData.jumptoicon
            MechaGemData.icon MechaGemData.littleIcon MechaGemData.jumptoicon
            SuperWeaponData.icon SuperWeaponData.moduleicon
            Beachlandfirearms.icon Beachlandfirearms.uifirearms Beachlandfirearms.uibullet
            """,
        [nameof(Buff)] = "Skill.buffID MechaBuffAttribute.buffid MechaAdditionalAttribute.buffid",
        [nameof(Building)] = "Buildinglevel.buildingID Basebuildingslot.initBuilding",
        [nameof(Ruinscheckpoin)] = "Ruins.Checkpoin",
        [nameof(Buildinglevel)] = "Building.levelDataList Buildinglevel.needBuildingIDList",
        [nameof(Basebuildingslot)] = "Baseland.containSlots",
        [nameof(Droppool)] = "Monster.droplist",
        [nameof(Item)] = "MechAdvancedAttribute.shardid Shop.itemid ExchangeShopData.itemid Buildinglevel.needitem Itembox.id "
            + "Citybuff.normalList Citybuff.shopList Cityres.normalList Cityres.shopList Viptimeshop.normalList Viptimeshop.shopList SuperWeaponData.donateItem",
        [nameof(Module)] = "DataBind.moduleID",
        [nameof(Resourcestype)] = "Buildinglevel.buildCostList",
        [nameof(Sound)] = "Module.soundID Beachlandfirearms.sound Beachlandmonster.sound",
        [Postfix] = "Module.conditions Module.operationIf Module.operationElse Module.operationFinally Task2.jumpto AllianceMilitaryTask.jumpto "
            + "Jumpto.jumpto MechaGemJumpto.jumpto MechaMaterialData.jumpto MechaGemData.jumpto Guide.guideTrigger Guide.moduleID "
            + "Guide.skipCondition",
        [Infix] = "PlotTask.jumpto Mechjumpto.jumpto Chargerow.condition Chargebanner.condition",
        [TemplatePath] = "ListView.cellname AListView.cellname SimpleListView.cellNames",
    };

    /// <summary>
    /// Fields of a table that more than one screen reads, each in a form of its own: a row that the "Class.field" after it
    /// names is read in the form given there, and any other in the field's form above. The super weapons' source list runs
    /// the ways of the row of its part as infix, where the mech materials' guide runs the ways of the same table as postfix.
    /// </summary>
    public static readonly (string Field, string NamedBy, string Form)[] FormsByRow =
        [("Jumpto.jumpto", "SuperWeaponData.donateItem", Infix)];

    private static readonly Dictionary<string, string> Targets = Referrers
        .SelectMany(
            entry => entry.Value.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries), (entry, field) => (field, entry.Key))
        .ToDictionary();

    /// <summary>What a field of a class, or of one of its bases, refers to; null for a plain value.</summary>
    public static string? TargetOf(Type? owner, string field) =>
        owner is null ? null : Targets.GetValueOrDefault($"{owner.Name}.{field}") ?? TargetOf(owner.BaseType, field);
}
