using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Vorlund.Client.Chat;

// The server sends each mail and group line once, so the client keeps them: zlib files in the data folder, by player and server.
public sealed partial class AChatManager
{
    public const int MaxReportSave = 300;

    /// <summary>The separators of the file of unread counts: "101&amp;3%102&amp;0%".</summary>
    public const string spaceMark = "&", chatSpaceMark = "%";

    /// <summary>Each file is read once in a login.</summary>
    public static bool isGroupChatLoaded, isReportLoaded, isUnreadLoaded;

    private static readonly PlayerFile ReportFile = new("AllReport", "Report");

    /// <summary>The mail file being read on another thread (<see cref="ReadReportsAhead"/>), with its path; null when none is.</summary>
    private static (string Path, Task<List<ChatInfo.Chat>> Reports)? reportsAhead;

    /// <summary>The last write of a mail file, which a reading ahead follows.</summary>
    private static Task reportWrite = Task.CompletedTask;
    private static readonly PlayerFile GroupChatFile = new("AllGroupChat", "Chat");
    private static readonly PlayerFile GroupUnreadFile = new("AllGroupUnread", "groupsUnread");

    private static readonly PlayerFile[] PlayerFiles =
    [
        new("TreviFountainRecord0", "TreviFountainRecord0"), new("TreviFountainRecord1", "TreviFountainRecord1"),
        ReportFile, GroupChatFile, GroupUnreadFile,
    ];

    /// <summary>A write that fails leaves the earlier file whole.</summary>
    public static void CreateFile(string name, byte[] bytes, string folder) => Write(PathOf(name, folder), bytes);

    public static bool ReadFile(string name, out byte[] bytes, string folder)
    {
        var path = PathOf(name, folder);
        var exists = File.Exists(path);
        bytes = exists ? SVZip.ConvertBytesZlib(File.ReadAllBytes(path), CompressionMode.Decompress) : [];
        return exists;
    }

    public static void DeleteFile(string name, string folder)
    {
        if (PathOf(name, folder) is var path && File.Exists(path))
            File.Delete(path);
    }

    public static string ChatMsgsListToString(List<ChatInfo.Chat> lines) => ChatJson.Write(lines);

    public static List<ChatInfo.Chat> StringToChatMsgsList(string text) =>
        [.. ChatJson.Read<List<ChatInfo.Chat?>>(text)?.OfType<ChatInfo.Chat>() ?? []];

    /// <summary>Writes the mail in the background; what is to follow the write runs on the main thread once it has succeeded.</summary>
    public static void SaveAllReport(Action? afterWrite = null)
    {
        LoadAllReport();
        if (ReportInfo.chatMsgs.Count > MaxReportSave && ViewMailLogic.isCheckShareReport())
            TrimReports();

        // Both are taken now: by the time of the write, another player may have logged in.
        var (reports, path) = (ReportInfo.chatMsgs, ReportFile.OwnPath);
        reportWrite = MainThread.RunInBackground(() =>
        {
            lock (reports)
                Write(path, Encoding.UTF8.GetBytes(ChatMsgsListToString(reports)));
            if (afterWrite is not null)
                MainThread.Post(afterWrite);
        });
    }

