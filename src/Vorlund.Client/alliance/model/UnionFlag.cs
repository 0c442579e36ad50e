namespace Vorlund.Client.Alliances;

/// <summary>Shows an alliance's flag on the screens that carry it, without the effect of the flag before.</summary>
public static class UnionFlag
{
    public static void Show(Image? flag, Node? effects, string flagId)
    {
        AGameTools.SetImageSprite(flag, flagId);
        foreach (var effect in effects?.Children.Reverse().ToList() ?? [])
            effect.Destroy();
    }

    /// <summary>Takes the flag's or its effect's element into the screen's fields, and leaves any other to the screen.</summary>
    public static bool Bind(DataBind element, ref Image myFlag, ref Node myFlagParticle)
    {
        switch (element.key)
        {
            case "alliance_flag":
                myFlag = element.Image;
                return true;
            case "panel_flagEffect":
                myFlagParticle = element.Node;
                return true;
            default:
                return false;
        }
    }
}
