using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Activities;

/// <summary>
/// A spin: the request, the wheel's turn to the drawn slot with its prizes kept upright, and the prize shown at its end.
/// </summary>
public sealed partial class RamadanMainView
{
    /// <summary>The list position of the slot that a spin's result names; the first slot when none does.</summary>
    public static int GetIndex(IReadOnlyList<RamadanAward> slots, int prize) =>
        Math.Max(0, slots.ToList().FindIndex(slot => slot.index == prize));

    /// <summary>Where a slot stands on the wheel, in degrees, so that the spin's final angle brings it under the pointer.</summary>
    public static float SlotAngle(int position, int slots) => 90 + 360f / slots * ((position + 5) % slots);

    /// <summary>Stands the slots around the wheel's hub, each where the spin's final angle brings it under the pointer.</summary>
    public void PlaceCells()
    {
        var radius = (wheelTran?.Size.X ?? 0) * SlotRing;
        for (var i = 0; i < cells.Length; i++)
        {
            var radians = SlotAngle(i, cells.Length) * MathF.PI / 180;
            cells[i].Node.LocalPosition = new Vector3(MathF.Cos(radians) * radius, MathF.Sin(radians) * radius, 0);
        }
    }

    public void StartWheel()
    {
        if (!canContinue || openRefreshLock || ramadanInfo is not { } festival)
            return;
        if (festival.RamadanCoinNum < festival.costCoinNum)
        {
            ACommonDialogUtils.Instance.ShowYesDialog("No_Activity_Item", AddCoin);
            return;
        }

        canContinue = false;
        HideTheArrow();
        actid = activityInfo.ShownActivityId(ramadanInfo);
        Controller.WheelStartSend(actid, OnPrize);
    }

    public void DoWheel(int position)
    {
        var angle = wheelTran?.Angle ?? 0;
        angle = ((angle % 360) + 360) % 360;
        wheel = new BigWheelAngle(preCircle, totalSize, (position + 5) % totalSize, angle, isClockwise: true, offsetAngle: 0);
        keeptime = 0;
    }

    public void EndWheel()
    {
        if (getraward is not { } won)
            return;
        if (won.award.item is { } item && ADataAtlasManager.GetDataWithTypeById<Iconlist>(item.iconId) is { } icon)
            AUIManager.ShowRewardList([icon], [won.award.count == 0 ? 1 : won.award.count], 4);
        canContinue = true;
        getraward = null;
    }

    private void OnPrize(int prize)
    {
        if (ramadanInfo is not { } festival || !Node.Exists())
            return;
        wheelIndex = GetIndex(festival.ramadanAwards, prize);
        getraward = festival.ramadanAwards.ElementAtOrDefault(wheelIndex);
        DoWheel(wheelIndex);
    }

    private void Turn(float delta)
    {
        if (wheel is null)
            return;
        keeptime += delta;
        SetWheelAngle(wheel.GetAngleAtTime(keeptime));
        if (!wheel.IsTurnOver(keeptime))
            return;
        SetWheelAngle(wheel.GetAngleAtTime(keeptime));
        keeptime = 0;
        wheel = null;
        Initialized();
        EndWheel();
    }

    /// <summary>Turns the wheel, and each slot back the other way, so that the prizes stay upright.</summary>
    private void SetWheelAngle(float angle)
    {
        if (wheelTran is null)
            return;
        wheelTran.Angle = angle;
        foreach (var cell in cells)
            cell.Node.Angle = -angle;
    }
}
