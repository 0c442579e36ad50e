namespace Vorlund.Content;

/// <summary>Writes the flat icons of one atlas, each drawn on 128 units.</summary>
public sealed class IconSheet(ContentWriter content, string atlas)
{
    public const int Size = 128;

    public void Add(string name, Action<Svg> icon) => content.Sprite(atlas, name, Svg.Square(Size, icon));

    /// <summary>An icon with a smaller one at its lower right.</summary>
    public void Add(string name, Action<Svg> icon, Action<Svg> badge) => Add(name, svg =>
    {
        svg.Stamp(icon, 56, 56, 110);
        svg.Stamp(badge, 94, 94, 66);
    });
}
