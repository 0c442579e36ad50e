namespace Vorlund.Pilot;

// The world map.
public sealed partial class GamePilot
{
    /// <summary>Goes to the world without the main screen's button, and waits until the camera has come to rest.</summary>
    [PilotCommand("world")]
    public void EnterWorld()
    {
        if (!ASceneManager.isInWorld)
            ASceneManager.Instance.Switch2WorldFull();
        WaitForWorld();
    }

    /// <summary>Steps until the world is shown and its camera rests.</summary>
    [PilotCommand("wait-world")]
    public void WaitForWorld()
    {
        WaitUntil(() => ASceneManager.isInWorld && !Tweens.IsTweening(CameraGestureEvent.Instance.Node), "the world map");
        Settle();
    }

    /// <summary>Puts a tile in the middle of the screen.</summary>
    [PilotCommand("look-at")]
    public void LookAt(int x, int y)
    {
        WaitForWorld();
        ATiledMap.Instance.FocusOn(MiddleOf(x, y), 0.1f, Ease.Linear, offset: true, onComplete: CameraGestureEvent.Instance.ReportMove);
        WaitForWorld();
    }

    /// <summary>Taps the middle of a tile, first bringing it into view if it is off the screen or covered.</summary>
    [PilotCommand("tap-tile")]
    public void TapTile(int x, int y)
    {
        WaitForWorld();
        if (!IsTileReachable(x, y))
            LookAt(x, y);
        if (!IsTileReachable(x, y))
            throw new PilotException($"Cannot tap the tile ({x}, {y}): it is covered or beyond the map. {DescribeDialogs()}");
        Click(ScreenPointOf(x, y));
    }

    /// <summary>Whether a tap on the tile's middle would reach the map, with nothing on the screen over it.</summary>
    public bool IsTileOpen(int x, int y)
    {
        WaitForWorld();
        return IsTileReachable(x, y);
    }

    private static Vector3 MiddleOf(int x, int y) => new(MapTool.Tile2World(x + 0.5f, y + 0.5f), 0);

    internal static Vector2 ScreenPointOf(int x, int y) => CameraGestureEvent.Instance.Camera.WorldToScreen(MiddleOf(x, y)).AsVector2();

    private static bool IsTileReachable(int x, int y) =>
        new Rect(Vector2.Zero, Screen.Size).Contains(ScreenPointOf(x, y)) && GraphicRaycast.All(ScreenPointOf(x, y)).Count == 0;
}
