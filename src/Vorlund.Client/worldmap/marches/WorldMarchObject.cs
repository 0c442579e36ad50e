namespace Vorlund.Client.World;

/// <summary>A part of a march's drawing. It can be selected like the objects on tiles, but has no model, icon or flag.</summary>
public abstract class WorldMarchObject : WorldBaseObject
{
    public override string GetIconID() => "";

    public override string GetPrefabPath() => "";

    public override Vector2 GetArea() => Vector2.One;

    public override void SetUnionFlag(Image image) => image.Sprite = null;
}
