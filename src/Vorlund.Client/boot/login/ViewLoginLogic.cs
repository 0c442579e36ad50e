/*
 * Mirrors the two input fields into static texts and starts the login from them. Because the texts
 * are static, they outlive the panel: a reopened panel shows them again, and StoredCredentials and
 * the payment code read them too.
 */
namespace Vorlund.Client.Boot;

/// <summary>The panel for typing an account name and password. It also holds the credentials that the next login sends.</summary>
public sealed class ViewLoginLogic : UIViewDataBind
{
    public const string DialogName = "login_view";

    public static ViewLoginLogic? instance;
    public static string accountText = "";
    public static string passwordText = "";

    public void OpenRes() => LoginManager.OpenResUI();

    protected override void StartBegin() => instance = this;

    protected override void Bind(DataBind element)
    {
        switch (element.key)
        {
            // The keys, odd spellings included, are matched exactly; an element with another key
            // gets no handler.
            case "Btn_login":
                element.OnClick(LogIn);
                break;
            case "input_account":
                Mirror(element.TextField, accountText, text => accountText = text);
                break;
            case "inout_passwrod":
                Mirror(element.TextField, passwordText, text => passwordText = text);
                break;
        }
    }

    /// <summary>
    /// Old listeners go first, so that setting the text cannot reach one from an earlier binding,
    /// and binding again does not store each change twice.
    /// </summary>
    private static void Mirror(TextField field, string text, Action<string> store)
    {
        field.OnValueChanged.RemoveAll();
        field.Text = text;
        field.OnValueChanged.Add(store);
    }

    private void LogIn()
    {
        Close();
        LoginManager.StartGameWithCurrentCredentials();
    }
}
