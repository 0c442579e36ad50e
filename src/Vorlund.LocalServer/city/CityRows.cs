namespace Vorlund.LocalServer;

/// <param name="MaxBuildCount">How many may stand at each level of the centre; the last entry holds from there on.</param>
public sealed partial record BuildingRow(int MaxLevel, int[] MaxBuildCount, string[] BuildingComponent) : Row
{
    public int AllowedAt(int centreLevel) => MaxBuildCount[Math.Clamp(centreLevel, 1, MaxBuildCount.Length) - 1];
}

/// <summary>The id is the kind followed by the level.</summary>
/// <param name="AttackForce">The might that it adds.</param>
/// <param name="Power">The electricity that it draws.</param>
public sealed partial record BuildinglevelRow(
    string BuildingID, string[] BuildCostList, string[] Needitem, string[] NeedBuildingIDList, double[] ParamList,
    int AttackForce, int Power, int Time) : Row
{
    public int Level => int.Parse(Id.AsSpan(BuildingID.Length));

    public List<Goods> Cost => Goods.Parse([.. BuildCostList, .. Needitem]);
}

public sealed partial record BasebuildingslotRow(string[] BuildLimitation, string InitBuilding, int InitBuildingLevel) : Row;

/// <param name="UnlockCondition">The level of the centre from which it can be bought.</param>
public sealed partial record BaselandRow(int UnlockCondition, int UnlockPrice, bool InitUnlock, string[] ContainSlots) : Row;
