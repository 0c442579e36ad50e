namespace Vorlund.Pilot;

// Keys of the keyboard, and a finger that stays down.
public sealed partial class GamePilot
{
    /// <summary>Presses and lets go of a key, such as Enter, in whatever has the focus.</summary>
    [PilotCommand("key")]
    public void PressKey(string key)
    {
        Input.Feed.HitKey(Enum.TryParse<Key>(key, ignoreCase: true, out var parsed)
            ? parsed
            : throw new PilotException($"There is no key \"{key}\"."));
        Settle();
    }

    /// <summary>Holds a finger on an element for some seconds, moving it by an offset meanwhile, and lifts it there.</summary>
    [PilotCommand("hold")]
    public void Hold(string name, double seconds, float moveX = 0, float moveY = 0)
    {
        var point = Reach(name, () => Elements.Find(name).FirstOrDefault());
        Input.Feed.MoveMouse(point);
        Input.Feed.PressMouse();
        var frames = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            Step(seconds / frames);
            Input.Feed.MoveMouse(point + new Vector2(moveX, moveY) * Math.Min(1f, 2f * frame / frames));
        }

        Input.Feed.ReleaseMouse();
        Settle();
    }
}
