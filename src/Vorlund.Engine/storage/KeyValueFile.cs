/*
 * Holds a dictionary in memory that the constructor loads once and Save writes back whole. The
 * indexer changes only memory and sets isDirty; Save, called at the frame's end, by Dispose or
 * directly, writes only if that is set. Both lock the dictionary, so no change slips in while it
 * is being serialized.
 */
using System.Text.Json;

namespace Vorlund.Engine;

/// <summary>A JSON file of texts by key in the data folder. Changes are written at the end of their frame.</summary>
internal abstract class KeyValueFile : IDisposable
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly string path;
    private readonly bool ownerOnly;
    private readonly Dictionary<string, string> values;
    private bool isDirty;

    protected KeyValueFile(string fileName, bool ownerOnly)
    {
        path = Path.Combine(Scene.Current.DataFolder, fileName);
        this.ownerOnly = ownerOnly;
        values = Load(path);
        Scene.Current.EachFrame(FramePhase.EndOfFrame, Save);
    }

    /// <summary>The value of a key; null stands for none, also when setting.</summary>
    public string? this[string key]
    {
        get
        {
            lock (values)
            {
                return values.GetValueOrDefault(key);
            }
        }
        set
        {
            lock (values)
            {
                // Compared before the change, and or-ed so that an earlier unsaved change still
                // counts. Setting null on a missing key marks nothing, but "" does, since null
                // differs from "".
                isDirty |= values.GetValueOrDefault(key) != value;
                if (value is null)
                {
                    values.Remove(key);
                }
                else
                {
                    values[key] = value;
                }
            }
        }
    }

    public void Save()
    {
        lock (values)
        {
            if (isDirty)
            {
                isDirty = false;
                SafeFile.WriteAllText(path, JsonSerializer.Serialize(values, Indented), ownerOnly);
            }
        }
    }

    public void Dispose() => Save();

    private static Dictionary<string, string> Load(string path)
    {
        try
        {
            // File.Exists is false for a folder, which would otherwise pass for a missing file and
            // block the later write.
            if (Directory.Exists(path))
            {
                throw new JsonException("A folder stands in its place.");
            }

            return !File.Exists(path) ? []
                : JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path))
                    ?? throw new JsonException("It holds null.");
        }
        catch (JsonException error)
        {
            // SetAside renames the file while the message is built, so the next save cannot
            // overwrite it.
            EngineLog.Warning($"{path} could not be read, and is kept as {SafeFile.SetAside(path)}. {error.Message}");
            return [];
        }
    }
}
