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
}
