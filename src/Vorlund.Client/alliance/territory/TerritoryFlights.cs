namespace Vorlund.Client.Alliances;

/// <summary>Takes the player from a territory dialog to a tile of the map, by way of the world view if they are in the city.</summary>
public static class TerritoryFlights
{
    public static void GoTo(Vector2 tile, bool needArrow, Action? onArrive = null)
    {
        void Fly() => ViewHUDLogic.Instance?.LetsGoHome(tile, needArrow, autoOpen: false, onArrive, offset: true);

        if (!ASceneManager.isInCity)
        {
            Fly();
            return;
        }
        ACustomExpression.HideUINode("HUD", "worldButton");
        ACustomExpression.ShowUINode("HUD", "cityButton");
        ASceneManager.Instance.Switch2World(Fly);
    }
}
