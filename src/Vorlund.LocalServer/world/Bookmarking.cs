/*
 * Keeps a player's marked tiles in his state, at most one for each position once stored here.
 * Storing and deleting both end in Replace, which edits the list and pushes it through the same
 * method that serves the login push.
 */
namespace Vorlund.LocalServer;

public sealed record Bookmark(int Position, string Name, string Icon, int Kind);

/// <summary>The tiles that a player has marked.</summary>
public sealed class Bookmarks
{
    public List<Bookmark> Entries { get; } = [];
}

/// <summary>Adds, changes and deletes bookmarks. Each change is answered with the whole list.</summary>
internal static class Bookmarking
{
    private const int UpdateBookmark = 39;
    private const int BookmarksModule = 10014;
    private const int Add = 0;
    private const int Change = 1;
    private const int Delete = 2;

    [LoginPush]
    private static void Push(Player player) => player.Push(BookmarksModule).List(
        player.State<Bookmarks>().Entries,
        (writer, mark) => writer.Int32(mark.Position).Byte(mark.Kind).String16(mark.Name).String16(mark.Icon));

    [Instruction(UpdateBookmark, ByteOperation = Add)]
    [Instruction(UpdateBookmark, ByteOperation = Change)]
    private static void OnStore(Request request)
    {
        // C# evaluates these arguments left to right, so they must follow the request's field
        // order, which has the kind last, while Push writes it second.
        var mark = new Bookmark(request.Int32(), request.String16(), request.String16(), request.Byte());
        Refusal.Unless(Tile.At(mark.Position).IsOnMap);
        Replace(request.Player, mark.Position, mark);
    }

    [Instruction(UpdateBookmark, ByteOperation = Delete)]
    private static void OnDelete(Request request) => Replace(request.Player, request.Int32());

    private static void Replace(Player player, int position, params Bookmark[] marks)
    {
        var entries = player.State<Bookmarks>().Entries;
        // A changed mark moves to the list's end; with no marks given, as from OnDelete, only the
        // removal remains, and an unknown position still brings a push.
        entries.RemoveAll(mark => mark.Position == position);
        entries.AddRange(marks);
        Push(player);
    }
}
