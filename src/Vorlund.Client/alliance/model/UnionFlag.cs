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

    /// <summary>The flag of a screen and the panel of its effect, as the screen binds them.</summary>
    public sealed class Slot
    {
        private Image? flag;
        private Node? effects;

        /// <summary>Takes the flag's or its effect's element, and leaves any other to the screen.</summary>
        public bool Bind(DataBind element)
        {
            switch (element.key)
            {
                case "alliance_flag":
                    flag = element.Image;
                    return true;
                case "panel_flagEffect":
                    effects = element.Node;
                    return true;
                default:
                    return false;
            }
        }

        public void Show(string flagId) => UnionFlag.Show(flag, effects, flagId);
    }
}
