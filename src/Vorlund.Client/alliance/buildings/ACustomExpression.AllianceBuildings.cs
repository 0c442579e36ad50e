namespace Vorlund.Client.Expr;

// The buildings of the land of the alliance's main city.
public static partial class ACustomExpression
{
    /// <summary>Whether the tapped object is the main city of the player's alliance, on whose land its buildings stand.</summary>
    [Command(CheckCount = false)]
    public static bool IsAllianceMainCity() =>
        Tapped is WorldUnionCity { cityState: WorldUnionCity.CityState.Occupy_UnionMain } city && PlayerInfo.IsOwnUnion(city.unionId);
}
