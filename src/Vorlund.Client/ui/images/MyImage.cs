namespace Vorlund.Client.UI;

/// <summary>The game's image: sprites by atlas and name or by icon id, a grey state, a polygon hit area and remote pictures.</summary>
public partial class MyImage : Image, IRaycastFilter
{
    public string dirPrefabName = "";
    public string spritePrefabName = "";

    /// <summary>The name of a picture of the image server.</summary>
    public string downSpriteName = "";

    public bool gray { get => Grey; set => Grey = value; }

    private PolygonCollider2D? polyCollider => GetComponent<PolygonCollider2D>();

    public void Initalize()
    {
        var wanted = new AtlasSprite(dirPrefabName, spritePrefabName).OrThatOf(Sprite);
        Sprite = wanted.Load() ?? Sprite;
        if (wanted.IsNamed && Sprite is null)
            ADebug.LogError(AtlasSprite.MissingMessage, wanted.Atlas, wanted.Name);
        if (!string.IsNullOrEmpty(downSpriteName))
            NetFileManager.UseNetImage(this, downSpriteName);
    }

    public void SetGray(bool isGray) => gray = isGray;

    public void SetImage(string iconId)
    {
        if (ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconId) is { } icon)
            AGameTools.SetImageSprite(this, icon);
        else
            ADebug.LogError("iconId {0} was not found!", iconId);
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? camera) =>
        polyCollider is not { } polygon
        || (GraphicRaycast.TryScreenToLocal(Node, screenPoint, camera, out var point) && polygon.Contains(point));

    protected override void OnCreate()
    {
        base.OnCreate();
        Initalize();
    }
}
