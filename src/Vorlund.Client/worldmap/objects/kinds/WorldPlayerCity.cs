namespace Vorlund.Client.World;

/// <summary>A player's city: the castle of its level, or the owner's base skin.</summary>
public sealed class WorldPlayerCity : WorldBaseObject
{
    public const string WORLD_PLAYER_CITY_PREFAB_PATH = BuildingFolder + "CastlePrefab";
    private const int HighestModelLevel = 35;

    /// <summary>The nodes whose children must sit on whichever castle is shown.</summary>
    private static readonly string[] Anchors = ["lv", "flag"];

    /// <summary>Under a protection shield.</summary>
    public bool isNoWar;
    public bool isNoSpy;
    public bool isDoubleSpy;
    public bool isResourceProtected;
    public bool isFire;
    public bool isUnderWar;

    /// <summary>In milliseconds of server time.</summary>
    public long warEndTime;
    public bool isOnline;
    public string skinId = "";
    public PlayerInfo ownplayerInfo = new();
    public string flag = "";

    public WorldPlayerCity()
    {
    }

    public WorldPlayerCity(float x, float y) => StandAt(x, y, WorldObjectType.MAP_CELL_TYPE_ROLE_CITY);

    /// <summary>The player's own city follows the skin store, which knows of a change before the map does.</summary>
    public string ShownSkinId => ownplayerInfo.IsSelf ? BaseSkinManager.Instance.CurrentId : skinId;

    protected override PlayerInfo Owner => ownplayerInfo;

    /// <summary>The name of the castle model of a city level.</summary>
    public static string ModelOfLevel(int level) =>
        ADataAtlasManager.GetRow<Worldbuildinglevel>($"base{Math.Clamp(level, 1, HighestModelLevel)}").buildingmodelID;

    /// <summary>Moves all children of one node to the origin of another.</summary>
    public static void MoveTranL2R(Node? source, Node? target)
    {
        if (source is null || target is null)
            return;
        foreach (var child in source.Children.ToArray())
        {
            child.SetParent(target);
            (child.LocalPosition, child.LocalScale) = (Vector3.Zero, Vector3.One);
        }
    }

    public override string GetName() => ownplayerInfo.IsSelf ? Localized("my_city") : ownplayerInfo.playerName;

    public override string GetPrefabPath() => $"{WORLD_PLAYER_CITY_PREFAB_PATH}/{GetModelName()}";

    public override int GetLevel() => ownplayerInfo.playerLevel;

    public override string GetFlag() => flag;

    public override string GetIconID() => "CastleIcon";

    public override string GetWorldExplainID() => "city";

    public override Vector2 GetArea() => new(2);

    public override bool IsUnderWar() => isUnderWar;

    public override string UpdateWarTime(long serverTime, float elapsed) =>
        VLTime.SecondsAsFormattedString((int)(warEndTime / 1000 - serverTime - elapsed));

    public override long DeclareWarEndTime() => warEndTime;

    public long GetFight() => ownplayerInfo.fight;

    public string GetModelName() => ModelOfLevel(GetLevel());

    /// <summary>The owner's office, which is sent as "0|text id" or as "1|a name that players typed".</summary>
    public string GetUnionOfficialName() => ownplayerInfo.officialName.Split('|') switch
    {
        ["0", var textId] => Localized(textId),
        ["1", var typed] => typed,
        _ => ownplayerInfo.officialName,
    };

    public override void ReadFromNet(NetStream stream)
    {
        ownplayerInfo.ReadFromNet(stream);
        flag = stream.ReadString16();
        base.ReadFromNet(stream);
        isNoWar = stream.ReadFlag();
        isNoSpy = stream.ReadFlag();
        isDoubleSpy = stream.ReadFlag();
        isResourceProtected = stream.ReadFlag();
        isFire = stream.ReadFlag();
        isUnderWar = stream.ReadFlag();
        warEndTime = stream.ReadInt64();
        isOnline = stream.ReadFlag();
        skinId = stream.ReadString16();
        ClassifyTroops();
    }

    public override void SetOutlook()
    {
        // After a change of level the next update brings the template that has the new model.
        if (IsOutLookDirty())
            return;
        ShowVariant("LevelRoot", GetModelName());
        UpdateSkinData(ShownSkinId);
    }

    /// <summary>Switches between the castle of the city's level and a skin.</summary>
    public void UpdateSkinData(string id)
    {
        var castle = linkedTransform.Live()?.Find($"LevelRoot/{GetModelName()}");
        if (castle?.GetComponent<SpriteView>() is not { } picture || castle.Find("cityskin") is not { } skinned)
            return;

        var skin = id.Length == 0 ? null : ADataAtlasManager.GetDataWithTypeById<SkinData>(id);
        picture.Enabled = skin is null;
        skinned.SetActive(skin is not null);
        worldCommonEvent.Live()?.UpdateShield();
        worldCommonEvent.Live()?.UpdateFire();

        var (hidden, shown) = skin is null ? (skinned, castle) : (castle, skinned);
        foreach (var anchor in Anchors)
            MoveTranL2R(hidden.Find(anchor), shown.Find(anchor));
        if (skin is not null)
            ShowSkin(skinned, skin);
    }

    private static void ShowSkin(Node skinned, SkinData skin)
    {
        if (skinned.Find("model") is not { } model || skinned.Find("icon") is not { } icon)
            return;
        var isAnimated = string.IsNullOrEmpty(skin.icon);
        model.SetActive(isAnimated);
        icon.SetActive(!isAnimated);
        if (isAnimated)
            BaseSkinManager.CreateModel(model, skin.id, "", useTemplateScale: true);
        else
            icon.Require<SpriteView>().Sprite = AGameTools.GetSpriteWithIconListId(skin.icon);
    }
}
