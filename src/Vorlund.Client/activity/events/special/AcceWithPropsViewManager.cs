namespace Vorlund.Client.Activities;

/// <summary>A speed-up with items: its title, the time left, what an item takes off, how many are used and the time that remains.</summary>
public sealed class AcceWithPropsViewManager : Component
{
    public Label? title;
    public Label? timeLeftText;
    public long speedUpSeconds;
    public int useCount;
    public long secondsLeft;
}
