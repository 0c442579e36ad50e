using SkiaSharp;

namespace Vorlund.Engine;

// Frames on the processor played in bands of rows on several threads, and handed on to them in pieces while recorded.
public sealed partial class SceneRenderer
{
    private readonly Bands bands = new();
    private readonly BandChoice bandChoice = new();

    /// <summary>
    /// Records each frame played in bands, or to be played again, one after the other: making a recorder costs a few times
    /// what recording a light frame with one does.
    /// </summary>
    private readonly SKPictureRecorder recorder = new();

    /// <summary>The surface last asked about, and whether bands can draw on it, which its pixels tell and which stays so.</summary>
    private (SKSurface? Surface, bool CanDraw) bandable;

    /// <summary>The frame being recorded in pieces for the bands, if any.</summary>
    private PieceRecording? pieceRecording;

    /// <summary>
    /// Of a frame whose bands may still be drawing (<see cref="ReturnsWhileBandsDraw"/>): whether it was drawn whole, and
    /// how long it was recorded.
    /// </summary>
    private (bool IsWhole, double Recording)? drawingOn;

    /// <summary>Whether the last frame was played in bands, rather than drawn straight on the surface.</summary>
    public bool WasInBands { get; private set; }

    /// <summary>How many pieces the last frame played in bands was handed on to them in (see <see cref="PieceTime"/>).</summary>
    internal int PiecesHanded { get; private set; }

    /// <summary>
    /// How many threads may draw a frame on a surface in the processor's memory, each a band of its rows. The frame is then
    /// recorded first, and played on the threads, unless that has lately cost more than drawing it straight on the surface
    /// (<see cref="BandChoice"/>).
    /// </summary>
    public int Threads { get; set; } = 1;

    /// <summary>
    /// Whether every frame that can be played in bands is, and the bands keep their parts where they are (see
    /// <see cref="Bands.HoldsSplit"/>), rather than learning from the frames' times.
    /// </summary>
    internal bool HoldsBands { get => bands.HoldsSplit; init => bands.HoldsSplit = value; }

    /// <summary>
    /// How long a frame played in bands is recorded before what it has recorded so far is handed on to the bands, which
    /// then draw it while the rest is recorded. A piece is cut between any two items but those within a stencil.
    /// </summary>
    internal TimeSpan PieceTime { get; init; } = TimeSpan.FromMilliseconds(0.15);

    /// <summary>
    /// Whether a frame handed on to its bands in pieces returns once its last piece is handed on, while they still draw it,
    /// rather than once they have drawn it: the host may read and step the next frame meanwhile, and waits for them with
    /// <see cref="FinishBands"/> before it shows the frame. Whatever draws on a surface, or plays a picture, waits for them
    /// first.
    /// </summary>
    public bool ReturnsWhileBandsDraw { get; set; }

    /// <summary>Whether the bands are still drawing the last frame (<see cref="ReturnsWhileBandsDraw"/>).</summary>
    public bool IsBandsDrawing => drawingOn is not null;

    /// <summary>
    /// Waits for the bands to draw the last frame, if they still do, and learns what recording and playing it cost the
    /// frames: what the host then waited for, until their last band ended, and any band that it played itself, for no
    /// band's thread had begun it. What the host did meanwhile is no cost of theirs.
    /// </summary>
    public void FinishBands()
    {
        if (drawingOn is not var (isWhole, recording))
            return;
        drawingOn = null;
        var asked = TimeProvider.System.GetTimestamp();
        var (worked, slowest) = bands.Finish();
        var waited = TimeProvider.System.GetElapsedTime(asked, Math.Max(asked, bands.Ended)).TotalSeconds;
        bandChoice.Banded(isWhole, recording, waited, worked, slowest);
    }

    /// <summary>Plays a picture of a frame on a surface as the renderer drew its last frame: in bands or straight.</summary>
    public void Play(SKSurface surface, SKPicture frame)
    {
        FinishBands();
        if (WasInBands && CanBand(surface))
            bands.Play(surface, frame, Threads);
        else
            surface.Canvas.DrawPicture(frame);
    }

