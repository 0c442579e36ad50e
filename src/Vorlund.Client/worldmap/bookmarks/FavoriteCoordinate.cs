namespace Vorlund.Client.World;

public enum CoordinateType
{
    NONE,
    SIGN,
    FRIEND,
    ENEMY,

    /// <summary>One of the player's own objects. The client keeps these itself.</summary>
    OWNER,
}

/// <summary>A bookmarked tile, and the store of them all.</summary>
public sealed class FavoriteCoordinate : INetRecord
{
    public const byte AddRequest = 0;
    public const byte EditRequest = 1;
    private const byte DeleteRequest = 2;

    /// <summary>By linear position.</summary>
    public static Dictionary<int, FavoriteCoordinate> favoriteCoordinateDic = [];

    /// <summary>Whether the next request adds a bookmark or edits one.</summary>
    public static byte requestType;

    public int position;
    public CoordinateType type;
    public string name = "";
    public string iconID = "";

    public Vector2 Tile => MapTool.Position2Coordinate(position);

    public static void RequestAddingFavoriteCoord(int position, string name, string iconID, CoordinateType type) =>
        ANetManager.SocketGameSend(ANetCode.INSTRUCTION_UPDATE_FAVORITE_COORD, stream =>
        {
            stream.WriteByte(requestType);
            stream.WriteInt32(position);
            stream.WriteString16(name);
            stream.WriteString16(iconID);
            stream.WriteByte((byte)type);
        });

    [Net(NetAttribute.MOUDLE, NetAttribute.DESERIALIZE, ANetCode.MODULE_FAVORITE_COORDINATE)]
    public static void FavoriteCoordinateHandler(NetStream stream)
    {
        Dictionary<int, FavoriteCoordinate> bookmarks = [];
        stream.ReadEach<FavoriteCoordinate>(bookmark => bookmarks.Add(bookmark.position, bookmark));
        foreach (var own in favoriteCoordinateDic.Values.Where(bookmark => bookmark.type == CoordinateType.OWNER))
            bookmarks[own.position] = own;
        favoriteCoordinateDic = bookmarks;
        ANotifications.OnFavoriteCoordChanged();
    }

    /// <summary>Bookmarks the object of a tile on this client only.</summary>
    public static void AddFavoriteCoord(TileInfo tile, string iconID, CoordinateType type)
    {
        int position = MapTool.Coordinate2Position(tile.tilePos);
        string name = tile.worldObject?.GetName() ?? "";
        favoriteCoordinateDic[position] = new() { position = position, name = name, iconID = iconID, type = type };
    }

    public static void Remove(int position) => favoriteCoordinateDic.Remove(position);

    /// <summary>Leaves a bookmark that the player has set there.</summary>
    public static void RemoveOwnerMark(int position)
    {
        if (favoriteCoordinateDic.GetValueOrDefault(position)?.type == CoordinateType.OWNER)
            Remove(position);
    }

    public void RequestDeleting() => ANetManager.SocketGameSend(ANetCode.INSTRUCTION_UPDATE_FAVORITE_COORD, stream =>
    {
        stream.WriteByte(DeleteRequest);
        stream.WriteInt32(position);
    });

    /// <summary>An unknown icon leaves the image as it is.</summary>
    public void ShowIcon(Image image)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconID) is { } icon)
            AGameTools.SetImageSprite(image, icon);
    }

    public void ReadFromNet(NetStream stream)
    {
        position = stream.ReadInt32();
        type = (CoordinateType)stream.ReadByte();
        name = stream.ReadString16();
        iconID = stream.ReadString16();
    }
}
