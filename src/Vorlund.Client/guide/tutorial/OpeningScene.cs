namespace Vorlund.Client.Guides;

/// <summary>
/// The opening dialog. It lays the battle map out over the screen, outside the dialogs, so that the guides which close every
/// dialog before a scene leave the battle standing.
/// </summary>
public sealed class OpeningScene : Component
{
    private const string BattleMap = "default/Game/Prefabs/CGMap";

    protected override void OnCreate()
    {
        base.OnCreate();
        if (CGMapManager.instance is null)
            AUIManager.InstantiatePrefabToUICamera(BattleMap);
    }
}
