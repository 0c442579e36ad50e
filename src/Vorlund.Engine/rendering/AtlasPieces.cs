using SkiaSharp;

namespace Vorlund.Engine;

/// <summary>
/// Pieces of an image, each drawn where it lies in the image, for one atlas draw: the drawing library draws them all in one
/// call. It takes whole arrays, so they are kept by lengths of powers of two, and the pieces beyond those drawn are empty.
/// </summary>
internal sealed class AtlasPieces
{
    private readonly Dictionary<int, (SKRect[] Pieces, SKRotationScaleMatrix[] Places)> kept = [];
    private SKRect[] pieces = [];
    private SKRotationScaleMatrix[] places = [];
    private int count;

    public int Count => count;

    /// <summary>Starts a draw of at most this many pieces.</summary>
    public void Begin(int most)
    {
        var length = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(most, 1));
        if (!kept.TryGetValue(length, out var arrays))
            kept[length] = arrays = (new SKRect[length], new SKRotationScaleMatrix[length]);
        (pieces, places, count) = (arrays.Pieces, arrays.Places, 0);
    }

    public void Add(SKRect piece)
    {
        pieces[count] = piece;
        places[count++] = SKRotationScaleMatrix.CreateTranslation(piece.Left, piece.Top);
    }

    /// <summary>Draws the pieces added since <see cref="Begin"/> from the image, in the canvas's units of its pixels.</summary>
    public void Draw(SKCanvas canvas, SKImage image, SKSamplingOptions sampling, SKPaint? paint)
    {
        Array.Fill(pieces, SKRect.Empty, count, pieces.Length - count);
        Array.Fill(places, SKRotationScaleMatrix.CreateIdentity(), count, places.Length - count);
        canvas.DrawAtlas(image, pieces, places, sampling, paint);
    }
}
