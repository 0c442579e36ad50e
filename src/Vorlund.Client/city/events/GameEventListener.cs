/*
 * Reacts to RoleLevelUp for as long as the program runs. The first use of Instance creates the one
 * listener and registers ShowLevelUp, which opens the view or replays it.
 */
namespace Vorlund.Client.City;

/// <summary>Celebrates the commander's new level over whatever is on the screen.</summary>
public sealed class GameEventListener
{
    private const string LevelUpView = "levelUpShowView";
    private const float UntappableSeconds = 0.9f;

    private GameEventListener() => EventDispatcher.AddEventListener(VX3EventName.RoleLevelUp, ShowLevelUp);

    public static GameEventListener Instance => field ??= new GameEventListener();

    /// <summary>Does nothing: asking for <see cref="Instance"/> is what starts the listener.</summary>
    public void Init() { }

    public void ShowLevelUp()
    {
        // A view still open from the last level is replayed with fresh data, so two level-ups in a
        // row do not stack two dialogs.
        if (AUIManager.FindDialog(LevelUpView) is { } open)
        {
            Effects.Restart(open.Node);
            open.GetComponent<DataBindView>()?.RefreshDataBind();
        }
        else
        {
            AUILogic.ShowView(LevelUpView, onCreated: dialog =>
            {
                // Taps cannot close the view until 0.9 seconds after it has opened; LetTapsClose
                // then allows them both outside and on the view.
                dialog.isCloseOnFocusOutside = false;
                dialog.AddOpened(_ => Tweens.After(UntappableSeconds, () => LetTapsClose(dialog), dialog));
            });
        }
    }

    private static void LetTapsClose(Dialog dialog)
    {
        dialog.isCloseOnFocusOutside = true;
        dialog.container.AddComponent(new Button { Feedback = false }).OnClick.Add(() => AUIManager.CloseDialog(dialog));
    }
}
