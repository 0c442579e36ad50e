/*
 * Holds one file's picture as decoded pixels, as a texture, or both, and reads the file again once
 * neither is left. Reading and drawing go through Decoded, which fills the pixels on demand;
 * TextureAt then swaps them for an uploaded texture. GiveUp drops both forms. One lock guards
 * these changes, while the ink and the given-up flag are read without it.
 */
using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>A PNG file, decoded when it is first needed, and again after it has been given up.</summary>
internal sealed class BitmapFile(string file) : Picture
{
    /// <summary>
    /// Taken again by the thread that holds it, as when Read or TextureAt calls Decoded.
    /// </summary>
    private readonly Lock decoding = new();
    private BitmapPicture? decoded;
    private SKImage? texture;
    private GRContext? textureGpu;
    /// <summary>
    /// Null until the first decode; GiveUp leaves it, so it outlasts the pixels.
    /// </summary>
    private volatile Ink? ink;
    private volatile bool isGivenUp;

    public static Vector2 SizeOf(string file) =>
        SKBitmap.DecodeBounds(file) is { IsEmpty: false } info ? new Vector2(info.Width, info.Height) : throw NoPicture(file);

    public override void Read()
    {
        lock (decoding)
        {
            if (texture is null)
                _ = Decoded();
        }
    }

    protected override bool IsMadeAt(float scale)
    {
        lock (decoding)
            return texture is not null || decoded is not null;
    }

    protected override void MakeAt(float scale) => Read();

    public override bool GiveUp()
    {
        lock (decoding)
        {
            if (decoded is null && texture is null)
                return false;
            decoded?.Dispose();
            decoded = null;
            if (texture is not null)
                PictureKeeper.Release(texture);
            (texture, textureGpu) = (null, null);
            isGivenUp = true;
            return true;
        }
    }

    public override bool IsGivenUp => isGivenUp;

    public override Ink? InkAt(float scale) => ink;

    public override long BytesInMemory
    {
        get
        {
            // Counts decoded pixels only: 0 once just the texture remains.
            lock (decoding)
                return decoded?.BytesInMemory ?? 0;
        }
    }

    protected override SKImage MakeImageAt(float scale) => Decoded().Image;

    protected override SKImage TextureAt(float scale, GRContext gpu)
    {
        lock (decoding)
        {
            if (Current(ref texture, ref textureGpu, gpu) is { } current)
                return current;
            var pixels = Decoded();
            // Without an upload the pixels stay in decoded, so the next call tries again without
            // reading the file.
            if (Upload(pixels.Image, gpu) is not { } uploaded)
                return pixels.Image;
            decoded = null;
            textureGpu = gpu;
            return texture = uploaded;
        }
    }

    private BitmapPicture Decoded()
    {
        lock (decoding)
        {
            if (decoded is not null)
                return decoded;
            // Decode gives null for an unknown format or a side over 8192; the throw leaves the
            // fields unchanged, so a later call decodes anew.
            decoded = BitmapPicture.Decode(file, SceneRenderer.PicturesOnGpu) ?? throw NoPicture(file);
            ink = Ink.Of(decoded.Image);
            isGivenUp = false;
            PictureKeeper.Holds(this);
            return decoded;
        }
    }

    private static InvalidDataException NoPicture(string file) => new($"{file} is not a picture.");
}
