namespace Vorlund.Client.Alliances;

/// <summary>What the war list, its cells and the rally detail show alike: the target, the players' heads and a boss's limits.</summary>
public static class BattleLooks
{
    public const int PlayerCity = 0, NeutralCity = 1, Monster = 2;
    private const string MetSprite = "gou_r21", UnmetSprite = "cross_r19";

    public static Vector2 TargetTile(UnionBattleInfo battle) => MapTool.Position2Coordinate(battle.targetMember.playerInfo.position);

    public static string CoordinateText(Vector2 tile) => $"({(int)tile.X},{(int)tile.Y})";

    /// <summary>The picture of the target: a monster's, a neutral city's, or the commander of a city.</summary>
    public static void ShowTargetIcon(Image image, UnionBattleInfo battle)
    {
        var target = battle.targetMember;
        switch (target.type)
        {
            case Monster when ADataAtlasManager.GetDataWithTypeById<Monster>(target.playerInfo.playerName) is { } monster:
                SoldierHelper.SetIcon(image, monster.icon);
                break;
            case NeutralCity when ADataAtlasManager.GetDataWithTypeById<Npccity>(target.playerInfo.playerName) is { } city:
                SoldierHelper.SetIcon(image, city.buildingicon);
                break;
            case PlayerCity:
                ShowHead(image, target.playerInfo);
                break;
        }
    }

    /// <summary>The target's name, or null for a kind that has none.</summary>
    public static string? TargetName(UnionBattleInfo battle)
    {
        var target = battle.targetMember;
        return target.type switch
        {
            Monster => ADataAtlasManager.GetDataWithTypeById<Monster>(target.playerInfo.playerName)?.name.ToI18NString(),
            NeutralCity => ADataAtlasManager.GetDataWithTypeById<Npccity>(target.playerInfo.playerName)?.cityname.ToI18NString(),
            PlayerCity => target.playerInfo.playerName,
            _ => null,
        };
    }

    /// <summary>A commander's portrait; a portrait that is not a number keeps the default picture.</summary>
    public static void ShowHead(Image? image, PlayerInfo? player)
    {
        if (image is null || player is null)
            return;
        if (byte.TryParse(player.iconId, NumberStyles.None, CultureInfo.InvariantCulture, out var head))
            AGameTools.GetHeadIcon(image, head, (byte)player.iconType, player.iconId);
    }

    /// <summary>The distance in whole tiles from the player's city to the leader's.</summary>
    public static int DistanceToLeader(UnionBattleInfo battle) =>
        (int)MapTool.Tile2WorldDistance(MarchDialogs.CityTile,
            MapTool.Position2Coordinate(battle.GetAttackLeader()?.GetPlayerInfo()?.position ?? 0));

    public static bool LeadsIt(UnionBattleInfo battle) => battle.GetAttackLeader()?.GetPlayerInfo() is { IsSelf: true };

    /// <summary>A boss rally's limits, numbered from 1, each ticked or crossed; drawing stops at the first line missing.</summary>
    public static void ShowConditions(DataBindView view, UnionBattleInfo battle, bool isShown)
    {
        if (view.GetDataBind("panel_abosstips") is not { } panel)
            return;
        panel.SetActive(isShown && battle.conditionDict.Count > 0);
        if (!panel.Node.Active)
            return;

        var n = 1;
        foreach (var condition in battle.conditionDict.Values)
        {
            if (view.GetDataBind($"text_abosstips{n}") is not { } line)
                break;
            line.SetText(condition.ToString());
            view.GetDataBind($"img_abossgou{n}")?.SetIcon(condition.complete ? MetSprite : UnmetSprite);
            n++;
        }
    }

    public static string DeclaredOr(UnionBattleInfo battle, string declared, string plain) =>
        (battle.type == UnionBattleInfo.UnionBattleType.DeclaredWar ? declared : plain).ToI18NString();
}
