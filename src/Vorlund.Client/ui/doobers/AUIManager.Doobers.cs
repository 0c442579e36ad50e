using static Vorlund.Client.Net.AGameConst;

namespace Vorlund.Client.UI;

// Starting the flights of reward icons.
public sealed partial class AUIManager
{
    private const float EnergyFlashSeconds = 1.2f;

    /// <summary>The resources whose icons fly to their counters on the main screen.</summary>
    private static readonly string[] FlyingResources = ["food", "oil", "metal", "alloy", "mithral"];

    /// <summary>The main screen's element of that key, if there is a main screen.</summary>
    public static Node? HudElement(string key) => HUD.Live()?.GetComponent<DataBindView>()?.GetDataBind(key)?.Node;

    /// <summary>Flies an icon to the element of the main screen that shows its kind of gain.</summary>
    public static Node CreateDooberForAcquire(DooberArg arg)
    {
        var doober = DooberManager.GetUsableDoober(arg.name);
        var start = arg.isUI ? arg.beginning : AGameTools.WorldToUI(arg.beginning, arg.uiOffsetY);
        if (arg.ShowDobberAtainNum)
            arg.CalculateTime();
        Launch(doober, arg, start, TargetOf(arg));
        arg.reached = false;
        arg.reachAction = () =>
        {
            // The pulse restarts what the target shows; a target switched off, as a counter that the city does not open
            // yet, stays off.
            if (arg.tempObj.Live() is { Active: true } pulsed)
                Effects.Restart(pulsed);
            arg.reachActionCount--;
        };
        doober.dooberCollected += () =>
        {
            arg.reachAction();
            arg.reached = true;
        };
        return doober.Node;
    }

    /// <summary>Flies an effect from the city map to the skill button.</summary>
    public static Node CreateNewDooberForAcquire(DooberArg arg)
    {
        var doober = DooberManager.GetNewUsableDoober(arg.name);
        var target = HudElement("btn_skill");
        if (arg.destination == Vector3.Zero)
            arg.destinationT = target;
        Launch(doober, arg, arg.beginning, target);
        doober.dooberCollected += () => Effects.Flash(arg.tempObj.Live()?.FindDescendant("TX_shoujinengliang3"), EnergyFlashSeconds);
        return doober.Node;
    }

    public static Node CreateDooberForAcquireWithOutImage(
        AcquireType type, Vector3 beginning, float uiOffsetY, bool isUI, bool isShowImage, int index, string name) =>
        CreateDooberForAcquire(new DooberArg
        {
            icon = ADataAtlasManager.GetRow<Iconlist>("foodbig"),
            acquireType = type,
            beginning = beginning,
            uiOffsetY = uiOffsetY,
            isUI = isUI,
            isShowImage = isShowImage,
            index = index,
            name = name,
        });

    private static void Launch(Doober doober, DooberArg arg, Vector3 start, Node? target)
    {
        var icon = arg.icon ?? throw new ArgumentException("A flight needs an icon.", nameof(arg));
        doober.dooberArg = arg;
        doober.Node.Name = "Doober_" + icon.uID;
        doober.Node.LocalEulerAngles = Vector3.Zero;
        doober.Node.SetScale(1);
        doober.Node.Position = start;
        (arg.spritePrefabName, arg.spriteName) = (icon.foldername, icon.uID);
        if (arg.destination == Vector3.Zero && target is not null)
            arg.destination = target.Position;
        arg.tempObj ??= target;
        arg.isDisperseOnMap = true;
        arg.dooberAutoCollectTime = arg.autoCollect;
        doober.Initialize();
        if (arg.ShowDobberAtainNum)
        {
            doober.SetPowerEffect(arg.DobberAtainNum);
            arg.DobberAtainNum = 0;
        }
        ASoundManager.AddAudioSourceWithSoundId("receive_resource");
    }

    private static Node? TargetOf(DooberArg arg) => arg.acquireType switch
    {
        AcquireType.Resources when Array.Find(FlyingResources, resource => arg.icon?.uID == resource + "small"
                || arg.icon?.uID == resource + "big") is { } resource =>
            HudElement("btn_add" + resource) is { } counter ? counter.Find("Image") ?? counter : null,
        AcquireType.Item => HudElement("hero_head"),
        AcquireType.Gold => HudElement("btn_gold"),
        AcquireType.CombatPower or AcquireType.Other => HudElement("fighting_num1"),
        AcquireType.Robot => RobotMainCenterView.instance.Live()?.diagit.Node,
        _ => null,
    };
}
