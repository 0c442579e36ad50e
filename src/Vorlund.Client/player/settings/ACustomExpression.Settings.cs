using static Vorlund.Client.Data.ANetModulesDataAtlas;

namespace Vorlund.Client.Expr;

// The settings dialog's switches, the language, support, new games and codes.
public static partial class ACustomExpression
{
    private const float LanguageSendDelay = 1;

    [Command]
    public static int ExecuteSwitchSound()
    {
        ViewGameSettingLogic.ChangeSoundEffectState();
        return 0;
    }

    [Command]
    public static int ExecuteSwitchMusic()
    {
        ViewGameSettingLogic.ChangebgmState();
        return 0;
    }

    [Command]
    public static int ChangeTurnOffPushState()
    {
        ViewGameSettingLogic.ChangeTurnOffPushState();
        return 0;
    }

    [Command]
    public static int BuildingNameSwitch()
    {
        ViewGameSettingLogic.ChangeBuildingNameState();
        return 0;
    }

    [Command]
    public static int ClosePush() => 0;

    [Command]
    public static int OpenPush() => 0;

    /// <summary>Asks before the game starts again in the language picked in the list.</summary>
    [Command]
    public static int ChoiceLanguage()
    {
        ACommonDialogUtils.Instance.ShowYesOrNoDialog("Switchinglanguageprompts", "ok", "cancel", ChangeLangRestartGame,
            () => AUIManager.CloseDialog("languageView"));
        return 0;
    }

    /// <summary>Forgets the remembered account and returns to the login, so that the next game is a new one.</summary>
    [Command]
    public static int NewGame()
    {
        ACommonDialogUtils.Instance.ShowYesOrNoDialog("Apple_3", "ok", "cancel", AccountSwitch.ToNewAccount);
        return 0;
    }

    [Command]
    public static int CheckFAQ()
    {
        HelpshiftManager.ShowFAQs();
        return 0;
    }

    /// <summary>The game's page on the maker's site, in the system's browser.</summary>
    [Command]
    public static int OpenOfficialWebsite()
    {
        if (!Platform.OpenUrl(ViewGameSettingCellMapper.WebsiteAddress))
            ACommonDialogUtils.Instance.ShowInternationalTip("web_cannot_open");
        return 0;
    }

    /// <summary>Offers the rating and its reward, unless the city is too small for it or the reward has been claimed.</summary>
    [Command]
    public static int ShowEvaluateRewards()
    {
        if (EvaluateRewardsView.Show() is null)
            ACommonDialogUtils.Instance.ShowInternationalTip(
                EvaluateRewardsView.evaluateRewardsInfo.state == EvaluateRewardsInfo.Done ? "evaluate_done" : "evaluate_not_yet");
        return 0;
    }

    [Command]
    public static bool IsMe() => selectedTavID == 0;

    /// <summary>Sends the text of whichever code dialog is open.</summary>
    [Command]
    public static int UseCode()
    {
        if (ViewCodeInputLogic.instance.Live() is { } codes)
            ViewCodeInputLogic.SendCode(codes.inputText.Text, ViewCodeInputLogic.FromCodeDialog);
        else if (ViewOfficialAccountsLogic.instance.Live() is { input: { } field })
            ViewCodeInputLogic.SendCode(field.Text, ViewCodeInputLogic.FromOfficialAccounts);
        return 0;
    }

    /// <summary>
    /// The new language is current and stored at once. Once the server has it too, the game goes back to the login, which
    /// reads the texts of the new language.
    /// </summary>
    private static void ChangeLangRestartGame()
    {
        var language = ViewGameSettingLogic.clickLanguage;
        ALocalizeManager.Instance.SetLanguage(language);
        gameSetting.language = language.ToString();
        ACoroutineManager.StartCoroutineTask(DelayRestartInLanguage());
    }

    private static IEnumerator<float> DelayRestartInLanguage()
    {
        yield return FrameScheduler.WaitSeconds(LanguageSendDelay);
        ViewGameSettingLogic.SendGameSettingToServer(RestartInLanguage);
    }

    private static void RestartInLanguage()
    {
        gameSetting.gameSettingResponseAction = null;
        ADataAtlasManager.ClearCache();
        Global.instance.GoBackLogin();
    }
}
