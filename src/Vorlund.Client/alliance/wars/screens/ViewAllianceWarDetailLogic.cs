/*
 * Fills the detail dialog of one rally from the static battleInfo, which has to be set before the
 * dialog opens. Bind sets the elements that depend on the rally's type, state and leader, while
 * StartEnd fills the target and hands the slots to the troop list's adapter. Afterwards only the
 * countdown changes, written by a frame handler for the timer that carries this battle's id. An
 * answer to a dismissal closes the dialog instead of redrawing it.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

/// <summary>
/// One rally of the war list: its target, leader, attackers and troops against its capacity, the countdown, a boss rally's
/// limits, the leader's dismissal, and the slots with their troops. It shows the rally as it was when it opened.
/// </summary>
public sealed class ViewAllianceWarDetailLogic : UIViewDataBind
{
    public const string DialogName = "allianceWarInfoView";

    public static ViewAllianceWarDetailLogic? instance;

    /// <summary>Set by the war list before the detail opens; read by the slot rows and by the march set-up.</summary>
    public static UnionBattleInfo? battleInfo;

    private ListViewPro troopsListView = null!;
    private Vector2 destCoordinate;

    public static ViewAllianceWarDetailLogic? Instance => instance.Live();

    /// <summary>The limits of the rally being joined, which the march set-up applies.</summary>
    public static Dictionary<EliteBoss.EliteLimitType, EliteLimit>? conditionDict => battleInfo?.conditionDict;

    /// <summary>The leader sends an arrived member's troops home.</summary>
    public static void SendAssemblyTroopMessage(int slotIndex) =>
        ANetManager.SocketGameSend(INSTRUCTION_BACK_ASSEMBLYTROOP, stream => stream.WriteInt32(slotIndex));

    /// <summary>
    /// The byte is read only to take it off the stream; the dialog closes whatever its value.
    /// </summary>
    [Net(INSTRUCTION, DESERIALIZE, INSTRUCTION_BACK_ASSEMBLYTROOP)]
    public static void OnReleased(NetStream stream)
    {
        stream.ReadByte();
        AUIManager.CloseDialog(DialogName);
    }

    protected override void StartBegin() => instance = this;

    /// <summary>
    /// Without a rally the elements keep the look they have in the layout.
    /// </summary>
    protected override void Bind(DataBind element)
    {
        if (battleInfo is not { } battle)
            return;
        switch (element.key)
        {
            case "mass_bg":
                element.SetIcon(battle.type == UnionBattleInfo.UnionBattleType.DeclaredWar ? "xz_jijiedi" : "beijingtu");
                break;
            case "xz_kuang":
                element.SetActive(battle.type == UnionBattleInfo.UnionBattleType.DeclaredWar);
                break;
            case "jije_title":
                element.SetText(BattleLooks.DeclaredOr(battle, "declare_war_mass", "Aggregation"));
                break;
            case "text_Aggregationing":
                element.SetText(BattleLooks.DeclaredOr(battle, "declare_war_mass3", "Aggregationing2"));
                break;
            // Together with the march field below, this follows the state: gathering shows this
            // one alone, marching the other alone, and a further state would show both. SetActive
            // comes first because ShowConditions is given the element's resulting visibility.
            case "InputField_allay":
                element.SetActive(battle.state != UnionBattleInfo.Marching);
                BattleLooks.ShowConditions(this, battle, element.Node.Active);
                break;
            case "InputField_march":
                element.SetActive(battle.state != UnionBattleInfo.Gathering);
                break;
            case "heroName_we":
                element.SetText(battle.GetAttackLeader()?.GetPlayerInfo()?.playerName ?? "");
                break;
            case "num_troops":
                element.SetText(AGameTools.NumTotalString("/", battle.maxArmyCount, battle.GetTotalTroopsSpace()));
                break;
            // The leader gets no distance line, since it would measure from the player's city to
            // that same city.
            case "launch_Aggregationing":
                element.SetActive(!BattleLooks.LeadsIt(battle));
                if (!BattleLooks.LeadsIt(battle))
                    element.SetLocalized("mass_launch", BattleLooks.DistanceToLeader(battle));
                break;
        }
    }

    protected override void BindModule(DataBind element, Button button)
    {
        // The lambda reads destCoordinate when it is pressed, so it uses the tile that StartEnd
        // stores even if the button was bound earlier.
        if (element.key == "btn_coordinate_target")
            element.OnClick(() => ANetModulesDataAtlas.selectedCoordinate = destCoordinate);
    }

    protected override void StartEnd()
    {
        if (battleInfo is not { } battle)
            return;
        BattleLooks.ShowTargetIcon(this["icon_target"].Image, battle);
        destCoordinate = BattleLooks.TargetTile(battle);
        this["coordinate_target"].SetText(BattleLooks.CoordinateText(destCoordinate));
        // An unnamed target leaves the label as it is. TargetName knows types 0 to 2 only, so type
        // 3 reaches the log line, while a monster whose id is not in the data passes silently.
        if (BattleLooks.TargetName(battle) is { Length: > 0 } name)
            this["name_target"].SetText(name);
        else if (battle.targetMember.type > BattleLooks.Monster)
            ADebug.Log("名字缺失");
        this["num_Aggregationing_we"].SetText(battle.GetAttackerCount());
        // Hides the button's parent, not just the button. Dismissal is offered to the leader only,
        // and only until the rally marches.
        this["disbandBtn"].Node.Parent?.SetActive(battle.state != UnionBattleInfo.Marching && BattleLooks.LeadsIt(battle));

        troopsListView = this["troops_list"].Inside<ListViewPro>();
        // Reuses an adapter already on the node. Its fields are filled before it is assigned to
        // the list, so the list never asks it for rows of an unset battle.
        var adapter = troopsListView.Node.GetComponent<ViewWarInfoTroopsListAdapter>()
            ?? troopsListView.Node.AddComponent(new ViewWarInfoTroopsListAdapter());
        adapter.battleInfo = battle;
        // OfType drops null entries and other types, while Length below counts the slots
        // themselves. Five slots with two members give a list of 2 and a grid size of 5.
        adapter.attackMemberList = [.. battle.attackList.OfType<ArmyGridMember>()];
        adapter.enableGridSize = battle.attackList.Length;
        troopsListView.Adapter = adapter;
        // The dialog may be closed within the 0.1 delay, so the list is checked for life before it
        // is measured again.
        CallLater(() => troopsListView.Live()?.RecalculateSize(), 0.1f);
    }

    [TimerHandlers]
    private static void RegisterTimers() => GameTimerManager.AddFrameDelegateFunc(GameTimerType.AllianceJiJie2, UpdateJiJieEveryFrame);

    /// <summary>
    /// Timers of other rallies are skipped by comparing ids; with no battle set, nothing matches.
    /// Both labels get the same text, since Bind decides which field is visible. The cast cuts
    /// fractions and Max stops at zero, so 59.9 shows as 59 and -2 as 0.
    /// </summary>
    private static bool UpdateJiJieEveryFrame(GameTimer timer)
    {
        if (Instance is not { } view || battleInfo?.GetBattleID() != timer.databaseId)
            return false;
        var text = VLTime.SecondsAsFormattedString(Math.Max(0, (long)timer.leftSeconds));
        view["time_Aggregationing"].SetText(text);
        view["time_march"].SetText(text);
        return false;
    }
}
