namespace Vorlund.Client.City;

/// <summary>A locked material, which tells what unlocks it.</summary>
public sealed class OrePurifierLockTip : MaterialTipHolder
{
    public string unlockDescID = "";

    protected override void Fill(ViewMaterialTipsMapper tip)
    {
        tip.name.Text = AGameTools.GetStringContentFormat(unlockDescID);
        tip.time.Node.Parent!.Active = false;
        tip.cost.Node.Parent!.Active = false;
    }
}
