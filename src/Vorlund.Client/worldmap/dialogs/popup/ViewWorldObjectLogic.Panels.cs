/*
 * Picks and fills the card for the selected world object, and holds the text, colour and flag
 * helpers that the alliance panels use too. RefreshUI is the entry: it sets the bookmark and share
 * controls, then runs the one Show method that fits the type of currentWorldObject. Those methods
 * write straight to uiNode and return nothing. ShowPlayerCity also leaves updateWarTime behind,
 * which records whether the city is at war, and ShowWarTime keeps that city's timer current and
 * hides its panel at the end.
 */
namespace Vorlund.Client.World;

// The card, for what players own and what stands in the wild. Every panel starts hidden.
public sealed partial class ViewWorldObjectLogic
{
    private static Color Green => Theme.Color("good");
    private static Color Red => Theme.Color("bad");
    private static Color Yellow => Theme.Color("gold");

    private string Coordinates => MapJump.Caption(Tile);

    /// <summary>Shows the row of an hourly output, and writes the output.</summary>
    public static void SetResText(Label text, string content)
    {
        // The label's parent is the whole row, so a resource without an output keeps its row as it
        // was.
        text.Node.Parent?.SetActive(true);
        AGameTools.SetResText(text, content);
    }

    public static void SetNameColor(Label text, WorldObjectBelong belong) => text.Color = Theme.Color(belong switch
    {
        WorldObjectBelong.Team => "accent",
        WorldObjectBelong.Self => "good",
        _ => "text",
    });

    /// <summary>Green for a far weaker city, amber for a stronger one and red for one far stronger.</summary>
    public static void SetPlayerCityFightColor(WorldPlayerCity city, Label text)
    {
        // With an own force of 100, a city of 50 or less is green, 51 to 199 plain, 200 to 399
        // amber, and 400 or more red. The fourfold test must come before the twofold one, which
        // would otherwise catch those cities first. Two forces of 0 give green.
        var (own, theirs) = (ANetModulesDataAtlas.userInfo.fightingForce, city.GetFight());
        text.Color = Theme.Color(
            own >= 2 * theirs ? "good"
            : theirs >= 4 * own ? "bad"
            : theirs >= 2 * own ? "amber" : "text");
    }

    public void RefreshUI()
    {
        ShowBookmark();
        // The switch only chooses; nothing is drawn until show is called. Arms that need the typed
        // object wrap their call in a lambda to fit Action. A kind without an arm lands in
        // ShowOther, so a new kind of object needs an arm here to get a panel of its own.
        Action show = currentWorldObject switch
        {
            WorldEmptyLand => ShowLand,
            WorldResourceField field => () => ShowField(field),
            WorldGoldField mine => () => ShowGoldMine(mine),
            WorldPlayerCity city => () => ShowPlayerCity(city),
            WorldBaseGarrison garrison => () => ShowGarrison(garrison),
            WorldExpeditionLine line => () => ShowMarch(line),
            WorldUnionCity city => () => ShowNeutralCity(city),
            WorldUnionStrongHold camp => () => ShowLandGarrison(camp),
            WorldUnionFortress fortress => () => ShowAllianceFortress(fortress),
            WorldObjectUnionStorage => ShowWarehouse,
            WorldUnionResourceField => ShowAllianceField,
            WorldUnionCrystalField crystal => () => ShowAllianceCrystal(crystal),
            WorldCrystalField crystal => () => ShowWorldCrystal(crystal),
            WorldRelic relic => () => ShowRelic(relic),
            _ => ShowOther,
        };
        show();
    }

    private static string Localized(string textId) => AGameTools.GetStringContentFormat(textId);

    private static string Localized(string textId, object value) => AGameTools.GetStringContentFormat(textId, value);

    /// <summary>
    /// "ABC" and "Fort" give "[ABC]Fort", and an empty tag gives "Fort". With neither, the result
    /// is empty, which ShowOther uses to hide its label. The tag must not be null, as its length is
    /// read.
    /// </summary>
    private static string Tagged(string shortName, string name = "") => shortName.Length == 0 ? name : $"[{shortName}]{name}";

    private static string NameAndLevel(WorldBaseObject entry) => $"{entry.GetName()} {Localized("Lv_tag", entry.GetLevel())}";

