/*
 * Fills the card for land, garrisons, fortresses, alliance buildings, crystals, relics and cities.
 * RefreshUI picks one of the Show methods by the type of currentWorldObject, and that method opens
 * its panel through ShowPanel and then writes labels, timers and colours on uiNode. Who holds the
 * place comes either from the object itself or, for land, from UnionManorManager by tile. No
 * method here hides another's panel, so the card relies on a single one running per object. Many
 * colours are set only in certain states and otherwise keep what the label already had.
 */
using static Vorlund.Client.World.WorldCrystalField.WorldCrystalFieldState;
using static Vorlund.Client.World.WorldUnionCity;

namespace Vorlund.Client.World;

// The card, for the land, buildings and sites that alliances hold or contest.
public sealed partial class ViewWorldObjectLogic
{
    /// <summary>A crystal with less than this share left shows its amount in red.</summary>
    private const float LowShare = 0.2f;

    /// <summary>
    /// The order is that of the rows on the card: ShowCityYield writes to "iconnum" plus the index
    /// here plus one, so food goes to iconnum1 and alloy to iconnum4. Reordering moves amounts to
    /// other rows.
    /// </summary>
    private static readonly string[] CityResources = ["food", "metal", "oil", "alloy"];

    /// <summary>
    /// Looked up by tile at each read, not stored. Null is read as land that no alliance holds.
    /// </summary>
    private UnionShortInfo? Landlord => UnionManorManager.Instance.GetUnionInfo(Tile.X, Tile.Y);

    private string TaggedName => Tagged(currentWorldObject.GetUnionShortName(), currentWorldObject.GetName());

    /// <summary>
    /// The state text has one wording for free land and one for held land. The member count is a
    /// plain 0, since a tile with troops on it goes to ShowLandGarrison.
    /// </summary>
    private void ShowLand()
    {
        var owner = Landlord;
        ShowPanel(uiNode.panelTerritory, uiNode.panelTerritoryCoordinate);
        ShowFlag(uiNode.flagTerritory, owner?.unionIcon);
        uiNode.territoryName.Text = LandName(untaken: "");
        uiNode.stateOccupationText.Text = Localized(owner is null ? "Territory_empty" : "Territory_already");
        uiNode.territoryMember.Text = "0";
        // Free land has no alliance to compare with, so the text keeps its colour and the arrow
        // panel is left alone.
        if (owner is null)
            return;

        uiNode.stateOccupationText.Color = GreenIf(PlayerInfo.IsOwnUnion(owner.unionId));
        ShowGuardArrows(owner.unionId);
    }

    /// <summary>
    /// The landlord's tag wins over the one passed in. With no landlord, untaken becomes the tag: a
    /// garrison passes its own short name, while ShowLand passes an empty one, for which Tagged
    /// leaves out the brackets.
    /// </summary>
    private string LandName(string untaken) =>
        Landlord is { } owner
            ? Tagged(owner.unionShortName, Localized("Territory_name"))
            : Tagged(untaken, Localized("Territory_Empty_name"));

    /// <summary>An arrow points to each neighbouring tile of the same land on which the alliance has a garrison.</summary>
    private void ShowGuardArrows(long unionId)
    {
        uiNode.panelArrow.SetActive(true);
        // Range(-1, 3) yields -1, 0 and 1, so nine pairs are tried, the tile itself (0, 0) among
        // them. A pair without a matching node is skipped by the null check below.
        foreach (var (dx, dy) in from dx in Enumerable.Range(-1, 3) from dy in Enumerable.Range(-1, 3) select (dx, dy))
        {
            var (x, y) = ((int)Tile.X + dx, (int)Tile.Y + dy);
            // Both the garrison and the land under it must belong to the alliance. The result is
            // passed to SetActive either way, so arrows that don't apply are switched off.
            // Invariant formatting keeps the minus sign in names such as animation_arrow_-1_0 the
            // same in every culture.
            GetDataBind(FormattableString.Invariant($"animation_arrow_{dx}_{dy}"))?.SetActive(
                AWorldMapLogic.Instance.GetWorldObjectByCoord(x, y) is WorldUnionStrongHold guard
                && guard.GetUnionId() == unionId && UnionManorManager.Instance.GetManorUnionId(x, y) == unionId);
        }
    }

