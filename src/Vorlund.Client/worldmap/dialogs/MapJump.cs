namespace Vorlund.Client.World;

/// <summary>How dialogs send the player to a tile.</summary>
public static class MapJump
{
    public static void FlyTo(Vector2 tile) => ViewHUDLogic.Instance?.LetsGoHome(tile, needArrow: true);

    /// <summary>The flight starts once the dialog is out of the way.</summary>
    public static void CloseAndFlyTo(this Dialog dialog, Vector2 tile)
    {
        if (!dialog.isClosing)
            AUIManager.CloseDialog(dialog.AddClosed(_ => FlyTo(tile)));
    }

    /// <summary>
    /// Flies to a tile of the player's own kingdom: from another server's map he goes home to it first, where the camera flew to
    /// that tile of the other map, on which nothing of it stood. What follows runs once the camera is on its way.
    /// </summary>
    public static void FlyHomeTo(Vector2 tile, Action? then = null)
    {
        if (ANetModulesDataAtlas.currentServerId == 0)
        {
            FlyTo(tile);
            then?.Invoke();
            return;
        }

        ANetModulesDataAtlas.currentServerId = 0;
        ASceneManager.Instance.Switch2WorldFull(() =>
        {
            FlyTo(tile);
            then?.Invoke();
        });
    }

    /// <summary>As <see cref="CloseAndFlyTo"/>, to a tile of the player's own kingdom, whichever server's map is shown.</summary>
    public static void CloseAndFlyHomeTo(this Dialog dialog, Vector2 tile, Action? then = null)
    {
        if (!dialog.isClosing)
            AUIManager.CloseDialog(dialog.AddClosed(_ => FlyHomeTo(tile, then)));
    }

    public static string Caption(Vector2 tile) => $"X:{(int)tile.X},Y:{(int)tile.Y}";
}
