namespace Vorlund.Client.Troops;

/// <summary>The arithmetic and the widgets of choosing soldiers within a capacity.</summary>
public static class SoldierCounts
{
    /// <summary>The count in a typed text; 0 for a negative number or anything else.</summary>
    public static int Parse(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var count) ? Math.Max(0, count) : 0;

    /// <summary>How many whole soldiers of a type fit into so many places.</summary>
    public static int Fitting(int places, Army army) => army.space > 0 ? Math.Max(0, places) / army.space : 0;

    public static int Places(IEnumerable<ExpeditionSoldier> soldiers) =>
        soldiers.Sum(soldier => soldier.soldierCount * soldier.FixedArmy.space);

    public static void Show(Slider slider, TextField field, int count)
    {
        slider.SetWithoutNotify(count);
        field.SetWithoutNotify($"{count}");
    }

    /// <summary>Scales the bar behind a slider to the count that the free places still allow.</summary>
    public static void ShowReach(Node bar, ExpeditionSoldier soldier, int freePlaces)
    {
        float reach = soldier.soldierCount + Fitting(freePlaces, soldier.FixedArmy);
        bar.LocalScale = new Vector3(soldier.soldierMaxCount > 0 ? Maths.Clamp01(reach / soldier.soldierMaxCount) : 0, 1, 1);
    }
}