    private void ShowLandGarrison(WorldUnionStrongHold camp)
    {
        // A running timer means that the troops are still taking the tile; the wording, the timer
        // and the colour below all follow from this.
        var isTaking = camp.timerSize != 0;
        ShowPanel(uiNode.panelTerritory, uiNode.panelTerritoryCoordinate);
        ShowFlag(uiNode.flagTerritory);
        uiNode.territoryName.Text = LandName(untaken: camp.GetUnionShortName());
        uiNode.stateOccupationText.Text = Localized(
            !isTaking ? "Territory_already"
            : Landlord is { } owner && owner.unionId != camp.GetUnionId() ? "Crystal_Fight" : "Territory_incoming");
        uiNode.stateOccupationTimer.Node.SetActive(isTaking);
        // While the tile is being taken the colour judges the garrison's alliance, afterwards the
        // landlord's. The 0 applies only to a settled tile without a landlord, as ?? binds tighter
        // than the conditional.
        uiNode.stateOccupationText.Color = uiNode.stateOccupationTimer.Color =
            GreenIf(PlayerInfo.IsOwnUnion(isTaking ? camp.GetUnionId() : Landlord?.unionId ?? 0));
        uiNode.territoryMember.Text = $"{camp.GetAllTroopsCount()}";
    }

    private void ShowAllianceFortress(WorldUnionFortress fortress)
    {
        ShowPanel(uiNode.panelFortress, uiNode.fortressCoordinate);
        ShowFlag(uiNode.flagFortress);
        uiNode.fortressname.Text = TaggedName;
        // The name of the state serves as the text id, so renaming a RunningState member also
        // changes which text is looked up.
        uiNode.fortressStatus.Text = Localized($"{fortress.runningState}");
        uiNode.fortressTimer.Node.SetActive(fortress.timerSize != 0);
        uiNode.fortressMember.Text = $"{fortress.GetZhufangArmyTroopNum()}";
        uiNode.fortressHP.Text = AGameTools.NumTotalString("/", fortress.defenseMax, fortress.defenseValue);
        // The colour follows the state, not the amount: a damaged fortress stays green unless it
        // is burning.
        uiNode.fortressHP.Color = GreenIf(fortress.runningState != WorldUnionFortress.RunningState.StateBurn);
    }

    private void ShowWarehouse()
    {
        ShowPanel(uiNode.panelDepot, uiNode.panelDepotCoordinate);
        ShowFlag(uiNode.guildIconDepot);
        (uiNode.guildNameDepot.Text, uiNode.heroNameDepot.Text) =
            (Tagged(currentWorldObject.GetUnionShortName()), currentWorldObject.GetName());
    }

    private void ShowAllianceField()
    {
        ShowPanel(uiNode.panelSuperRes, uiNode.panelSuperResCoordinate);
        ShowFlag(uiNode.guildIconSuperRes);
        uiNode.guildNameSuperRes.Text = Tagged(currentWorldObject.GetUnionShortName());
        uiNode.heroNameSuperRes.Text = currentWorldObject.GetName();
    }

