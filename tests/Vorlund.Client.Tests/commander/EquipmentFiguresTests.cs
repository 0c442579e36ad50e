/*
 * Pins the arithmetic of the equipment screens, where rounding and edge values decide the figure
 * shown or charged. The costs, the dial's resting place and its turning angle come from static
 * functions that need no view. Only the property row needs labels to write to, so its test builds
 * a small node for each.
 */
namespace Vorlund.Client.Tests;

public sealed class EquipmentFiguresTests : GameTest
{
    /// <summary>
    /// The savings add up: 0.1 + 0.05 leaves 850 on paper, but single precision falls just short
    /// and the cut gives 849. Using double or rounding would change this cost.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0.05f, 1000, 849)]
    [InlineData(0.3f, 0f, 0f, 1000, 700)]
    [InlineData(0f, 0f, 0f, 1000, 1000)]
    public void The_lab_takes_its_savings_off_in_single_precision_and_cuts_the_rest(
        float lab, float time, float steel, int amount, int cost) =>
        Assert.Equal(cost, ViewEquMakeMainLogic.ReducedSteel(lab, time, steel, amount));

    [Theory]
    [InlineData(5, 2)]
    [InlineData(7, 4)]
    [InlineData(9, 4)]
    public void A_slot_list_refit_rounds_half_to_even(int amount, int cost)
    {
        // At 0.5 the amounts give 2.5, 3.5 and 4.5, which round to 2, 4 and 4.
        var lab = new Buildinglevel { paramList = ["0", "0.5"] };
        Assert.Equal(cost, ViewEquUnloadAdapter.RefitSteel(amount, lab));
        Assert.Equal(0, ViewEquUnloadAdapter.RefitSteel(amount, lab: null));
    }

    /// <summary>A property row shows a share as a percentage with one decimal, and a flat value as it is.</summary>
    [Theory]
    [InlineData("equip_attack", "0.012", "Troop attack", "1.2%")]
    [InlineData("equip_attack", "0.5", "Troop attack", "50.0%")]
    [InlineData("equip_might", "150", "Might", "150")]
    [InlineData("equip_attack", "n/a", "Troop attack", "n/a")]
    [InlineData("no_such_buff", "0.5", "", "0.5")]
    public void A_property_row_shows_a_share_as_a_percentage_and_anything_else_as_it_stands(
        string buffId, string amount, string name, string shown)
    {
        var row = new Node("row").AddComponent<EquDetailCellLogic>();
        row.desc = new Node("name").AddComponent<Label>();
        row.value = new Node("value").AddComponent<Label>();
        row.ShowProperty(buffId, amount);
        Assert.Equal((name, shown), (row.desc.Text, row.value.Text));
    }

    /// <summary>
    /// Eight types lie 45 degrees apart, so the border is at 22.5. At 350 the nearest is sector 8,
    /// a full turn, whose type wraps round to 1.
    /// </summary>
    [Theory]
    [InlineData(22, 0, 1)]
    [InlineData(23, 1, 2)]
    [InlineData(337, 7, 8)]
    [InlineData(350, 8, 1)]
    public void The_dial_rests_on_the_nearest_type(float degrees, int sector, int type) =>
        Assert.Equal((sector, type), ViewEquSelectDragable.Snap(degrees));

    [Fact]
    public void A_drag_turns_the_dial_by_the_signed_angle_about_its_centre()
    {
        Assert.Equal(90, ViewEquSelectDragable.AngleBetween(new(1, 0), new(0, 1)), 3);
        Assert.Equal(-90, ViewEquSelectDragable.AngleBetween(new(0, 1), new(1, 0)), 3);
        // A zero vector has no direction, so the angle is 0.
        Assert.Equal(0, ViewEquSelectDragable.AngleBetween(Vector2.Zero, new(1, 0)));
    }
}
