#nullable disable

namespace Vorlund.Client.Data;

/// <summary>
/// A scripted button. Runs operationIf when conditions is empty or true, else operationElse, then operationFinally. All are
/// postfix expressions.
/// </summary>
public sealed class Module : DataBase
{
    public string moduleName;
    public string iconID;
    public string conditions;
    public List<string> operationIf;
    public List<string> operationElse;
    public List<string> operationFinally;
    public string soundID;
}
