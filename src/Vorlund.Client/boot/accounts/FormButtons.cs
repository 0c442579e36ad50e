namespace Vorlund.Client.Boot;

/// <summary>The buttons of the account forms, which are grey until their form may be sent.</summary>
internal static class FormButtons
{
    public static void SetUsable(this Button button, bool isUsable) => AGameTools.MakeButtonGrayOrNormal(button, !isUsable, isUsable);
}
