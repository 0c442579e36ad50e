using System.IO.Compression;
using System.Text;
using MoonSharp.Interpreter;
using MoonSharp.Interpreter.Serialization.Json;

namespace Vorlund.Client.Core;

/// <summary>
/// Owns the Lua machine and runs the script "main". Scripts can arrive with an update, so they are sandboxed: they see
/// neither files nor the game's classes, only the functions that are handed to them here.
/// </summary>
public sealed class LuaManager : OstraSingleton<LuaManager>
{
    public const string ObjectName = "LuaManager";
    public const string LUA_FILE_PATH_FORMAT = "default/Game/Lua/{0}";

    private const string MainModule = "main";

    private readonly Dictionary<string, DynValue> modules = [];

    public Script? luaEnv { get; private set; }

    public void RequireMain()
    {
        if (luaEnv is not null)
            ADebug.LogError("Load lua scirpt again.");
        luaEnv ??= CreateMachine();
        modules.Remove(MainModule);

        try
        {
            luaEnv.DoString("require 'main'", codeFriendlyName: "chunk");
        }
        catch (InterpreterException failure)
        {
            ADebug.LogError(failure.DecoratedMessage ?? failure.Message);
        }
    }

    public void Release()
    {
        luaEnv = null;
        modules.Clear();
    }

    protected override void OnCreate() => Node.Name = ObjectName;

    private Script CreateMachine()
    {
        var machine = new Script(CoreModules.Preset_HardSandbox);
        machine.Options.DebugPrint = message => ADebug.Log(message);
        machine.Globals["require"] = (string name) => Require(machine, name);
        machine.Globals["Log"] = machine.Options.DebugPrint;
        machine.Globals["Text"] = (string id) => id.ToI18NString();
        machine.Globals["Row"] = (string table, string id) =>
            ADataAtlasManager.GetDataWithTypeByIdFromLua(table, id) is { } row
                ? JsonTableConverter.JsonToTable(row.SerializeToJson(), machine)
                : null;
        machine.Globals["CodeVersion"] = Version.GetCodeVesion();
        return machine;
    }

    private DynValue Require(Script machine, string name)
    {
        // Entered before it runs, so that modules which require each other do not recurse without end.
        if (modules.TryAdd(name, DynValue.True) && machine.DoString(LoadModule(name), codeFriendlyName: name) is var result
            && result.IsNotNil())
        {
            modules[name] = result;
        }
        return modules[name];
    }

    private static string LoadModule(string name)
    {
        if (name.Split('/').All(SafeFile.IsPlainName)
            && TextReadUtils.LoadBytesForceDir(string.Format(LUA_FILE_PATH_FORMAT, name), ".bytes") is { } packed)
        {
            return Encoding.UTF8.GetString(SVZip.ConvertBytesZlib(packed, CompressionMode.Decompress));
        }
        ADebug.LogError("Can not find lua script {0}.", name);
        return "";
    }
}
