/*
 * Holds the marches received from the server in three static lists and passes them on to be drawn.
 * The two Read methods refill the lists and raise a dirty flag instead of drawing.
 * UpdateExpeditionLines acts on those flags: the player's own marches and those that threaten the
 * player are handled in one go, the other visible ones a few per call. A march leaves the waiting
 * list once its line has been generated or updated, while the other two lists keep theirs.
 */
namespace Vorlund.Client.World;

// The marches that the client knows, and the driver that gives them their lines.
public partial class WorldExpeditionTroop
{
    /// <summary>
    /// Spreads the creation of lines over several calls: 12 waiting marches take three, with 5, 5
    /// and 2.
    /// </summary>
    private const int LinesPerFrame = 5;

    public static readonly List<WorldExpeditionTroop> myExpeditionTroopList = [];

    /// <summary>Foreign marches aimed at the player's city or troops.</summary>
    public static readonly List<WorldExpeditionTroop> attackMeExpeditionTroopList = [];

    /// <summary>The visible marches that still wait for their lines.</summary>
    public static readonly List<WorldExpeditionTroop> worldExpeditionTroopList = [];

    public static bool myselfDirty;
    public static bool worldDirty;

    public static List<WorldExpeditionTroop> GetSelfExpeditionInfoList() => myExpeditionTroopList;

    public static void ReadWorldExpeditionTroops(NetStream stream)
    {
        // Read before the list is cleared, so that an exception here leaves the waiting marches as
        // they were.
        var marches = stream.ReadAll(entry => entry.Read<WorldExpeditionTroop>());
        worldExpeditionTroopList.Clear();
        marches.ForEach(march =>
        {
            lock (worldExpeditionTroopList)
            {
                // When a message holds the same march twice, the later record takes the earlier
                // one's place, and the march waits only once.
                if (!march.ReplaceIn(worldExpeditionTroopList))
                    worldExpeditionTroopList.Add(march);
            }
        });
        worldDirty = true;
    }

    /// <summary>The marches are read whole before the lists change, so that a broken record leaves them as they were.</summary>
    public static void ReadMyInfluencedExpeditionTroops(NetStream stream)
    {
        List<WorldExpeditionTroop> marches = [];
        // The reading itself happens inside this log text. Without the call, marches would stay
        // empty and both lists would be cleared for nothing.
        ADebug.Log($"跟我有关的部队发生了变化{stream.ReadRecords(marches)}");
        myExpeditionTroopList.Clear();
        attackMeExpeditionTroopList.Clear();
        marches.ForEach(Enlist);
        ANotifications.OnAttackMeTroopChanged();
    }

    public static void UpdateExpeditionLines()
    {
        if (myselfDirty)
        {
            myExpeditionTroopList.ForEach(WorldExpeditionLine.GenerateOrUpdatePath);
            attackMeExpeditionTroopList.ForEach(WorldExpeditionLine.GenerateOrUpdatePath);
            myselfDirty = false;
        }
        if (worldDirty)
            DrawWaitingMarches();
    }

    public static void OnEndExpedition(long marchId)
    {
        TakeFrom(myExpeditionTroopList, marchId);
        WorldExpeditionLine.RemovePath(marchId);
    }

    public static bool hasExpeditionDestInPostion(Vector2 tile)
    {
        var position = MapTool.Coordinate2Position(tile);
        // Marches that still wait have no line yet, so the lists are searched as well as the
        // lines. A march found in both does no harm to a yes-or-no answer.
        return WorldExpeditionLine.worldExpeditionLineList.Select(line => line.linkExpedition)
            .Concat([.. myExpeditionTroopList, .. attackMeExpeditionTroopList, .. worldExpeditionTroopList])
            .Any(march => march.targetPosition == position);
    }

    /// <summary>Forgets every march, for the return to login.</summary>
    public static void ClearAll()
    {
        myExpeditionTroopList.Clear();
        attackMeExpeditionTroopList.Clear();
        worldExpeditionTroopList.Clear();
    }

    /// <summary>Removes the march of that id from the list, and returns it.</summary>
    internal static WorldExpeditionTroop? TakeFrom(List<WorldExpeditionTroop> list, long marchId)
    {
        var march = list.Find(entry => entry.troopDataBaseId == marchId);
        return march is not null && list.Remove(march) ? march : null;
    }

    /// <summary>Takes the place of the list's record of the same march; false when there is none.</summary>
    internal bool ReplaceIn(List<WorldExpeditionTroop> list)
    {
        var index = list.FindIndex(entry => entry.troopDataBaseId == troopDataBaseId);
        // Replaced in place, so the march keeps its turn in the waiting order.
        if (index >= 0)
            list[index] = this;
        return index >= 0;
    }

    internal void StartRadarTimer() => GameTimerManager.Add(TimerId, countdownInfo, GameTimerType.AttackMeRadar);

    private static void Enlist(WorldExpeditionTroop march)
    {
        // Asked first, because ThreatensPlayer does not check who takes part: for a player without
        // a union it would accept their own march to their own tile. A march that is neither
        // enters no list, but still passes through the steps below.
        if (march.IsMine)
        {
            myExpeditionTroopList.Add(march);
        }
        else if (march.ThreatensPlayer())
        {
            attackMeExpeditionTroopList.Add(march);
            march.StartRadarTimer();
        }

        if (AGameTools.GetWorldExpeditionTroopTarget(march) is WorldMonster { level: 2 })
            StartHuntingLesson();
        if (march.countdownInfo.type == MarchState.GoToDungeon)
            TimerManager.SetNoBuildingTimer(march.countdownInfo, "");
        // Only marks the work; the lines follow on the next UpdateExpeditionLines, when the whole
        // message has been enlisted.
        myselfDirty = true;
    }

    private static void StartHuntingLesson()
    {
        if (!BGuide.Instance.IsLessonDue(TriggerGuideType.killEnemyLv2))
            return;

        BGuide.Instance.TriggerGuideKillLv2Enemy();
        BGuide.Instance.SendTriggerGuideCompleteOnceTime(TriggerGuideType.killEnemyLv2);
    }

    private static void DrawWaitingMarches()
    {
        WorldExpeditionLine.removeOutRangePath(myExpeditionTroopList, attackMeExpeditionTroopList, worldExpeditionTroopList);
        // A copy of the front of the list, whose count then tells how many entries to remove from
        // that same front.
        var batch = worldExpeditionTroopList.Take(LinesPerFrame).ToList();
        batch.ForEach(WorldExpeditionLine.GenerateOrUpdatePath);
        lock (worldExpeditionTroopList)
            worldExpeditionTroopList.RemoveRange(0, batch.Count);
        // Stays true while marches are left, so that the next call draws another batch without a
        // new message.
        worldDirty = worldExpeditionTroopList.Count > 0;
    }
}