    /// <summary>Whether frames on this surface can be played in bands.</summary>
    private bool CanBand(SKSurface surface)
    {
        if (Threads <= 1)
            return false;
        if (bandable.Surface != surface)
            bandable = (surface, Bands.CanDraw(surface));
        return bandable.CanDraw;
    }

    /// <summary>
    /// Whether a frame that can be played in bands is: always where they are held, and in a frame recorded for playing
    /// again, as the frames before it were; otherwise as the times learnt of late tell.
    /// </summary>
    private bool ChoosesBands(bool isWhole, bool record) =>
        HoldsBands || (record ? WasInBands : bandChoice.InBands(isWhole));

    /// <summary>Plays a frame recorded since a time on its bands, and learns what recording and playing it cost.</summary>
    private void PlayInBands(SKSurface surface, SKPicture picture, bool isWhole, long recordingSince, bool learns = true)
    {
        var recording = SecondsSince(recordingSince);
        var playing = TimeProvider.System.GetTimestamp();
        var (worked, slowest) = bands.Play(surface, picture, Threads);
        if (learns)
            bandChoice.Banded(isWhole, recording, SecondsSince(playing), worked, slowest);
    }

    private static double SecondsSince(long timestamp) => TimeProvider.System.GetElapsedTime(timestamp).TotalSeconds;

    /// <summary>
    /// Hands on what the frame has recorded, and records the rest on a new canvas, clipped to the area being drawn as the
    /// last one was. Gives the canvas and the count to restore it to once the area is drawn.
    /// </summary>
    private (SKCanvas Canvas, int Saved) NextPiece(SKRect pixels, Parts? parts)
    {
        var recorder = pieceRecording!.Recorder;
        var piece = recorder.EndRecording();
        if (pieceRecording.IsFirst)
            bands.BeginPieces(pieceRecording.Surface, Threads);
        bands.Hand(piece);
        PiecesHanded++;
        pieceRecording.Cut();
        var canvas = recorder.BeginRecording(pieceRecording.Bounds);
        painter.Redirect(canvas);
        var saved = canvas.Save();
        Clip(canvas, pixels, parts);
        ReenterClips();
        return (canvas, saved);
    }

    /// <summary>
    /// Hands on the frame's last piece, waits for the bands unless they are left drawing it, and learns what recording and
    /// playing it cost.
    /// </summary>
    private void HandOnLastPiece(SKPicture piece, bool isWhole, long recordingSince)
    {
        if (pieceRecording!.IsFirst && !ReturnsWhileBandsDraw)
        {
            // Too short to be cut, and waited for: played as one, on this thread too.
            PlayInBands(pieceRecording.Surface, piece, isWhole, recordingSince);
            piece.Dispose();
            return;
        }

        // A frame too short to be cut is left to its bands as one piece, as a longer one is after its last.
        if (pieceRecording.IsFirst)
            bands.BeginPieces(pieceRecording.Surface, Threads);
        bands.Hand(piece, isLast: true);
        var recording = SecondsSince(recordingSince);
        if (ReturnsWhileBandsDraw)
        {
            drawingOn = (isWhole, recording);
            return;
        }
        var playing = TimeProvider.System.GetTimestamp();
        var (worked, slowest) = bands.Finish();
        bandChoice.Banded(isWhole, recording, SecondsSince(playing), worked, slowest);
    }

    /// <summary>The recorder of a frame handed on to its bands in pieces, and when the piece being recorded began.</summary>
    private sealed class PieceRecording(SKSurface surface, SKPictureRecorder recorder, SKRect bounds, long since)
    {
        private long since = since;

        public SKSurface Surface => surface;

        public SKPictureRecorder Recorder => recorder;

        public SKRect Bounds => bounds;

        /// <summary>Whether no piece has been handed on yet.</summary>
        public bool IsFirst { get; private set; } = true;

        public bool IsDue(TimeSpan pieceTime) => TimeProvider.System.GetElapsedTime(since) >= pieceTime;

        public void Cut() => (since, IsFirst) = (TimeProvider.System.GetTimestamp(), false);
    }
}
