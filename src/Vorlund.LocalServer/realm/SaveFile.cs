using System.Buffers;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vorlund.LocalServer;

/// <summary>The realm on disk. It is replaced in one step, so that a killed program leaves the old save or the new one.</summary>
internal sealed class SaveFile(string folder)
{
    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
        // What the compiled reader does not know or leaves out, as the world's entries and the accounts, is found by reflection.
        TypeInfoResolver = JsonTypeInfoResolver
            .Combine(new CompiledUnlessMadeWithMembers(RealmJson.Default), new DefaultJsonTypeInfoResolver())
            .WithAddedModifier(FitToState),
    };

    /// <summary>The same as <see cref="Json"/> without the compiled reader, which must read and write the same.</summary>
    internal static readonly JsonSerializerOptions ReflectedJson = new(Json)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FitToState } },
    };

    private readonly string path = Path.Combine(folder, "realm.json");

    // The realm is written after every request: its buffer is kept, for a new array of its size each time would cost full
    // collections, and so is the writer, for one made for each save would take its buffers from the pool of the thread that
    // saves, which keeps them, some 200 KB on each thread of the pool that ever saved. What was last written is kept only as
    // a digest, by which a save that has not changed leaves the file alone.
    private readonly ArrayBufferWriter<byte> draft = new();
    private Utf8JsonWriter? writer;
    private readonly byte[] written = new byte[SHA256.HashSizeInBytes];
    private bool hasWritten;

    /// <summary>Where the last save that could not be read was moved to; null while none was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>The saved realm; null when there is none, or when it could not be read and was set aside.</summary>
    public RealmSave? Load(Action<string> report)
    {
        if (Directory.Exists(path))
        {
            SetAside("A folder stands in its place.", report);
            return null;
        }

        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return Read(File.ReadAllBytes(path), Json);
        }
        catch (Exception error) when (error is JsonException or UnauthorizedAccessException)
        {
            // One that this account may not read is set aside as well, for the next save would replace it.
            SetAside(error.Message, report);
            return null;
        }
    }

    /// <exception cref="JsonException">The text is no realm.</exception>
    internal static RealmSave Read(byte[] json, JsonSerializerOptions options)
    {
        var save = JsonSerializer.Deserialize<RealmSave>(json, options) ?? throw new JsonException("It is empty.");
        ReadStates(save.States, options);
        save.Accounts.ForEach(account => ReadStates(account.States, options));
        return save;
    }

    /// <summary>Moves the save out of the way, so that the next write founds a realm anew without destroying it.</summary>
    public void SetAside(string problem, Action<string> report)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(name => !Path.Exists(name));
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        SetAsidePath = aside;
        report($"The saved realm could not be read and was set aside as {aside}: {problem}");
    }

    public void Write(RealmSave save)
    {
        draft.ResetWrittenCount();
        writer ??= new Utf8JsonWriter(draft, new JsonWriterOptions { Encoder = Json.Encoder, Indented = Json.WriteIndented });
        writer.Reset(draft);
        JsonSerializer.Serialize(writer, save, Json);
        writer.Flush();
        var bytes = draft.WrittenSpan;
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(bytes, digest);
        if (hasWritten && digest.SequenceEqual(written))
        {
            return;
        }

        Directory.CreateDirectory(folder);
        File.WriteAllBytes(path + ".tmp", bytes);
        File.Move(path + ".tmp", path, overwrite: true);
        digest.CopyTo(written);
        hasWritten = true;
    }

    /// <summary>Reads the known states at once, so that a damaged one shows now and not in the middle of a request.</summary>
    private static void ReadStates(Dictionary<string, object> states, JsonSerializerOptions options)
    {
        foreach (var (name, state) in states.ToList())
        {
            if (state is JsonElement saved && OwnTypes.Named(name).ToList() is [var type])
            {
                states[name] = saved.Deserialize(type, options)!;
            }
        }
    }

    /// <summary>Collections without a setter are filled in place; computed properties are not saved.</summary>
    private static void FitToState(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(p => p.Set is null && p.AssociatedParameter is null).ToList())
        {
            if (property.AttributeProvider is PropertyInfo { GetMethod: { } getter }
                && !getter.IsDefined(typeof(CompilerGeneratedAttribute)))
            {
                type.Properties.Remove(property);
            }
            else
            {
                property.ObjectCreationHandling = JsonObjectCreationHandling.Populate;
            }
        }
    }
}
