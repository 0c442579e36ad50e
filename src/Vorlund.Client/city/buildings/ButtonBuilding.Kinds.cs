using static Vorlund.Client.City.FunctionState;

namespace Vorlund.Client.City;

// The indicators, bubbles and taps of the buildings that produce, train and defend.
public sealed partial class ButtonBuilding
{
    /// <summary>Below this level of the centre, even a little produce shows a bubble.</summary>
    private const int BeginnerCentreLevel = 6;

    /// <summary>Shows the embassy's bubble while allies wait for help.</summary>
    public static void OnUnionHelpOccured(BuildingInfo? embassy, int helpCount)
    {
        if (embassy?.UIBuild.Live() is not { } widget || embassy.serverState == BuildingServerState.FreeToFinish)
            return;
        if (helpCount < 1)
            widget.SetNormalState();
        else
            widget.Offer("helpall", ACustomExpression.Helpall);
    }

    /// <summary>Offers to ask the alliance for help, or returns to the normal state.</summary>
    public void ShowHelpBubble(bool needsHelp)
    {
        if (!needsHelp)
        {
            SetNormalState();
            return;
        }
        Offer("help", () =>
        {
            UnionInfo.SendNeedHelperMessage(Info.cityId, DBID);
            SetNormalState();
        });
    }

    public void UpdateBuild()
    {
        Action refresh = Info.buildingID switch
        {
            "Smelter" or "TitaniumFactory" or "Refinery" or "TitaniumPlant" or "FoodFact" => UpdateResourceBuild,
            "PowerPlant" => UpdatePowerPlant,
            "MilitaryFact" or "AirCom" or "TankFact" or "WarFact" or "SoldiersCamp" => UpdateArmyBuild,
            "GrandeCannon" or "LaserTower" or "TeslaCoil" => UpdateTowerBuild,
            "NuclearReactor" => UpdateNuclearReactor,
            "Hospital" => UpdateHospital,
            "Radar" => UpdateRadar,
            "Fence" => UpdateFence,
            "TradeCenter" => UpdateTradeCenter,
            "WelfareCenter" => UpdateWelfareCenter,
            "CityCenter" => UpdateCityCenter,
            "TechCenter" => UpdateTechCenter,
            "Billboard" => UpdateBillboard,
            "EquipLab" => UpdateEquipLab,
            "OrePurifier" => UpdateOrePurifier,
            "NewsService" => UpdateNewsService,
            _ => SetNormalState,
        };
        refresh();
        OpenAwaitedRing();
    }

    /// <summary>Shows a bubble unless another is showing, and replaces the tap in any case.</summary>
    private void Offer(string pick, Action tap)
    {
        if (getCurrentPick() is null)
        {
            enablePick(pick);
            CheckStateToCloseModuleView();
        }
        SetTap(tap);
    }

    private void UpdateResourceBuild()
    {
        if (Info["production"] is not Production production)
            return;
        var kind = Info.buildingID;
        var showCanGather = AGameTools.GetBuildingLevelWithBuildingId("CityCenter") < BeginnerCentreLevel;
        if (production.IsCollectable() || (production.state == HasALittle && showCanGather))
        {
            Offer(AGameTools.GetResourceBuildIcon(kind), () =>
                BuildingMgr.Instance.ForeachBuildingByBuildingID(kind, each => BuildMsg.SendResourceCollectMessage(each.dataBaseId)));
        }
        else if (production.state is Idle or HasALittle)
        {
            SetNormalState();
        }
        SetDataBindActive("speed", production.isSpeedUp);
    }

    private void UpdatePowerPlant()
    {
        if (Info["electrical"] is not Electrical power)
            return;
        if (power.state <= HasALittle)
            SetNormalState();
        if (power.IsCollectable())
        {
            enablePick(AGameTools.GetResourceBuildIcon(Info.buildingID));
            CheckStateToCloseModuleView();
        }
        SetDataBindActive("speed", power.isSpeedUp);
    }

