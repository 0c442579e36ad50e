namespace Vorlund.Client.UI;

/// <summary>Gives the world picture on its node a sprite by atlas and name or by icon id, and a grey state.</summary>
public sealed class MySpriteRenderer : Component
{
    public string altasName = "";
    public string spriteName = "";
    public bool gray;

    public SpriteView Spriterender => Node.Require<SpriteView>();

    public void Initalize() => Show(new AtlasSprite(altasName, spriteName).OrThatOf(Spriterender.Sprite));

    public void SetGray(bool isGray) => Spriterender.Grey = gray = isGray;

    public void SetSprite(string iconId) => SetSprite(ADataAtlasManager.GetDataWithTypeById<Iconlist>(iconId));

    public void SetSprite(Iconlist? icon)
    {
        if (icon is not null)
            Show(new AtlasSprite(icon.foldername, icon.uID));
    }

    protected override void OnCreate() => Initalize();

    private void Show(AtlasSprite wanted)
    {
        Spriterender.Grey = gray;
        Spriterender.Sprite = wanted.Load() ?? Spriterender.Sprite;
        ADebug.Assert(!wanted.IsNamed || Spriterender.Sprite is not null, AtlasSprite.MissingMessage, wanted.Atlas, wanted.Name);
    }
}
