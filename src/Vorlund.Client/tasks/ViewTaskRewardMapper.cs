namespace Vorlund.Client.Tasks;

/// <summary>The elements of one reward slot of the task details.</summary>
public sealed class ViewTaskRewardMapper : Component
{
    public Image? icon;
    public Image? iconBorder;
    public Label? name;
    public Label? num;

    public void Show((string IconId, string NameId, string Count, string Border) reward)
    {
        AGameTools.SetImageSprite(icon, reward.IconId);
        if (reward.Border != "" && iconBorder.Exists())
            AGameTools.SetImageSprite(iconBorder, reward.Border);
        name?.Text = reward.NameId.ToI18NString();
        num?.Text = reward.Count;
    }
}
