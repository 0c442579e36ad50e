namespace Vorlund.Client.UI;

/// <summary>Offers to try again when a server cannot be reached.</summary>
public sealed class ReconnectionView : ChoiceView
{
    public static ReconnectionView? instance;

    protected override void StartBegin() => instance = this;
}
