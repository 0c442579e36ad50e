/*
 * Sends system lines to the chat of the players who are online. A finished building raises an
 * event, and a Command Centre at a notable level becomes a call to Announce, which builds the text
 * once and pushes it to each reader.
 */
using System.Text;

namespace Vorlund.LocalServer;

/// <summary>The realm's announcements to everyone who plays: a Command Centre raised to a level of note.</summary>
internal static class Broadcasts
{
    private const int WorldNotice = 5;
    private const long SystemSpeaker = -1;
    private const string SpeakerText = "notice_speaker_realm";
    /// <summary>
    /// Levels that divide evenly by this are announced: 5, 10, 15 and so on.
    /// </summary>
    private const int NotableEvery = 5;
    private const string PlainText = "0";

    [On]
    private static void OnBuildingFinished(Player player, BuildingFinished news)
    {
        if (news.Building.Kind == BuildingKind.Centre && news.Building.Level % NotableEvery == 0)
            Announce(player.Realm, $"Commander {player.Name} has raised their Command Centre to level {news.Building.Level}!");
    }

    /// <summary>Pushes a line of the system's to every player online.</summary>
    public static void Announce(Realm realm, string words)
    {
        // The prefix is part of the encoded text, and the length sent is that of the UTF-8 bytes,
        // not of the characters: a name with an é counts two for that letter.
        var text = Encoding.UTF8.GetBytes(PlainText + words);
        // Taken once, before the loop, so the line has the same id for all its readers.
        var id = realm.NextId();
        foreach (var reader in realm.Players.Where(reader => reader.IsOnline))
        {
            const int worldChannel = 1, noGroup = 0, plainLine = 0, noMail = 0, withSpeaker = 1, noAlliance = 0, noVip = 0;
            const int noAttachment = 0;
            reader.Push(Chats.Module).Int16(WorldNotice).List([id], (writer, lineId) => writer
                .Byte(worldChannel).Int64(noGroup).Int64(lineId).Byte(plainLine).Byte(noMail)
                .Int32(withSpeaker).Int64(SystemSpeaker).Int64(noAlliance).String16("").Byte(noVip).Bool(false)
                .String16(SpeakerText).Byte(0).Byte(0).String16("").String16("NONE")
                .Int64(realm.Now).String16("").Int32(text.Length).Bytes(text).Int32(noAttachment).String16("000000"));
        }
    }
}
