namespace Vorlund.Client.UI;

public enum PagePosition { Pos_Front, Pos_Center, Pos_Behind }

/// <summary>One of the three pages of a <see cref="QVGridPackage"/>. Its node also has a grid layout.</summary>
public sealed class QVGridPageItem : Component
{
    public PagePosition order;
}
