using System.Security.Cryptography;
using System.Text;

namespace Vorlund.Client.Core;

/// <summary>The kinds of asset: how each is read from the packaged content, and from the bytes of a bundle's entry.</summary>
internal static class Assets
{
    private static readonly string[] TextExtensions = [".txt", ".json"];

    private static readonly (Type Kind, Func<string, object?> Load)[] Packaged =
    [
        (typeof(Template), Template.Load),
        (typeof(Sprite), Sprite.Load),
        (typeof(SpriteAtlas), SpriteAtlas.Load),
        (typeof(AudioClip), AudioClip.Load),
        (typeof(string), path => TextExtensions.Select(extension => ContentFiles.ReadText(path + extension))
            .FirstOrDefault(text => text is not null)),
        (typeof(byte[]), path => ContentFiles.ReadBytes(path + ".bytes")),
    ];

    /// <summary>The packaged asset that can serve as a <typeparamref name="T"/>, or null.</summary>
    public static object? LoadPackaged<T>(string path)
    {
        // Fonts are the system's or built in, and known by family.
        if (typeof(T) == typeof(Font))
            return Font.Named(Path.GetFileName(path));

        var wanted = typeof(T).IsAssignableTo(typeof(IDestroyable)) ? typeof(Template) : typeof(T);
        return Packaged.Where(it => it.Kind.IsAssignableTo(wanted)).Select(it => it.Load(path)).FirstOrDefault(it => it is not null);
    }

    public static T? As<T>(object? asset) where T : class =>
        asset as T ?? (asset is Template template ? template.Root as T ?? template.GetComponent<T>() : null);

    /// <summary>Reads an asset by the extension of its name.</summary>
    public static object? Decode(string name, byte[] bytes)
    {
        string path = Path.ChangeExtension(name, null);
        return Path.GetExtension(name).ToLowerInvariant() switch
        {
            TemplateLibrary.Extension => DecodeTemplate(path, bytes),
            ".png" => Sprite.FromPng(bytes, path),
            ".wav" => AudioClip.FromWav(Path.GetFileName(path), bytes),
            ".svg" => Sprite.FromSvgFile(path, Unpack(bytes)),
            var extension when TextExtensions.Contains(extension) => Encoding.UTF8.GetString(bytes),
            _ => bytes,
        };
    }

    private static Template? DecodeTemplate(string path, byte[] bytes)
    {
        // Under a folder of its own, since the library may already hold an older template of that path.
        string ownPath = $"bundled/{Digest(bytes)}/{path}";
        var library = Scene.Current.Service<TemplateLibrary>();
        library.Define(ownPath, Encoding.UTF8.GetString(bytes));
        return library.Load(ownPath);
    }

    /// <summary>Vector art is read from a file when it is first drawn.</summary>
    private static string Unpack(byte[] bytes)
    {
        string file = Path.Join(Platform.DataFolder, "cache", Digest(bytes) + ".svg");
        if (!File.Exists(file))
            SafeFile.WriteAllBytes(file, bytes);
        return file;
    }

    private static string Digest(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 12);
}
