namespace Vorlund.Client.Player;

/// <summary>The game's official account in the chat app: how to follow it, and where to enter the codes that it hands out.</summary>
public sealed class ViewOfficialAccountsLogic : UIViewDataBind
{
    private const string BindType = "wechat";
    private const int NotBound = 0, Bound = 2;

    public static ViewOfficialAccountsLogic? instance;

    public Node type1 = null!, type2 = null!;
    public TextField input = null!;
    public Verification? phoneVerification;

    public void RefreshView()
    {
        StartBegin();
        RefreshDataBind();
    }

    protected override void StartBegin()
    {
        instance = this;
        phoneVerification = ANetModulesDataAtlas.vertifications.GetValueOrDefault(BindType);
        switch (phoneVerification?.statetype ?? NotBound)
        {
            case NotBound:
                (type1.Active, type2.Active) = (true, false);
                break;
            case Bound:
                (type1.Active, type2.Active) = (false, true);
                break;
        }
    }
}
