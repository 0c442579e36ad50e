namespace Vorlund.Client.Expr;

// Whether the map's popup offers the land's panel.
public static partial class ACustomExpression
{
    /// <summary>The tapped tile is some alliance's land.</summary>
    [Command]
    public static bool IsAllianceLand() => UnionManorManager.Instance.GetUnionInfo(TappedTile.X, TappedTile.Y) is not null;
}
