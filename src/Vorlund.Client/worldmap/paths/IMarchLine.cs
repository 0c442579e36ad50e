namespace Vorlund.Client.World;

/// <summary>What the camera and the path's drawing need to know of a march.</summary>
public interface IMarchLine
{
    long TroopId { get; }

    Vector2 StartTile { get; }

    Vector2 EndTile { get; }

    /// <summary>Which of the line texture's five bands it is drawn with.</summary>
    int Band { get; }

    /// <summary>Where the army is, as a world point.</summary>
    Vector2 CurrentPoint { get; }

    /// <summary>The army's icon; it is gone once the march has ended.</summary>
    Node? Army { get; }

    /// <summary>The path has been built.</summary>
    void OnPathDrawn(WorldPathLogic path);

    void Advance(float seconds);
}
