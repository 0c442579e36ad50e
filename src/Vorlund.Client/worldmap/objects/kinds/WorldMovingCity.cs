/*
 * Shows a moving city through the player of its leader troop: ReadFromNet fills the base fields
 * and then sorts the troops, and name, level and model are looked up from that player on each
 * call.
 */
namespace Vorlund.Client.World;

/// <summary>A city that is being moved, described by the troop that leads it.</summary>
public sealed partial class WorldMovingCity : WorldBaseObject
{
    private const int HighestModelLevel = 30;

    protected override PlayerInfo? Owner => leaderTroop?.Player;

    public override string GetName() => Owner?.playerName ?? "";

    public override int GetLevel() => Owner?.playerLevel ?? 0;

    public override string GetPrefabPath() => $"{WorldPlayerCity.WORLD_PLAYER_CITY_PREFAB_PATH}/{GetModelName()}";

    public override string GetIconID() => "CastleIcon";

    public override Vector2 GetArea() => new(2);

    /// <summary>
    /// A level 33 owner gets the model of level 30 here, while a standing city has models up to 35.
    /// With no leader the level is 0, which ModelOfLevel raises to 1.
    /// </summary>
    public string GetModelName() => WorldPlayerCity.ModelOfLevel(Math.Min(GetLevel(), HighestModelLevel));

    public override void ReadFromNet(NetStream stream)
    {
        base.ReadFromNet(stream);
        ClassifyTroops();
    }
}
