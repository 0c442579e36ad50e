namespace Vorlund.Client.Data;

/// <summary>The server's feature switches. An absent switch is off, and the last push stays in force across logins.</summary>
public static class GameSwitch
{
    public const string GAMESWITCHACTIVITY = "GameSwitch.Activity";

    private const string WeekCalendar = "WeekCalendarbtn";

    /// <summary>The value of a switch orders the menu entries.</summary>
    public static readonly Dictionary<string, (byte On, int Value)> GameSwitches = [];

    public static void ReadFromNet(NetStream stream)
    {
        stream.ReadTable(GameSwitches, entry => (entry.ReadString16(), (entry.ReadByte(), entry.ReadInt32())));
    }

    public static bool IsBtnOpen(string name) => GameSwitches.GetValueOrDefault(name).On == 1;

    /// <summary>The entries that are switched on, ordered by their values.</summary>
    public static List<string> GetButtonList(IEnumerable<string> names) =>
    [
        .. names.Where(name => IsBtnOpen(name) && (name != WeekCalendar || HasWeekCalendar()))
            .OrderBy(name => GameSwitches[name].Value),
    ];

    /// <summary>The two payment modes as digits, such as "1,0".</summary>
    public static string GetPaySwitch() => $"{(IsModeOn("GPMODE") ? 1 : 0)},{(IsModeOn("PDMODE") ? 1 : 0)}";

    public static bool GetSocialCenterSwitch() => IsModeOn("FBMODE");

    public static bool GetAccountBindingSwitch() => GetSocialCenterSwitch();

    public static void ClientTest() => GameSwitches["btn_severTranslate"] = (1, 1);

    private static bool IsModeOn(string name) => GameSwitches.GetValueOrDefault(name).On != 0;

    private static bool HasWeekCalendar() =>
        ANetModulesDataAtlas.isCrossServerWar != AGameConst.CrossServerType.CrossAfter
        && ActivityWeekCalendarView.weekCalendarInfo.hasWeedCalendar;
}
