namespace Vorlund.Client.City;

// What collecting looks like.
public static partial class BuildMsg
{
    private const long TitaniumStoreId = 1014;
    private const float IconInterval = 0.12f;
    private const int ResourceIcons = 5;
    private const int EnergyIcons = 2;
    private const float EnergyFlashSeconds = 1.2f;

    /// <summary>How far to the side each icon of a burst starts.</summary>
    private static readonly float[] randomNum = [-40, 60, 20, -20, 40, -60];

    private static void FlyGain(Node from, long amount) =>
        AUIManager.FlyText(from.Position, $"+{amount}", Theme.Color("good"), 50, fontSize: 38);

    private static void ShowTroopsLeaving(BuildingInfo building)
    {
        ASoundManager.AddAudioSourceWithSoundId("receive_army");
        if (building["armytrain"] is not ArmyTrain training || building.UIBuild.Live() is not { } widget)
            return;
        FlyGain(widget.Node, training.trainCount);
        ButtonBuilding.PlayFightPowerEffect(building);
        GatheringGroup.Send(building, training.armyID);
    }

    /// <summary>The widget of a producer and the icon of its produce, if it has both.</summary>
    private static (Node Widget, Iconlist Icon)? LookOf(BuildingInfo building) => building.UIBuild.Live()?.Node is { } widget
        && ADataAtlasManager.GetDataWithTypeById<Iconlist>(AGameTools.GetResourceBuildIcon(building.buildingID)) is { } icon
            ? (widget, icon)
            : null;

    private static void ShowProduceFlying(BuildingInfo building, long amount)
    {
        if (LookOf(building) is not var (widget, icon))
            return;

        if (building.buildingID is "PowerPlant" or "NuclearReactor")
            ShowEnergyFlying(widget, icon, amount);
        else
            Burst(widget, icon, ResourceIcons, arg => AUIManager.CreateDooberForAcquire(Aimed(arg, building)));
    }

    private static void ShowEnergyFlying(Node widget, Iconlist icon, long amount)
    {
        Effects.Flash(widget.FindDescendant("TX_shoujinengliang1"), EnergyFlashSeconds);
        FlyGain(widget, amount);
        Burst(widget, icon, EnergyIcons, arg =>
        {
            arg.name = "TX_shoujinengliang2";
            AUIManager.CreateNewDooberForAcquire(arg);
        });
    }

    private static void Burst(Node from, Iconlist icon, int count, Action<DooberArg> launch)
    {
        var start = from.Position;
        foreach (var (index, offset) in randomNum.Take(count).Index())
        {
            var arg = new DooberArg
            {
                icon = icon,
                acquireType = AGameConst.AcquireType.Resources,
                beginning = start
                + Vector3.UnitX * offset
            };
            Tweens.After(index * IconInterval, () => launch(arg), from);
        }
    }

    /// <summary>Titanium has no counter. It flies to the building that stores it, or else to the resource bar.</summary>
    private static DooberArg Aimed(DooberArg arg, BuildingInfo source)
    {
        if (source.buildingID != "TitaniumFactory")
            return arg;
        var store = BuildingMgr.Instance.GetBuildingByDBID(TitaniumStoreId)?.UIBuild.Live()?.Node
            ?? AUIManager.HudElement("btn_addmetal");
        arg.reviseDesPosition = true;
        arg.reviseDesPosAction = flight => flight.destination = store.Live()?.Position ?? flight.destination;
        return arg;
    }
}
