/*
 * Fills the portrait and the name of the own commander from userInfo as their elements are bound,
 * and StartBegin puts the view into a public static field through which it can be reached.
 */
using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Player;

/// <summary>The commander's portrait, large, with the way to choose another.</summary>
public sealed class ViewHeroPortraitLogic : UIViewDataBind
{
    public static ViewHeroPortraitLogic? instance;

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            case "heroPic":
                AGameTools.GetHeroIcon(userInfo.iconId, element.Image);
                break;
            case "heroName":
                element.SetText(userInfo.userName);
                break;
        }
    }
}
