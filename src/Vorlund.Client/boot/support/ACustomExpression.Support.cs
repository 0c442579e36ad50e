/*
 * Opens the way to customer support: a tip with the contact mail on the Persia channel, the
 * Helpshift conversation elsewhere.
 */
namespace Vorlund.Client.Expr;

// Getting in touch with customer support.
public static partial class ACustomExpression
{
    [Command]
    public static void ConversationWithGM()
    {
        if (SDKMsg.Instance.IsPersiaChannel)
            ConversationWithMail();
        else
            HelpshiftManager.ShowConversation();
    }

    /// <summary>
    /// A missing address becomes an empty text.
    /// </summary>
    [Command]
    public static void ConversationWithMail() => AUIManager.ShowHelpTip(
        "generalTips_detail",
        AGameTools.GetStringContentFormat("contact_us_content", ANetModulesDataAtlas.gameSetting.contactMail ?? ""));
}
