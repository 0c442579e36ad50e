namespace Vorlund.Client.Activities;

/// <summary>The detail of the battlefield's sign-up activity, whose body is the battlefield controller's to read.</summary>
public sealed class InterstellarBattlefieldInfo : ActivityDetailInfo
{
    public int state;
    public bool hasSignUp;
    public int needLv;

    public override void ReadFromNet(NetStream stream)
    {
        BFCrossServerController.Instance.ReadFromNet(stream);
        BFCrossServerController.Instance.Record = this;
    }
}
