/*
 * Keeps the members' records for one alliance task in a static list, with that task's id and a
 * flag for how their texts are shown. ReadRecords reads a push into locals and swaps them in at
 * the end, while its DOEVNET overload raises the update event. SendUnionTaskNotice sends a
 * reminder and hides the buttons through NoticeCallBack, which raises the same event.
 */
using static Vorlund.Client.Net.ANetCode;
using static Vorlund.Client.Net.NetAttribute;

namespace Vorlund.Client.Alliances;

/// <summary>What one member has done toward an alliance task today and this week, and whether they may be reminded.</summary>
public sealed class AllianceTaskRecord : INetRecord
{
    public const int DaysInWeek = 7;

    public static readonly List<AllianceTaskRecord> UnionTaskRecords = [];
    public static string currentTaskID = "";
    public static bool showType;
    public static Action? OnUnionTaskRecordListUpdate;

    public long userId;
    public string userName = "";
    public string todayRecord = "", weekendRecord = "";
    public bool showNoticeButton;
    public bool isSelf;

    public static bool IsAnyoneNeedToNotice() => UnionTaskRecords.Exists(record => record.showNoticeButton);

    /// <summary>Reminds one member (or, with 0, all) and hides their buttons at once, before the server answers.</summary>
    public static void SendUnionTaskNotice(UnionTaskAction action, TaskType type, string taskId, long accountId)
    {
        ANetManager.SocketGameSend(INSTRUCTION_UNION_TASK, stream =>
        {
            stream.WriteInt32((int)action);
            stream.WriteInt32(AllianceTask.KindOf(type));
            stream.WriteString16(taskId);
            if (action == UnionTaskAction.AllianceTaskNoticeSingle)
                stream.WriteInt64(accountId);
        });
        // The id given counts only for a single notice; for another action 0 goes on, which clears
        // every record's button.
        NoticeCallBack(action == UnionTaskAction.AllianceTaskNoticeSingle ? accountId : 0);
    }

    public static void NoticeCallBack(long accountId)
    {
        foreach (var record in UnionTaskRecords.Where(record => accountId == 0 || record.userId == accountId))
            record.showNoticeButton = false;
        OnUnionTaskRecordListUpdate?.Invoke();
    }

    [Net(MOUDLE, DESERIALIZE, MODULE_UNION_TASK_RECORD)]
    public static void ReadRecords(NetStream stream)
    {
        var taskId = stream.ReadString16();
        // The wire value is inverted: 0 turns the flag on.
        var shown = stream.ReadInt32() == 0;
        List<AllianceTaskRecord> records = [];
        var count = stream.ReadInt32();
        // The flag just read is handed to each record, because showType holds the previous push's
        // value until the end of the method.
        for (var i = 0; i < count; i++)
            records.Add(Read(stream, shown));
        // Reached only once all records are read, so a read that throws leaves the old list, task
        // id and flag together.
        UnionTaskRecords.Clear();
        UnionTaskRecords.AddRange(records);
        (currentTaskID, showType) = (taskId, shown);
    }

    [Net(MOUDLE, DOEVNET, MODULE_UNION_TASK_RECORD)]
    public static void ReadRecords() => OnUnionTaskRecordListUpdate?.Invoke();

    /// <summary>
    /// A record read through INetRecord gets no flag with it, so it goes by the showType of the
    /// last push taken.
    /// </summary>
    public void ReadFromNet(NetStream stream) => ReadFields(stream, showType);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1} {2} {3} {4}", userId, userName, todayRecord, weekendRecord, showNoticeButton);

    private static AllianceTaskRecord Read(NetStream stream, bool shown)
    {
        var record = new AllianceTaskRecord();
        record.ReadFields(stream, shown);
        return record;
    }

    private void ReadFields(NetStream stream, bool shown)
    {
        userId = stream.ReadInt64();
        userName = stream.ReadString16();
        todayRecord = stream.ReadString16();
        weekendRecord = stream.ReadString16();
        var notice = stream.ReadInt32();
        var own = ANetModulesDataAtlas.userInfo.tavId;
        if (shown)
        {
            todayRecord = todayRecord.ToI18NString();
            weekendRecord = AGameTools.NumTotalString("/", DaysInWeek, weekendRecord);
        }
        // The player's own record gets no button, even when the server sends 1 for it.
        showNoticeButton = notice == 1 && userId != own;
        isSelf = userId == own;
    }
}
