/*
 * Shows the wall's durability, its reinforcement and the city fire, and sends the requests to
 * repair a building and to put the fire out. Each answer is handled in two steps: a DESERIALIZE
 * handler reads one result byte into a static field, then a DOEVNET handler acts on that field, so
 * the read has to come first. A result of 0 redraws this dialog and the tower repair dialog, each
 * through its static instance. Draw rebuilds the view from the current building and city, and
 * hands RefreshView to the timers it follows.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.City;

/// <summary>The wall: its durability, its reinforcement, and the fire in the city.</summary>
public sealed class ViewDefenseLogic : FacilityView
{
    private const string RepairItem = "reinforce_wall";
    private const int DefencePerReinforcement = 50;
    private const int OutfirePrice = 50;

    private static readonly Color DamagedColour = new(0.9647059f, 0.34901962f, 0.105882354f, 1);
    private static readonly Color IntactColour = new(0.105882354f, 0.57254905f, 1, 1);

    public static ViewDefenseLogic? instance;
    public static byte repairResult, outfireResult;

    /// <summary>
    /// Looked up on each access, so a redraw works on the record as it is then. The building must
    /// carry a "wall" entry of type Wall.
    /// </summary>
    private Wall wall => (Wall)currentBuildingInfo["wall"]!;

    private static Timer? fireTimer => TimerManager.GetTimerWithType("CITYFIRE");

    /// <summary>
    /// Null when no "REPAIR" countdown is found, which DrawReinforcement takes to mean that
    /// reinforcing can be offered.
    /// </summary>
    private Timer? repairTimer => CountdownDisplay.Find(currentBuildingInfo, "REPAIR");

    private Label fireTime => this["fire_time"].Text;

    private Slider fireTimerSlider => this["burningTime_progressBar"].Slider;

    /// <summary>
    /// Repairs the tower that its dialog shows, which stays the one chosen even after another screen let go of the choice, as
    /// the activity centre does when it opens.
    /// </summary>
    public static void SendEnhanceDefenseMessage(RepairKind type, PayMode fixType)
    {
        // A wall request, or a tower request with no live tower dialog, falls back to the globally
        // selected building. With no building at all the id sent is 0.
        var building = (type == RepairKind.Tower ? ViewFixLogic.instance.Live()?.currentBuildingInfo : null)
            ?? ANetModulesDataAtlas.currentBuilding;
        SendForBuilding(INSTRUCTION_DEFENCE_REPAIR, building?.dataBaseId ?? 0, stream =>
        {
            // The order and widths form the message body: four bytes of pay mode, then one byte of
            // kind, 0 for a wall and 1 for a tower.
            stream.WriteInt32((int)fixType);
            stream.WriteByte((byte)type);
        });
    }

    public static void SendOutFireMessage() =>
        ANetManager.SocketGameSend(INSTRUCTION_OUTFIRE_CITY, stream => stream.WriteInt32(ANetModulesDataAtlas.currentCityId));

    public static void UseRepairProp() => ViewGeneraUseLogic.SendUseItemMessage(RepairItem, 1, isUseGold: false);

    public static void RefreshView() => instance.Live()?.RefreshDialog();

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_DEFENCE_REPAIR)]
    public static void DefenceRepairHandler(NetStream stream)
    {
        ADebug.Log("DefenceRepairHandler");
        // Held in a static field because the event handler that needs it is not given the stream.
        repairResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_DEFENCE_REPAIR)]
    public static void DefenceRepairHandlerEvent()
    {
        if (repairResult == 0)
        {
            ASoundManager.AddAudioSourceWithSoundId("building_finish");
            BuildingRules.PlayVoice("Voice_BuildingFinish");
            // The same instruction serves walls and towers, so both dialogs are redrawn.
            RefreshView();
            ViewFixLogic.Refreash();
        }

        // Stands outside the success branch on purpose of its argument: the guide receives the
        // result of a refused repair as well.
        BGuide.Instance.NetOperateDetect(repairResult, GuideStep.step01, NetOperateType.repairFence);
    }

    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_OUTFIRE_CITY)]
    public static void DefenceOutfireHandler(NetStream stream)
    {
        ADebug.Log("DefenceOutfireHandler");
        outfireResult = stream.ReadByte();
    }

    [Net(INSTRUCTION, DOEVNET, INSTRUCTION_OUTFIRE_CITY)]
    public static void DefenceOutfireHandlerEvent()
    {
        if (outfireResult != 0)
            return;

        RefreshView();
        ViewFixLogic.Refreash();
    }

    /// <summary>Whether the durability is below its maximum.</summary>
    public bool haha() => wall.value < wall.totalValue;

    protected override void StartBegin()
    {
        base.StartBegin();
        instance = this;
    }

    protected override void Draw()
    {
        // Either cause is enough, so a wall in state 0 still shows "damage" while the city burns.
        Dialog.SetDialogState(wall.state != 0 || currentCity.fireState != 0 ? "damage" : "intact");
        this["panel_prompt"].SetActive(wall.state == 0);
        this["defense_panel"].SetActive(haha());
        // The lower bound of 1 keeps a total of 0 from being a divisor. A durability of 750 out of
        // 1000 gives 0.75.
        this["defense_progressBar"].Slider.Value = (float)wall.value / Math.Max(wall.totalValue, 1);
        this["sliderColor"].Image.Color = haha() ? DamagedColour : IntactColour;
        this["city_defense"].SetText(AGameTools.NumTotalString("/", wall.totalValue, wall.value));
        DrawReinforcement();
        DrawFire();
    }

    private void DrawReinforcement()
    {
        this["panel_addDefense"].SetActive(wall.state is FunctionState.Busy or FunctionState.Repairable);
        this["addDefense_num"].SetText(DefencePerReinforcement);
        this["btn_addDefense"].SetActive(repairTimer is null);
        this["addDefense_time"].SetActive(repairTimer is not null);
        Follow(repairTimer, (elapsed, total) => this["addDefense_time"].SetText(TimeLeft(elapsed, total)), RefreshView);

        var hasItem = PackMgr.Instance.GetItemCount(RepairItem) > 0;
        // This is the number that one use takes, not the stock: five items in the backpack still
        // show 1, which matches the count that UseRepairProp sends.
        this["addDefenseprop_num"].SetText(hasItem ? 1 : 0);
        SetEnabled("btn_useprop", hasItem);
    }

    private void DrawFire()
    {
        var isBurning = currentCity.fireState != 0;
        this["title_bgm1_text"].SetLocalized(isBurning ? "cityDefense_text3" : "cityDefense_text1");
        this["flames"].SetActive(isBurning);
        this["burningTime_yes_text"].SetActive(isBurning);
        this["burningTime_no_text"].SetActive(!isBurning);
        this["btn_burningTime"].SetActive(isBurning);
        // The fire state and its timer are separate, so a burning city without a timer shows
        // flames but no bar.
        this["burningTime_progressBar"].SetActive(isBurning && fireTimer is not null);
        ShowPrice("burningTime_prize", OutfirePrice);
        Follow(fireTimer, ShowFireTime, RefreshView);
    }

    private void ShowFireTime(double elapsed, double total)
    {
        fireTime.Text = TimeLeft(elapsed, total);
        // The bar drains as the fire burns down: 30 seconds elapsed of 120 give 0.75.
        fireTimerSlider.Value = (float)((total - elapsed) / total);
    }
}
