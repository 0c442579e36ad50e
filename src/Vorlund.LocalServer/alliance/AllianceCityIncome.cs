namespace Vorlund.LocalServer;

/// <summary>A level's most neutral cities.</summary>
public sealed record AllianceCityLimitRow(int MaxMapcityNum) : Row;

/// <summary>
/// The member's share of the income of the neutral cities that the alliance holds. The realm's alliances hold none yet, so
/// the income stands at nothing and a collection is refused; the figures follow the alliance's level.
/// </summary>
public static class AllianceCityIncome
{
    private const int Collect = 205;
    private const int IncomeModule = 10117;
    private const long LongestGathering = 8 * 3600;
    private const int Standing = 0, NoOffice = 0;

    [LoginPush]
    public static void PushCityIncome(this Player player)
    {
        if (player.Alliance() is not { } alliance)
            return;
        var most = player.Realm.Tables.Get<AllianceCityLimitRow>("Alliance").Find($"{alliance.Level}")?.MaxMapcityNum ?? 0;
        const int held = 0;
        player.Push(IncomeModule).Int32(held).Int32(most).Int64(LongestGathering).Int64(player.Realm.Now * 1000).Int64(0)
            .Int32(Standing).List(Array.Empty<string>(), (writer, entry) => writer.String16(entry))
            .List(Array.Empty<string>(), (writer, entry) => writer.String16(entry)).Int32(NoOffice);
    }

    [Instruction(Collect)]
    private static void OnCollect(Request request)
    {
        const int nothingToCollect = 1;
        _ = request.OwnAlliance();
        request.Player.Tip("city_profit_tips10");
        request.Reply().Byte(nothingToCollect);
        request.AfterReply(request.Player.PushCityIncome);
    }
}