    private void ShowAllianceCrystal(WorldUnionCrystalField crystal)
    {
        ShowPanel(uiNode.panelCrystal, uiNode.panelCrystalCoordinate);
        ShowFlag(uiNode.flagCrystal);
        uiNode.crystalName.Text = TaggedName;
        uiNode.crystalCapacityText.Text = $"{crystal.GetOutPut()}";
        // With a capacity of 1000 the limit is 200, so 150 left is red and 250 is green.
        uiNode.crystalCapacityText.Color = GreenIf(crystal.outPut >= LowShare * crystal.totalCapacity);
        uiNode.crystalResetPanel.SetActive(crystal.timerSize != 0);
        // Without a reset timer the comparison with null is false, so the colour stays as it was,
        // just as it does with a day or more to go.
        if (crystal.resetTimer?.last < VLTime.kNumSecondsInDay)
            uiNode.stateResetTime.Color = Green;
    }

    /// <summary>A site bears the flag of the alliance that holds it, or else that of the troops on it.</summary>
    private void ShowHolder(Image flag, Label name)
    {
        // The first troop's player is asked for only when no alliance holds the site. A null
        // occupier therefore means either a held site or one without troops, and both fall back to
        // the object's own tag and flag.
        var occupier = currentWorldObject.GetUnionId() == 0 ? currentWorldObject.GetFisrtTroopPlayerInfo() : null;
        name.Text = occupier is null ? TaggedName : Tagged(occupier.shortName, currentWorldObject.GetName());
        if (occupier is null)
            ShowFlag(flag);
        else
            ShowFlag(flag, occupier.unionIcon);
    }

    /// <summary>
    /// Gathering counts as the team's only with at least one troop on the crystal; an empty list
    /// gives false whatever GetBelong returns.
    /// </summary>
    private void ShowWorldCrystal(WorldCrystalField crystal) =>
        ShowWorldCrystal(crystal, isGathered: crystal.troopList.Count > 0 && crystal.GetBelong() == WorldObjectBelong.Team);

    private void ShowWorldCrystal(WorldCrystalField crystal, bool isGathered)
    {
        ShowPanel(uiNode.panelCrystalWorld, uiNode.panelCrystalworldCoordinate);
        ShowHolder(uiNode.flagCrystalworld, uiNode.crystalNameworld);
        uiNode.worldcrystalCapacityValue.Node.Parent?.SetActive(crystal.GetOutPut() >= 1);
        uiNode.worldcrystalCapacityValue.Text = $"{crystal.GetOutPut()}";
        uiNode.worldcrystalCapacityValue.Color = GreenIf(crystal.outPut >= LowShare * crystal.capacity);
        // A crystal in Crystal_Collect that the team is not gathering is worded as
        // Crystal_Occupied. Other states use their own name as the text id.
        uiNode.worldcrystalStatusText.Text =
            Localized($"{(crystal.status == Crystal_Collect && !isGathered ? Crystal_Occupied : crystal.status)}");
        // This tests the real status, not the one worded above, so the timer is hidden throughout
        // Crystal_Collect.
        uiNode.worldcrystalStatusTime.Node.SetActive(crystal.statusTimerSize != 0 && crystal.status != Crystal_Collect);
        uiNode.worldcrystalResetPanel.SetActive(crystal.resetTimerSize != 0);
        // The range depends on the order in which the states are declared: one inserted between
        // these two would be coloured as well.
        if (crystal.status is >= Crystal_InTheOccupation and <= Crystal_Fight)
            uiNode.worldcrystalStatusText.Color = uiNode.worldcrystalStatusTime.Color =
                GreenIf(crystal.GetTroopBelong() == WorldObjectBelong.Team);
    }

    private void ShowRelic(WorldRelic relic)
    {
        ShowPanel(uiNode.PanelWorldRelic, uiNode.worldRelicCoordinate);
        ShowHolder(uiNode.worldRelicFlag, uiNode.worldRelicName);
        uiNode.worldRelicStatusText.Text = Localized($"{relic.status}");
        // Either timer is enough to show the time, be it protection or occupation.
        uiNode.worldRelicStatusTime.Node.SetActive(relic.protectedTimerSize != 0 || relic.occupyTimeSize != 0);
        uiNode.worldRelicStatusText.Color = uiNode.worldRelicStatusTime.Color =
            GreenIf(relic.GetTroopBelong() == WorldObjectBelong.Team);
        uiNode.worldRelicEffectValue.Text = relic.GetEffectExplain();
        uiNode.worldRelicUScoresValue.Text = relic.GetUScoresExplain();
    }

