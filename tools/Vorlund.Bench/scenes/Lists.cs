/*
 * Scenes that put a long list on the game's screen. Each constructor taps its way to the list and
 * has the realm filled through the pilot's server call, so a scene is ready to measure once it is
 * constructed. The chat is opened before its lines are said, while the alliance is filled before
 * its view is opened. Disposing closes the dialogs, and the alliance then also loses the members
 * that its scene added.
 */
using Vorlund.Client.Alliances;
using Vorlund.Client.Chat;
using Vorlund.LocalServer;

namespace Vorlund.Bench;

/// <summary>A long list on screen, opened from the main screen, and closed again when disposed.</summary>
internal abstract class ListScene : IDisposable
{
    /// <summary>
    /// Field initializers run before any constructor body, so these are the dialogs open before the
    /// derived scene taps its first button.
    /// </summary>
    private readonly string[] mainScreen = [.. AUIManager.openedDialogs.Keys];

    protected ListScene(GamePilot pilot) => Pilot = pilot;

    protected GamePilot Pilot { get; }

    /// <summary>What the list holds, for the report.</summary>
    public abstract string Describe();

    public virtual void Dispose()
    {
        AUIManager.DestroyAllDialogs(mainScreen);
        Pilot.Settle();
    }
}

/// <summary>The world's chat with some lines more than it had, every one of them with its cell in the list.</summary>
internal sealed class LongChat : ListScene
{
    private const string Words = "0Anyone near the lakes? We are gathering for the rebels in the north at dusk, bring tanks.";

    public LongChat(GamePilot pilot, int lines = 1000) : base(pilot)
    {
        pilot.Tap("btn_chat");
        pilot.Wait(ViewChatLogic.DialogName);
        pilot.OnServer(player =>
        {
            var speakers = player.Realm.Neighbours.ToArray();
            for (var line = 0; line < lines; line++)
            {
                var speaker = line % 7 == 0 ? player : speakers[line % speakers.Length];
                ChatTalk.Say(player.Realm, new ChatLine(player.Realm.NextId(), 0, speaker.Id, player.Realm.Now, $"{Words[..(20 + line % 70)]} {line}"));
            }
        });
        pilot.Settle();
    }

    public override string Describe() =>
        $"{ChatListView.instance?.futureChatsCell.Count + ChatListView.instance?.pastChatsCell.Count} lines in the list";
}

/// <summary>The veteran's alliance, filled to its seats with new commanders if asked, and its member list with every rank open.</summary>
internal sealed class FullAlliance : ListScene
{
    private readonly List<long> added = [];

    public FullAlliance(GamePilot pilot, bool filled = true) : base(pilot)
    {
        pilot.OnServer(player =>
        {
            var alliance = player.Alliance()!;
            var realm = player.Realm;
            // A full alliance, or filled set to false, gives 0 and nobody is added.
            var free = filled ? realm.Seats(alliance) - alliance.Members.Count : 0;
            for (var index = 0; index < free; index++)
            {
                var member = realm.Register($"bench-member-{realm.NextId()}", "bench");
                member.Enter(alliance);
                added.Add(member.Id);
            }
        });
        pilot.Settle();
        pilot.Tap("btn_uni");
        pilot.Wait("allianceView");
        pilot.Tap("btn_member");
        pilot.Wait("allianceMemberView");
        for (var group = 0; group < ViewUnionMembersLogic.Groups; group++)
        {
            // Only ranks not yet open are tapped; without an instance the comparison holds too,
            // and the rank is tapped.
            if (ViewUnionMembersLogic.Instance?.triggerArray[group] != true)
                pilot.Tap($"class_name[{group}]");
        }
    }

    public override string Describe() =>
        $"{UnionInfo.UserUnion.memberList.Count} members, {ViewUnionMembersLogic.Groups} ranks open";

    public override void Dispose()
    {
        base.Dispose();
        Pilot.OnServer(player =>
        {
            var alliance = player.Alliance()!;
            // The list is copied before anyone departs, and only ids noted by the constructor
            // match, so earlier members keep their seats.
            foreach (var member in player.Realm.MembersOf(alliance).Where(member => added.Contains(member.Id)).ToList())
                member.Depart(alliance);
        });
        Pilot.Settle();
    }
}
