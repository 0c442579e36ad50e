using System.IO.Compression;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using MoonSharp.Interpreter;
using MoonSharp.Interpreter.Platforms;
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

    /// <summary>Pays in the background for the first machine of the script library.</summary>
    public static void WarmUp()
    {
        AnswerCompilingProbe();
        Script.WarmUp();
    }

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

    /// <summary>
    /// The library asks once whether code can be compiled at run time, by compiling an expression tree: that would load the
    /// expression compiler for the one question, which the runtime answers without it.
    /// </summary>
    private static void AnswerCompilingProbe() =>
        typeof(PlatformAutoDetector).GetField("m_IsRunningOnAOT", BindingFlags.NonPublic | BindingFlags.Static)
            ?.SetValue(null, (bool?)!RuntimeFeature.IsDynamicCodeCompiled);

    /// <remarks>
    /// The functions are handed over as the library's own callbacks, which take the script's values as they come: a C#
    /// delegate would be called through reflection, and compiled into an expression tree on its first call. Arguments are
    /// read as the library reads them for a string parameter, a number as its text and anything else as null.
    /// </remarks>
    private Script CreateMachine()
    {
        AnswerCompilingProbe();
        var machine = new Script(CoreModules.Preset_HardSandbox);
        machine.Options.DebugPrint = message => ADebug.Log(message);
        machine.Globals["require"] = Function((name, _) => Require(machine, name!));
        machine.Globals["Log"] = Function((message, _) =>
        {
            machine.Options.DebugPrint(message!);
            return DynValue.Nil;
        });
        machine.Globals["Text"] = Function((id, _) => DynValue.NewString(id!.ToI18NString()));
        machine.Globals["Row"] = Function((table, id) =>
            ADataAtlasManager.GetDataWithTypeByIdFromLua(table!, id!) is { } row
                ? DynValue.NewTable(JsonTableConverter.JsonToTable(row.SerializeToJson(), machine))
                : DynValue.Nil);
        machine.Globals["CodeVersion"] = Version.GetCodeVesion();
        return machine;

        static CallbackFunction Function(Func<string?, string?, DynValue> call) =>
            new((_, arguments) => call(Text(arguments, 0), Text(arguments, 1)));

        static string? Text(CallbackArguments arguments, int index) =>
            index < arguments.Count ? arguments[index].CastToString() : null;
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