    private void ShowNeutralCity(WorldUnionCity city)
    {
        ShowPanel(uiNode.cityPanel, uiNode.cityCoordinate);
        (uiNode.cityName.Text, uiNode.cityState.Text) = (city.GetName(), city.GetOwnerState());
        if (city.newCityState == NewCityState.Fighting)
            uiNode.cityState.Color = Theme.Color("bad");

        // The title tells what the city's time counts towards; states other than the three named
        // count as protection.
        uiNode.cityInfo1Title.Text = Localized(city.newCityState switch
        {
            NewCityState.Open or NewCityState.Fighting => "occupy_time",
            NewCityState.Occupied => "Reset_time",
            _ => "protect_time",
        });
        uiNode.cityInfo2.Text = $"{city.GetGarrisonInfoListZhuFang().Count}";
        uiNode.cityInfo3.Text = AGameTools.NumTotalString("/", city.maxNormalAryms, city.aliveNormalAryms);
        ShowSiegeRanks(city);
        ShowCityYield(city);
    }

    private void ShowSiegeRanks(WorldUnionCity city)
    {
        // Positions count from 0 but nodes and ranks from 1, so the first name fills
        // ranking_name_1. siegeRankNum is read at the same position and must be at least as long
        // as siegeRankName.
        foreach (var (index, name) in city.siegeRankName.Index())
        {
            this[$"ranking_ranking_{index + 1}"].SetLocalized("rankingnum", index + 1);
            this[$"ranking_name_{index + 1}"].SetText(string.IsNullOrEmpty(name) ? Localized("null2") : name);
            this[$"ranking_num_{index + 1}"].SetText(city.siegeRankNum[index]);
        }

        // A city without an alliance tag is treated as Invalid whatever its state. Exactly one of
        // the three nodes below is then on: the list when occupied, tips2 when fighting, tips1
        // otherwise.
        var phase = city.unionShortName.Length == 0 ? NewCityState.Invalid : city.newCityState;
        uiNode.rankingList.SetActive(phase == NewCityState.Occupied);
        uiNode.rankingTips2.SetActive(phase == NewCityState.Fighting);
        uiNode.rankingTips1.SetActive(phase is not (NewCityState.Occupied or NewCityState.Fighting));
    }

    /// <summary>A city yields resources to its holder, and score once the kingdoms have been combined.</summary>
    private void ShowCityYield(WorldUnionCity city)
    {
        var yieldsScore = ANetModulesDataAtlas.isCrossServerWar == AGameConst.CrossServerType.CrossAfter;
        uiNode.btn_SCOREhelpPanel.SetActive(yieldsScore);
        // The resource help needs at least one entry; a missing row or an empty list hides it.
        uiNode.btn_REShelpPanel.SetActive(!yieldsScore && city.Row?.allianceres is [_, ..]);
        uiNode.scoreHelp_value.Text = Localized("alliance_points3", city.increaseUnionScore);

        var factor = 1 + AllianceCityController.GetInstance().SelfMilitaryResAdd;
        foreach (var entry in city.Row?.allianceres ?? [])
        {
            // The last two parts of an entry are the resource and its amount, and an entry that is
            // shorter or names another resource is skipped. With a factor of 1.5, "oil:101" gives
            // 151.5, and the cast cuts it to 151 for iconnum3.
            if (entry.Split(':') is [.., var resource, var amount] && Array.IndexOf(CityResources, resource) is >= 0 and var index)
                SetResText(this[$"iconnum{index + 1}"].Text, $"{(long)(float.Parse(amount, CultureInfo.InvariantCulture) * factor)}");
        }
    }
}
