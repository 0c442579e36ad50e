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

    public static string Caption(Vector2 tile) => $"X:{(int)tile.X},Y:{(int)tile.Y}";
}