    private void UpdateNuclearReactor()
    {
        if (Info["electrical"] is not { } power)
            return;
        if (power.IsCollectable())
            Offer(AGameTools.GetResourceBuildIcon(Info.buildingID), () => BuildMsg.SendResourceCollectMessage(DBID));
        else
            SetNormalState();
        ViewUseNuclearFuelLogic.instance.Live()?.RefreshAfter(DialogRefreshDelay);
        SetDataBindActive("damaged", power.state == ReactorDamaged);
        SetDataBindActive("work", power.state is not (ReactorDamaged or OutOfFuel));
        SetDataBindActive("free", power.state == OutOfFuel);
    }

    private void UpdateArmyBuild()
    {
        if (Info["armytrain"]?.state == TroopsReady)
            Offer("soldierok", () => BuildMsg.SendTrainingCollectMessage(DBID));
        else
            SetNormalState();
    }

    private void UpdateOrePurifier()
    {
        if (Info["gem"] is not Gem gem)
            return;
        SetDataBindActive("work", gem.state == Busy);
        if (gem.state == Busy)
            uiDataBindDict["work_icon"].SetIcon(ADataAtlasManager.GetRow<Item>(gem.gemID).iconId);
        ViewOrePurifierLogic.instance.Live()?.RefreshAfter(DialogRefreshDelay);
        if (gem.productedList is not [var gemId, ..])
        {
            SetNormalState();
            return;
        }
        var icon = ADataAtlasManager.GetRow<Iconlist>(ADataAtlasManager.GetRow<Item>(gemId).iconId);
        disableAllPick();
        var pick = enablePick(icon.id);
        SetTap(() =>
        {
            AUIManager.CreateDooberForAcquire(
                new DooberArg { icon = icon, acquireType = AGameConst.AcquireType.Item, beginning = pick.Node.Position });
            ViewOrePurifierLogic.SendGemMessage(DBID, gemId);
        });
        CheckStateToCloseModuleView();
    }

    private void UpdateTechCenter()
    {
        ShowHelpBubble(UnionInfo.IsTechCenterNeedResearchBubble(Info));
        if (AUIManager.IsDialogOpen("researchTechView"))
            ViewTechOrSkillTreeLogic.instance.Live()?.TechTreeRefresh();
        ViewCollageLogic.instance.Live()?.RefreashDialog();
        AUIManager.CloseDialog("researchTechLevelUp");
    }

    private void UpdateEquipLab()
    {
        switch (Info["forging"]?.state)
        {
            case MakeDone or RefitDone:
                if (AUIManager.IsDialogOpen(ViewForgingLogic.DialogName))
                    ViewForgingLogic.RefreashDialog();
                Offer("zhuangbeiwancheng", ViewEquMakeMainLogic.SendEquipCollectNew);
                break;
            default:
                // A level-up in the forge, under way or waiting to be taken back there, leaves the lab as it stands; a lab seen
                // first in it, as after a restart, took no tap, and the forge that gives the piece back was out of reach.
                SetNormalState();
                break;
        }
    }

    private void UpdateHospital()
    {
        SetNormalState();
        SetDataBindActive("ready", ArmyMgr.Instance.GetCountByState(AGameConst.ArmyState.injured) > 0);
    }

    private void UpdateTowerBuild()
    {
        if (Info["defense"] is not { state: var state })
            return;
        ViewFixLogic.instance.Live()?.RefreshAfter(DialogRefreshDelay);
        SetNormalState();
        ShowWorking(state == Idle);
        SetDataBindActive("repair", state == Busy);
        SetDataBindActive("damaged", state > Busy);
    }

    private void UpdateFence()
    {
        ViewDefenseLogic.instance.Live()?.RefreshAfter(DialogRefreshDelay);
        SetDataBindActive("fire", ANetModulesDataAtlas.CurrentCity is { fireState: not 0 });
        SetNormalState();
    }

    private void UpdateTradeCenter()
    {
        SetNormalState();
        if (Info.TimerArray.Count > 0)
            ViewBusinessResouceLogic.instance.Live()?.RefreshAfter(DialogRefreshDelay);
    }
}