    private static Color GreenIf(bool isGood) => isGood ? Green : Red;

    /// <summary>
    /// For a flag known only by its icon id, such as a landlord's or a troop's. If no Iconlist row
    /// is found the image is hidden, so that no earlier sprite shows.
    /// </summary>
    private static void ShowFlag(Image flag, string? iconId)
    {
        var icon = ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconId);
        flag.Node.SetActive(icon is not null);
        if (icon is not null)
            AGameTools.SetImageSprite(flag, icon);
    }

    /// <summary>
    /// For the flag of the object itself. SetUnionFlag has to run first, because the sprite it
    /// leaves on the image decides whether the flag is shown.
    /// </summary>
    private void ShowFlag(Image flag)
    {
        currentWorldObject.SetUnionFlag(flag);
        flag.Node.SetActive(flag.Sprite is not null);
    }

    private void ShowPanel(Node panel, Label coordinate)
    {
        panel.SetActive(true);
        coordinate.Text = Coordinates;
    }

    private void ShowBookmark()
    {
        // A bookmark or a shared place names the tile of the player's own kingdom, not one of another server's map.
        var isOwnTile = ANetModulesDataAtlas.currentServerId == 0 && currentWorldObject is not WorldExpeditionLine;
        // Obstructions and mystery land can be shared but not bookmarked.
        var canBeMarked = isOwnTile && currentWorldObject is not (WorldObstruction or WorldMysteryLand);
        // The lookup stands first so that bookmark is assigned on every path; with canBeMarked in
        // front, the call could be skipped and the use of bookmark below would not compile.
        var isMarked = AWorldMapLogic.Instance.IsMyFavorite(Tile, out var bookmark) && canBeMarked;
        this["btn_share"].SetActive(isOwnTile);
        // At most one of the two shows: the add button on an unmarked tile, the tag on a marked
        // one. A place that can't be marked gets neither.
        uiNode.addedButton.SetActive(canBeMarked && !isMarked);
        uiNode.tagPanel.SetActive(isMarked);
        if (!isMarked)
            return;

        // A null bookmark falls to the last arm, as do the types not named here.
        AGameTools.SetImageSprite(uiNode.tagIcon, bookmark?.type switch
        {
            CoordinateType.SIGN or CoordinateType.OWNER => "dadituzuobiaotubiao",
            CoordinateType.ENEMY => "diren",
            _ => "haoyou",
        });
    }

    private void ShowOther()
    {
        ShowPanel(uiNode.otherPanel, uiNode.otherCoordinate);
        ShowFlag(uiNode.unionIcon);
        uiNode.unionText.Text = Tagged(currentWorldObject.GetUnionShortName());
        uiNode.unionText.Node.SetActive(uiNode.unionText.Text.Length > 0);
        uiNode.heroNameText.Text = currentWorldObject.GetName();
        SetNameColor(uiNode.heroNameText, currentWorldObject.GetBelong());
    }

    private void ShowField(WorldResourceField field)
    {
        ShowPanel(uiNode.resourcePointPanel, uiNode.resourceCoordinate);
        uiNode.resourceName.Text = NameAndLevel(field);
        AGameTools.SetImageSprite(uiNode.resourceIcon, $"{field.resourceFieldType}small");
        // What is left is the output less the whole units collected: 500 with 120.7 collected
        // shows 380. The floor of 0 keeps a count that has run past the output from showing as
        // negative.
        uiNode.resourceCount.Text = $"{Math.Max(0, field.GetOutPut() - (int)field.GetCollectCount())}";
    }

    private void ShowGoldMine(WorldGoldField mine)
    {
        ShowPanel(uiNode.panelWorldGold, uiNode.worldGoldCoord);
        uiNode.worldGoldName.Text = NameAndLevel(mine);
        uiNode.worldGoldReserves.Text = $"{mine.GetOutPut()}";
        uiNode.worlgGoldCollectSpeed.Text =
            Localized("GoldMine_Buff_Collect_Amount", AGameTools.IntToPercentString(mine.collectBuffer));
        // Below 1 the guards are beaten and the occupier is named; otherwise the text carries the
        // monsterFight number.
        uiNode.worldGoldOcccupyName.Text = mine.monsterFight < 1
            ? mine.GetOccupyName()
            : Localized("GoldMine_Belongs_Enemy", mine.monsterFight);
        uiNode.worldGoldOccupyState.Text = mine.GetStateName();
        // Only the player's own hold is green. A mine held by a member of the team is red like any
        // other.
        uiNode.worldGoldOccupyState.Color = mine.goldFieldState == WorldGoldField.GoldFieldState.ResourceField_Vacant
            ? Yellow
            : GreenIf(mine.GetBelong() == WorldObjectBelong.Self);
    }

    private void ShowPlayerCity(WorldPlayerCity city)
    {
        ShowPanel(uiNode.playerCityPanel, uiNode.playerCityCoordinate);
        uiNode.playerCityName.Text = city.ownplayerInfo.playerName;
        uiNode.playerCityFight.Text = AGameTools.ToCommaFormat(city.GetFight());
        SetPlayerCityFightColor(city, uiNode.playerCityFight);

        // An alliance id of 0 means that the player has none, so exactly one of these two panels
        // is on.
        uiNode.playerCityAlliancePanel.SetActive(city.GetUnionId() != 0);
        uiNode.playerCityNoAlliancePanel.SetActive(city.GetUnionId() == 0);
        uiNode.playerCityUnionName.Text = city.GetUnionName();
        uiNode.playerCityUnionShortName.Text = Tagged(city.GetUnionShortName());
        uiNode.playerCityOfficialName.Text = city.GetUnionOfficialName();
        // The title's whole row goes when there is no title, not just its label.
        uiNode.playerCityOfficialName.Node.Parent?.SetActive(uiNode.playerCityOfficialName.Text.Length > 0);
        ShowFlag(uiNode.playerCityUnionFlag);

        updateWarTime = city.IsUnderWar();
        uiNode.underWarPanel.SetActive(updateWarTime);
    }

    /// <summary>
    /// Brings the war timer up to date. It can only hide the panel; showing it is left to
    /// ShowPlayerCity.
    /// </summary>
    private void ShowWarTime()
    {
        if (!Global.IsServerTimeKnown)
            return;
        // The seconds that have passed since the moment held in serverTimeJava, which both the
        // timer text and the end check add to that moment.
        var elapsed = (float)(Global.serverTime - AGameTools.ServerTime2HUDTime(Global.serverTimeJava)).TotalSeconds;
        uiNode.underWarTimer.Text = currentWorldObject.UpdateWarTime(Global.serverTimeJava, elapsed);
        // The end time is in milliseconds and is brought to seconds first. An end of 1,060,000
        // with serverTimeJava at 1,000 leaves 60 seconds, so the panel goes once elapsed reaches
        // 60.
        if (currentWorldObject.DeclareWarEndTime() / TimeSpan.MillisecondsPerSecond - Global.serverTimeJava <= elapsed)
            uiNode.underWarPanel.SetActive(false);
    }

    private void ShowGarrison(WorldBaseGarrison garrison)
    {
        ShowPanel(uiNode.barrackPanel, uiNode.barrackCoordinate);
        uiNode.barracksName.Text = garrison.GetName();
        uiNode.barrackState.Text = garrison.GetOwnerState();
        // The maximum is passed before the current number, as in the other calls of
        // NumTotalString.
        uiNode.barrackInfo2.Text = AGameTools.NumTotalString("/", garrison.maxNpcSize, garrison.aliveNpc);
        uiNode.barrackInfo1.Node.Parent?.SetActive(garrison.cureStrat);
    }

    private void ShowMarch(WorldExpeditionLine line)
    {
        // A march without a leader gets a blank PlayerInfo, so the reads below don't meet null.
        var leader = line.linkExpedition.getLeader()?.playerInfo ?? new PlayerInfo();
        uiNode.myTroopPanel.SetActive(leader.IsSelf);
        uiNode.otherTroopPanel.SetActive(!leader.IsSelf);
        uiNode.otherTroopTitle.Text = Tagged(leader.shortName, RadarReading.NameOf(leader));
        // This is where the march is heading, not the tile that Coordinates would give.
        uiNode.myTroopCoordinate.Text = MapJump.Caption(line.linkExpedition.TargetTile);
    }
}