    /// <summary>Mail that has arrived before the file is read joins what the file holds.</summary>
    public static void LoadAllReport()
    {
        if (isReportLoaded)
            return;
        isReportLoaded = true;
        var arrived = ReportInfo.chatMsgs;
        var ahead = TakeReportsAhead();
        ReportInfo.chatMsgs = ahead is null
            ? Load(ReportFile, StringToChatMsgsList)
            : Load(ReportFile, () => ahead.GetAwaiter().GetResult());
        SortNewestFirst(ReportInfo.chatMsgs);

        // Each is filed in front of the others, so the oldest goes first: mails of the same second keep the order they came in.
        arrived.AsEnumerable().Reverse().ToList().ForEach(AddReport);
        ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: false);
    }

    public static void SaveAllGroupChat()
    {
        LoadAllGroupChat();
        Write(GroupChatFile.OwnPath, Encoding.UTF8.GetBytes(ChatMsgsListToString(GroupChatInfo.chatMsgs)));
    }

    public static void LoadAllGroupChat()
    {
        if (!isGroupChatLoaded)
            GroupChatInfo.chatMsgs.InsertRange(0, Load(GroupChatFile, StringToChatMsgsList));
        isGroupChatLoaded = true;
    }

    public static void SaveGroupsUnread()
    {
        var counts = chatGroup.groupsInfo.Values.Select(group => $"{group.groupId}{spaceMark}{group.UnreadNum}{chatSpaceMark}");
        Write(GroupUnreadFile.OwnPath, Encoding.UTF8.GetBytes(string.Concat(counts)));
    }

    public static void LoadGroupsUnread()
    {
        if (isUnreadLoaded)
            return;
        isUnreadLoaded = true;
        foreach (var (groupId, unread) in Load(GroupUnreadFile, ParseUnreadCounts))
            chatGroup.groupsInfo.GetValueOrDefault(groupId)?.UnreadNum = unread;
    }

    public static void DeleteAllUserFile(long tavId, int instanceId)
    {
        foreach (var file in PlayerFiles)
            DeleteFile(file.NameOf(tavId, instanceId), file.Folder);
    }

    public static void DeleteAllReport()
    {
        (isReportLoaded, reportsAhead) = (true, null);
        lock (ReportInfo.chatMsgs)
            ReportInfo.chatMsgs.Clear();
        SaveAllReport();
    }

    /// <summary>Names come from other players too, as those of voice clips and shared reports do.</summary>
    private static string PathOf(string name, string folder) =>
        (SafeFile.IsPlainName(name) ? SafePath.Below(Platform.DataFolder, $"{folder}/{name}") : null)
        ?? throw new ArgumentException($"\"{name}\" is no name of a file in \"{folder}\".", nameof(name));

    private static void Write(string path, byte[] bytes) =>
        SafeFile.WriteAllBytes(path, SVZip.ConvertBytesZlib(bytes, CompressionMode.Compress));

    /// <summary>
    /// Reads the player's mail file on another thread, from the moment the player is known until the login's first mail
    /// needs it: read as that mail came, it held the frame that enters the game for some 40 ms of the main thread. The
    /// reading follows the last write, which may still be the game before's.
    /// </summary>
    public static void ReadReportsAhead()
    {
        var path = ReportFile.OwnPath;
        if (isReportLoaded || reportsAhead?.Path == path)
            return;
        var read = reportWrite.ContinueWith(
            _ => ReadStore(path) is { } text ? StringToChatMsgsList(text) : [], TaskScheduler.Default);
        reportsAhead = (path, read);
    }

    /// <summary>The reading ahead of the player's own mail file, if one was begun for it.</summary>
    private static Task<List<ChatInfo.Chat>>? TakeReportsAhead()
    {
        var ahead = reportsAhead;
        reportsAhead = null;
        return ahead is { } begun && begun.Path == ReportFile.OwnPath ? begun.Reports : null;
    }

    /// <summary>The text of a file written by <see cref="Write"/>, or null where there is none; on any thread.</summary>
    private static string? ReadStore(string path) => File.Exists(path)
        ? Encoding.UTF8.GetString(SVZip.ConvertBytesZlib(File.ReadAllBytes(path), CompressionMode.Decompress))
        : null;

    private static List<T> Load<T>(PlayerFile file, Func<string, List<T>> parse) =>
        Load(file, () => ReadStore(file.OwnPath) is { } text ? parse(text) : []);

    /// <summary>A damaged file counts as missing, and is set aside so that the next save does not destroy it.</summary>
    private static List<T> Load<T>(PlayerFile file, Func<List<T>> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is InvalidDataException or JsonException or FormatException or OverflowException
            or IOException or UnauthorizedAccessException)
        {
            EngineLog.Guard(() => ADebug.LogWarning(
                "A chat store cannot be read, and is kept as {0}: {1}", SafeFile.SetAside(file.OwnPath), error.Message));
            return [];
        }
    }

    private static List<(long GroupId, int Unread)> ParseUnreadCounts(string text) =>
    [
        .. text.Split(chatSpaceMark,
            StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split(spaceMark) is [var id, var count]
            ? (long.Parse(id, CultureInfo.InvariantCulture), int.Parse(count, CultureInfo.InvariantCulture))
            : throw new FormatException($"\"{entry}\" is no unread count.")),
    ];

    /// <summary>Drops the oldest mails, except those whose attachment waits to be claimed.</summary>
    private static void TrimReports()
    {
        var reports = ReportInfo.chatMsgs;
        lock (reports)
        {
            for (var i = reports.Count - 1; i >= 0 && reports.Count > MaxReportSave; i--)
            {
                if (reports[i] is not { isGeted: false, isLock: false, HasAttachment: true })
                    reports.RemoveAt(i);
            }
        }
        ViewHUDLogic.RefreshMailUnreadNum(isNeedSave: false);
    }

    private sealed record PlayerFile(string Folder, string Suffix)
    {
        public string OwnName => NameOf(PlayerId, ANetManager.GameServerInstanceID);

        public string OwnPath => PathOf(OwnName, Folder);

        public string NameOf(long tavId, int instanceId) => $"{tavId}{instanceId}{Suffix}";
    }
}
