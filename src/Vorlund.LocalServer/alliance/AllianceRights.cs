namespace Vorlund.LocalServer;

/// <summary>A rank and the rights that it carries.</summary>
public sealed record AlliancemembersRow(int Rank, List<string>? Jurisdiction) : Row;

/// <summary>What each rank of an alliance may do. The server asks here whatever the client has shown.</summary>
public static class AllianceRights
{
    public const string LevelUp = "1", InnerNotice = "2", Declaration = "3", Recruit = "4", Rename = "5";
    public const string Expel = "10", Appoint = "11", MailAll = "15", RankTitles = "24", Retag = "25";

    /// <summary>The lowest rank that answers applications, and that changes the flag or marks the map.</summary>
    public const int ApplicationsRank = 4, FlagRank = 2, MarksRank = 3;

    public static bool Has(this Realm realm, AllianceMember member, string right) =>
        realm.Tables.Get<AlliancemembersRow>().Find($"{member.Rank}")?.Jurisdiction?.Contains(right) == true;

    /// <summary>The player's standing, refused unless their rank carries the right.</summary>
    public static AllianceMember Require(Player player, Alliance alliance, string right)
    {
        var member = alliance.MemberOf(player) ?? throw new Refusal(Refusal.Invalid);
        Refusal.Unless(player.Realm.Has(member, right), "msg_alliance_no_right");
        return member;
    }

    /// <summary>The player's standing, refused unless their rank is this one or higher.</summary>
    public static AllianceMember RequireRank(Player player, Alliance alliance, int lowestRank)
    {
        var member = alliance.MemberOf(player) ?? throw new Refusal(Refusal.Invalid);
        Refusal.Unless(member.Rank <= lowestRank, "msg_alliance_no_right");
        return member;
    }
}
