/*
 * Stands between the drawing library and the OpenGL driver: StartIfAsked opens the log and sets
 * Wrap as OpenGLPresenter.Functions, and Wrap answers a hook's address for the names it watches
 * and the driver's own for the rest. The hooks note shader texts, bindings and switches in static
 * fields, a mirror of the context's state, and pass the call on to the driver. LinkProgram and the
 * draw hooks turn that mirror into log lines, the draws through Drawing before the driver's call
 * and Drawn after it. The mirror holds what passed through the hooks, for nothing is read back
 * from OpenGL.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Vorlund.Desktop;

namespace Vorlund.Bench;

/// <summary>
/// Hands the drawing library OpenGL functions that log each program that it links, with its shaders' text, what the bench
/// was doing, how long the link took and what the C library's heap grew by; and each state that a program is first drawn
/// in (blending, scissor, stencil, the samplers bound), for the driver compiles a variant of the program for each. Set
/// <see cref="Variable"/> to a folder before the window opens: the log goes to programs.log there, each shader to a file
/// named by its text's hash.
/// </summary>
internal static unsafe class ProgramCensus
{
    public const string Variable = "VORLUND_BENCH_PROGRAMS";

    /// <summary>
    /// OpenGL's own numbers, compared below with the raw arguments that the hooks receive.
    /// </summary>
    private const uint Blend = 0x0BE2;
    private const uint Scissor = 0x0C11;
    private const uint Stencil = 0x0B90;
    private const uint Texture2D = 0x0DE1;
    private const uint ActiveTextureBase = 0x84C0;
    /// <summary>
    /// Units 0 to 3 are mirrored. Both arrays of bindings have this length, so a hook checks a unit
    /// against it before storing; a binding on unit 4 reaches the driver but leaves no trace in a
    /// state.
    /// </summary>
    private const int Units = 4;

    /// <summary>
    /// The address of the C library's mallinfo2, or 0 where the process exports none; HeapInUse
    /// then answers 0, and growth is logged as 0 KB.
    /// </summary>
    private static readonly nint HeapInfo =
        NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallinfo2", out var address) ? address : 0;

    /// <summary>
    /// The driver's address for each name that Wrap was asked for. The hooks are static and can
    /// capture nothing, so they find the function to pass on to here. None of these collections is
    /// locked: the calls must come one at a time.
    /// </summary>
    private static readonly Dictionary<string, nint> Driver = [];
    /// <summary>
    /// The last text given to each shader, by the shader's number.
    /// </summary>
    private static readonly Dictionary<uint, string> Sources = [];
    private static readonly Dictionary<uint, List<uint>> Attached = [];
    /// <summary>
    /// The state keys that each program was already drawn in; a key that is new here makes a line
    /// in the log.
    /// </summary>
    private static readonly Dictionary<uint, HashSet<string>> States = [];
    /// <summary>
    /// Programs with a shader that mentions a sampler; for the others Drawing leaves the texture
    /// units out of the key.
    /// </summary>
    private static readonly HashSet<uint> Sampling = [];
    /// <summary>
    /// Parameters by sampler object, then by parameter number; the next field holds the same for
    /// textures.
    /// </summary>
    private static readonly Dictionary<uint, Dictionary<uint, int>> Samplers = [];
    private static readonly Dictionary<uint, Dictionary<uint, int>> Textures = [];
    /// <summary>
    /// The object bound at each mirrored unit, where 0 means none.
    /// </summary>
    private static readonly uint[] BoundSamplers = new uint[Units];
    private static readonly uint[] BoundTextures = new uint[Units];
    private static StreamWriter? log;
    private static string folder = "";
    private static uint program;
    private static bool blending;
    private static bool scissoring;
    private static bool stenciling;
    /// <summary>
    /// Kept while blending is off as well, since OpenGL remembers the factors and the equation
    /// until blending is turned on.
    /// </summary>
    private static (uint Source, uint Target) blendFactors;
    private static uint blendEquation;
    private static uint unit;
    private static int links;
    private static int variants;

    /// <summary>What the bench is doing, for the log.</summary>
    public static Func<string?> Doing { get; set; } = () => null;

    /// <summary>Starts the census if <see cref="Variable"/> names a folder.</summary>
    public static void StartIfAsked()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } asked)
            return;
        // The folder must be set before any program is linked, for Keep writes the shaders into
        // it.
        folder = Directory.CreateDirectory(asked).FullName;
        // Runs add to the same log, and each line is flushed as it is written, so that it survives
        // if the process ends abruptly.
        log = new StreamWriter(Path.Combine(folder, "programs.log"), append: true) { AutoFlush = true };
        OpenGLPresenter.Functions = Wrap;
    }

    /// <summary>The programs linked and the states first drawn in, so far.</summary>
    public static string Counts => $"{links} programs linked, {variants} states first drawn in";

    private static nint Wrap(string name, nint driver)
    {
        // Stored for names without a hook too; a hook must find its entry before its first call,
        // so this comes before the answer.
        Driver[name] = driver;
        // Each cast must repeat the hook's parameters exactly, and the hook those of the OpenGL
        // function: nothing checks the one against the other at run time, and a mismatch would
        // garble the arguments.
        return name switch
        {
            "glShaderSource" => (nint)(delegate* unmanaged<uint, int, byte**, int*, void>)&ShaderSource,
            "glAttachShader" => (nint)(delegate* unmanaged<uint, uint, void>)&AttachShader,
            "glLinkProgram" => (nint)(delegate* unmanaged<uint, void>)&LinkProgram,
            "glDeleteProgram" => (nint)(delegate* unmanaged<uint, void>)&DeleteProgram,
            "glUseProgram" => (nint)(delegate* unmanaged<uint, void>)&UseProgram,
            "glEnable" => (nint)(delegate* unmanaged<uint, void>)&Enable,
            "glDisable" => (nint)(delegate* unmanaged<uint, void>)&Disable,
            "glBlendFunc" => (nint)(delegate* unmanaged<uint, uint, void>)&BlendFunc,
            "glBlendEquation" => (nint)(delegate* unmanaged<uint, void>)&BlendEquation,
            "glActiveTexture" => (nint)(delegate* unmanaged<uint, void>)&ActiveTexture,
            "glBindTexture" => (nint)(delegate* unmanaged<uint, uint, void>)&BindTexture,
            "glTexParameteri" => (nint)(delegate* unmanaged<uint, uint, int, void>)&TexParameteri,
            "glBindSampler" => (nint)(delegate* unmanaged<uint, uint, void>)&BindSampler,
            "glSamplerParameteri" => (nint)(delegate* unmanaged<uint, uint, int, void>)&SamplerParameteri,
            "glDrawArrays" => (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays,
            "glDrawElements" => (nint)(delegate* unmanaged<uint, int, uint, nint, void>)&DrawElements,
            "glDrawRangeElements" => (nint)(delegate* unmanaged<uint, uint, uint, int, uint, nint, void>)&DrawRangeElements,
            "glDrawArraysInstanced" => (nint)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced,
            "glDrawElementsInstanced" => (nint)(delegate* unmanaged<uint, int, uint, nint, int, void>)&DrawElementsInstanced,
            "glDrawArraysInstancedBaseInstance" =>
                (nint)(delegate* unmanaged<uint, int, int, int, uint, void>)&DrawArraysInstancedBaseInstance,
            "glDrawElementsInstancedBaseVertexBaseInstance" =>
                (nint)(delegate* unmanaged<uint, int, uint, nint, int, int, uint, void>)&DrawElementsInstancedBaseVertexBaseInstance,
            _ => driver,
        };
    }

    /// <summary>
    /// Joins the pieces of the text as OpenGL does. An exception must not leave this or any other
    /// hook, because native code called it and the process would end.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void ShaderSource(uint shader, int count, byte** strings, int* lengths)
    {
        var text = new StringBuilder();
        // Without lengths, or where one is negative, a piece runs to its terminating zero;
        // otherwise its length counts in bytes. With lengths 5 and -1, the first piece gives five
        // bytes and the second runs to its end.
        for (var part = 0; part < count; part++)
        {
            text.Append(lengths is null || lengths[part] < 0
                ? Marshal.PtrToStringUTF8((nint)strings[part])
                : Marshal.PtrToStringUTF8((nint)strings[part], lengths[part]));
        }
        // Replaces an earlier text, as glShaderSource itself does.
        Sources[shader] = text.ToString();
        ((delegate* unmanaged<uint, int, byte**, int*, void>)Driver["glShaderSource"])(shader, count, strings, lengths);
    }

    [UnmanagedCallersOnly]
    private static void AttachShader(uint linked, uint shader)
    {
        (Attached.TryGetValue(linked, out var shaders) ? shaders : Attached[linked] = []).Add(shader);
        ((delegate* unmanaged<uint, uint, void>)Driver["glAttachShader"])(linked, shader);
    }

    [UnmanagedCallersOnly]
    private static void LinkProgram(uint linked)
    {
        // Read before the clock starts, and again after it stops, so that the time covers the link
        // without the heap readings.
        var heap = HeapInUse();
        var started = Stopwatch.GetTimestamp();
        ((delegate* unmanaged<uint, void>)Driver["glLinkProgram"])(linked);
        var took = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var grew = (HeapInUse() - heap) / 1024.0;
        links++;
        // The texts are hashed and written after the measurement, which their cost would otherwise
        // distort.
        var shaders = Attached.GetValueOrDefault(linked, []).Select(Keep).ToList();
        // Looks for the word in the text, as in "uniform sampler2D"; one such shader is enough. A
        // shader whose text is unknown counts as empty.
        if (Attached.GetValueOrDefault(linked, []).Any(shader => Sources.GetValueOrDefault(shader, "").Contains("sampler", StringComparison.Ordinal)))
            Sampling.Add(linked);
        Write($"link {linked} #{links} {took:0.00} ms {grew:0} KB [{string.Join(' ', shaders)}] while {Doing() ?? "-"}");
    }

    [UnmanagedCallersOnly]
    private static void DeleteProgram(uint deleted)
    {
        Write($"delete {deleted} while {Doing() ?? "-"}");
        // OpenGL may give the number to a later program, which must start without the shaders and
        // states of this one, or its first draws would pass for seen.
        Attached.Remove(deleted);
        States.Remove(deleted);
        Sampling.Remove(deleted);
        ((delegate* unmanaged<uint, void>)Driver["glDeleteProgram"])(deleted);
    }

    [UnmanagedCallersOnly]
    private static void UseProgram(uint used)
    {
        // Drawing files states under this number.
        program = used;
        ((delegate* unmanaged<uint, void>)Driver["glUseProgram"])(used);
    }

    [UnmanagedCallersOnly]
    private static void Enable(uint capability)
    {
        SetCapability(capability, true);
        ((delegate* unmanaged<uint, void>)Driver["glEnable"])(capability);
    }

    [UnmanagedCallersOnly]
    private static void Disable(uint capability)
    {
        SetCapability(capability, false);
        ((delegate* unmanaged<uint, void>)Driver["glDisable"])(capability);
    }

    /// <summary>
    /// Other capabilities reach the driver but are not part of a state.
    /// </summary>
    private static void SetCapability(uint capability, bool isOn)
    {
        if (capability == Blend)
            blending = isOn;
        else if (capability == Scissor)
            scissoring = isOn;
        else if (capability == Stencil)
            stenciling = isOn;
    }

    [UnmanagedCallersOnly]
    private static void BlendFunc(uint source, uint target)
    {
        blendFactors = (source, target);
        ((delegate* unmanaged<uint, uint, void>)Driver["glBlendFunc"])(source, target);
    }

    [UnmanagedCallersOnly]
    private static void BlendEquation(uint equation)
    {
        blendEquation = equation;
        ((delegate* unmanaged<uint, void>)Driver["glBlendEquation"])(equation);
    }

    [UnmanagedCallersOnly]
    private static void ActiveTexture(uint texture)
    {
        // OpenGL names units from 0x84C0 on: 0x84C2 becomes unit 2.
        unit = texture - ActiveTextureBase;
        ((delegate* unmanaged<uint, void>)Driver["glActiveTexture"])(texture);
    }

    [UnmanagedCallersOnly]
    private static void BindTexture(uint target, uint texture)
    {
        if (target == Texture2D && unit < Units)
            BoundTextures[unit] = texture;
        ((delegate* unmanaged<uint, uint, void>)Driver["glBindTexture"])(target, texture);
    }

    [UnmanagedCallersOnly]
    private static void TexParameteri(uint target, uint name, int value)
    {
        // The parameters belong to the texture bound at the active unit, not to the unit, so they
        // follow the texture wherever it is bound later.
        if (target == Texture2D && unit < Units)
            Set(Textures, BoundTextures[unit], name, value);
        ((delegate* unmanaged<uint, uint, int, void>)Driver["glTexParameteri"])(target, name, value);
    }

    [UnmanagedCallersOnly]
    private static void BindSampler(uint at, uint sampler)
    {
        // Here the unit comes as a plain index, not counted from 0x84C0 and independent of the
        // active unit.
        if (at < Units)
            BoundSamplers[at] = sampler;
        ((delegate* unmanaged<uint, uint, void>)Driver["glBindSampler"])(at, sampler);
    }

    [UnmanagedCallersOnly]
    private static void SamplerParameteri(uint sampler, uint name, int value)
    {
        Set(Samplers, sampler, name, value);
        ((delegate* unmanaged<uint, uint, int, void>)Driver["glSamplerParameteri"])(sampler, name, value);
    }

    /// <summary>
    /// Makes the object's table at its first parameter; a later value for the same parameter
    /// replaces the earlier one.
    /// </summary>
    private static void Set(Dictionary<uint, Dictionary<uint, int>> objects, uint name, uint parameter, int value) =>
        (objects.TryGetValue(name, out var parameters) ? parameters : objects[name] = [])[parameter] = value;

    [UnmanagedCallersOnly]
    private static void DrawArrays(uint mode, int first, int count)
    {
        // Every draw hook keeps this order: Drawing before the driver's call, for the heap as it
        // was, and Drawn after it, for the growth.
        var heap = Drawing(mode);
        ((delegate* unmanaged<uint, int, int, void>)Driver["glDrawArrays"])(mode, first, count);
        Drawn(heap);
    }

    [UnmanagedCallersOnly]
    private static void DrawElements(uint mode, int count, uint type, nint indices)
    {
        var heap = Drawing(mode);
        ((delegate* unmanaged<uint, int, uint, nint, void>)Driver["glDrawElements"])(mode, count, type, indices);
        Drawn(heap);
    }

    [UnmanagedCallersOnly]
    private static void DrawRangeElements(uint mode, uint start, uint end, int count, uint type, nint indices)
    {
        var heap = Drawing(mode);
        ((delegate* unmanaged<uint, uint, uint, int, uint, nint, void>)Driver["glDrawRangeElements"])(
            mode, start, end, count, type, indices);
        Drawn(heap);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        var heap = Drawing(mode);
        ((delegate* unmanaged<uint, int, int, int, void>)Driver["glDrawArraysInstanced"])(mode, first, count, instances);
        Drawn(heap);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstanced(uint mode, int count, uint type, nint indices, int instances)
    {
        var heap = Drawing(mode);
        ((delegate* unmanaged<uint, int, uint, nint, int, void>)Driver["glDrawElementsInstanced"])(
            mode, count, type, indices, instances);
        Drawn(heap);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstancedBaseInstance(uint mode, int first, int count, int instances, uint baseInstance)
    {
        var heap = Drawing(mode);
        ((delegate* unmanaged<uint, int, int, int, uint, void>)Driver["glDrawArraysInstancedBaseInstance"])(
            mode, first, count, instances, baseInstance);
        Drawn(heap);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstancedBaseVertexBaseInstance(
        uint mode, int count, uint type, nint indices, int instances, int baseVertex, uint baseInstance)
    {
        var heap = Drawing(mode);
        ((delegate* unmanaged<uint, int, uint, nint, int, int, uint, void>)Driver["glDrawElementsInstancedBaseVertexBaseInstance"])(
            mode, count, type, indices, instances, baseVertex, baseInstance);
        Drawn(heap);
    }

    /// <summary>
    /// The state that the program is drawn in, and the C library's heap before the draw, if it is the first time that the
    /// program is drawn in it; the driver compiles its variant then.
    /// </summary>
    private static (string State, long Heap)? Drawing(uint mode)
    {
        var state = new StringBuilder();
        // Source factor 1, target 0x303, equation 0x8006, scissor on and mode 4 give "blend
        // 1/303/8006 scissor mode 4". The factors are left out while blending is off, so that
        // changing them then makes no new state.
        state.Append(blending ? $"blend {blendFactors.Source:x}/{blendFactors.Target:x}/{blendEquation:x}" : "opaque");
        state.Append(scissoring ? " scissor" : "").Append(stenciling ? " stencil" : "").Append($" mode {mode}");
        // The samplers count only for a program that samples.
        for (var at = 0; at < (Sampling.Contains(program) ? Units : 0); at++)
        {
            // A bound sampler object overrides the texture's own parameters, as in OpenGL. If it
            // has none recorded, the unit is left out rather than described by the texture.
            var parameters = BoundSamplers[at] != 0 ? Samplers.GetValueOrDefault(BoundSamplers[at])
                : BoundTextures[at] != 0 ? Textures.GetValueOrDefault(BoundTextures[at]) : null;
            // Sorted by parameter number, so that the order in which parameters were set does not
            // make two keys of one state.
            if (parameters is not null)
                state.Append($" unit{at}[{string.Join(',', parameters.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key:x}={pair.Value:x}"))}]");
        }
        var key = state.ToString();
        // Add answers false for a key already seen; the result is then null, and the heap is not
        // read.
        return (States.TryGetValue(program, out var seen) ? seen : States[program] = []).Add(key) ? (key, HeapInUse()) : null;
    }

    /// <summary>Logs a state that a program was first drawn in, with what the C library's heap grew by in the draw.</summary>
    private static void Drawn((string State, long Heap)? first)
    {
        if (first is not var (state, heap))
            return;
        variants++;
        // The heap is read before Doing is called, as the holes are filled from left to right.
        Write($"state {program} #{variants} {(HeapInUse() - heap) / 1024.0:0} KB {state} while {Doing() ?? "-"}");
    }

    /// <summary>Writes the shader's text to a file named by its hash, once, and answers the name.</summary>
    private static string Keep(uint shader)
    {
        var text = Sources.GetValueOrDefault(shader, "");
        // Twelve hexadecimal digits are the first six bytes of the hash. Equal texts share a name,
        // across programs and runs.
        var name = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..12].ToLowerInvariant();
        var path = Path.Combine(folder, $"{name}.glsl");
        // The name depends on the text alone, so a file that exists is taken to hold it already.
        if (!File.Exists(path))
            File.WriteAllText(path, text);
        return name;
    }

    private static void Write(string line) => log?.WriteLine(line);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long HeapInUse()
    {
        if (HeapInfo == 0)
            return 0;
        var info = ((delegate* unmanaged<HeapCounts>)HeapInfo)();
        // Small blocks and those mapped on their own are counted apart, so a large allocation by
        // the driver would be missing from the first number alone.
        return (long)(info.InUse + info.Mapped);
    }

    private struct HeapCounts
    {
        /// <summary>
        /// Matches the ten word-sized fields of the C library's struct. It is returned by value, so
        /// a smaller size would let the callee write past its end.
        /// </summary>
        private fixed ulong values[10];

        public readonly ulong InUse => values[7];

        public readonly ulong Mapped => values[4];
    }
}
