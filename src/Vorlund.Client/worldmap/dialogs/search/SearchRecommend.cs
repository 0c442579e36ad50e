namespace Vorlund.Client.World;

/// <summary>A monster near the player's city that the server suggests attacking.</summary>
public sealed class SearchRecommend
{
    public readonly Monster monster;
    public readonly Vector2 targetPos;

    /// <summary>In tiles, from the player's city.</summary>
    public readonly float m_distance;

    public SearchRecommend(Monster monster, int position)
    {
        this.monster = monster;
        targetPos = MapTool.Position2Coordinate(position);
        m_distance = MapTool.Tile2WorldDistance(AWorldMapLogic.HomeTile, targetPos);
    }

    public int m_posX => (int)targetPos.X;

    public int m_posY => (int)targetPos.Y;
}
