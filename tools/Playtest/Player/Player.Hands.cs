namespace PellinoMagnar.Playtest;

public sealed partial class Player
{
    /// <summary>How long a tap waits for its target, which may still be springing into view.</summary>
    private const double PatienceSeconds = 3;

    public Input Input => Runtime.Input;

    /// <summary>Taps the first node of that name that can be tapped, scrolling to it if need be.</summary>
    /// <exception cref="PlaytestException">It stays hidden, covered or disabled.</exception>
    public Player Tap(string target) => TapAt(reach(target, () => FindAll(target)));

    public Player Tap(Node target) => TapAt(reach(target.Path, () => [target]));

    /// <summary>The second tap lands on the same spot, whatever is there by then.</summary>
    public Player DoubleTap(string target)
    {
        Vector2 point = reach(target, () => FindAll(target));
        return TapAt(point).Wait(0.08).TapAt(point);
    }

    /// <summary>Whether a tap would arrive now, without waiting or scrolling.</summary>
    public bool CanTap(string target) => FindAll(target).Any(node => Aim.At(node).Obstacle is null);

    /// <param name="point">On the <see cref="Screen"/>, whose origin is its middle.</param>
    public Player TapAt(Vector2 point)
    {
        Input.SendPointerDown(point);
        Input.SendPointerUp(point);
        return Frames(2);
    }

    /// <summary>Keeps the pointer down on the target for a while.</summary>
    public Player Hold(string target, double seconds)
    {
        Vector2 point = reach(target, () => FindAll(target));
        Input.SendPointerDown(point);
        Wait(seconds);
        Input.SendPointerUp(point);
        return Frames(2);
    }

    public Player Drag(string target, Vector2 by, double seconds = 0.3) =>
        Drag(reach(target, () => FindAll(target)), by, seconds);

    /// <summary>
    /// Moves evenly. Unless it rests at the end, it lets go while moving, so a scroll view glides on.
    /// </summary>
    public Player Drag(Vector2 from, Vector2 by, double seconds = 0.3, double restSeconds = 0)
    {
        Input.SendPointerDown(from);
        for (int step = 1, steps = Math.Max(stepsIn(seconds), 1); step <= steps; step++)
        {
            Input.SendPointerMove(from + by * step / steps);
            Frames();
        }

        Wait(restSeconds);
        Input.SendPointerUp(from + by);
        return Frames();
    }

    /// <param name="notches">Positive is away from the player, which scrolls up.</param>
    public Player Wheel(string target, float notches) => Wheel(reach(target, () => FindAll(target)), notches);

    public Player Wheel(Vector2 point, float notches)
    {
        Input.SendWheel(point, new Vector2(0, notches));
        return Frames();
    }

    public Player Press(Key key)
    {
        Input.SendKey(key);
        return Frames(2);
    }

    /// <summary>Types into the text field that has the focus.</summary>
    public Player Type(string text)
    {
        if (Input.Focus is null)
            throw fault($"No text field is there to take '{text}'.");
        Input.SendText(text);
        return Frames();
    }

    /// <summary>Brings the node as near to the middle of its scroll view as that scrolls.</summary>
    public Player ScrollTo(Node target) => Aim.TryScrollTo(target) ? Frames(2) : this;

    private Vector2 reach(string name, Func<IEnumerable<Node>> candidates)
    {
        Aim best = default;
        bool findAim()
        {
            Node[] nodes = [.. candidates()];
            Aim[] aims = [.. nodes.Select(Aim.At)];
            best = aims.FirstOrDefault(aim => aim.Obstacle is null, aims.LastOrDefault(Aim.Hidden));
            if (best.Obstacle is not null)
                _ = nodes.Where((_, i) => aims[i] != Aim.Disabled).Any(Aim.TryScrollTo);
            return best.Obstacle is null;
        }

        return tryWaitUntil(findAim, PatienceSeconds) ? best.Point : throw fault($"'{name}' is {best.Obstacle}.");
    }
}
