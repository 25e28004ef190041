namespace Lifeline.Game.Level.Layout;

/// <summary>
/// A hazard of a step: its kind, where it stands, how it moves and its timings. Angles are degrees, times
/// seconds, speeds world units per second (degrees per second for spins, radians per second for orbits).
/// Kinds: "laser", "laserWave", "lineLaser", "gun", "cannon", "catcher", "enemy", "bomb". Movers of enemies and
/// bombs: "" (still), "orbit", "patrol", "swing", "spin", "cross", "walker".
/// </summary>
[Serializable]
public sealed class HazardLayout
{
    public string kind = "";
    public float x;
    public float y;
    public float rotation;
    public float width = 1f;
    public float height = 1f;
    public string mover = "";
    public List<float> values = new();
    public List<Point2> points = new();

    /// <summary>Laser: how far the beam reaches (0: the default reach).</summary>
    public float length;

    /// <summary>Laser: "" stays lit, "blink" switches on a rhythm, "sweep" turns back and forth.</summary>
    public string rhythm = "";

    /// <summary>Blinking laser: dark time before the first lighting.</summary>
    public float delay;

    /// <summary>Blinking laser and laser wave: lit time of a cycle (the wave's dark time too).</summary>
    public float timeOn = 1f;

    /// <summary>Blinking laser: dark time of a cycle.</summary>
    public float timeOff = 1f;

    /// <summary>Laser wave: offset between the starts of neighbouring beams.</summary>
    public float stagger = 0.5f;

    /// <summary>Sweeping laser: the angle the sweep turns to from <see cref="rotation"/>; swing: its far end.</summary>
    public float sweepTo;

    /// <summary>Sweep or swing: seconds of one pass in one direction.</summary>
    public float time = 2f;

    /// <summary>Laser: pulse the beam's thickness.</summary>
    public bool flicker;

    /// <summary>Gun: "up", "down", "left" or "right".</summary>
    public string direction = "up";

    /// <summary>Gun and cannon: seconds between shots.</summary>
    public float interval = 2f;

    /// <summary>Gun and cannon: speed given to the shots.</summary>
    public float bulletSpeed = 4f;

    /// <summary>Gun and cannon: seconds a shot lives at most.</summary>
    public float bulletLife = 4f;

    /// <summary>Movers: travel speed (degrees per second for spins, radians per second for orbits).</summary>
    public float speed = 1f;

    /// <summary>Orbit: radius around (x, y).</summary>
    public float radius = 1f;

    /// <summary>Orbit: starting angle in degrees, counter-clockwise from the right.</summary>
    public float angle;

    /// <summary>Swing and spin: length of the arm from the pivot at (x, y) to the enemy.</summary>
    public float armLength = 1.5f;

    /// <summary>Spin: a second enemy at the other end of the arm.</summary>
    public bool twin;

    /// <summary>Patrol: start where placed instead of on the first point.</summary>
    public bool startHere;

    /// <summary>Cross and walker: start travelling backward (down) instead of forward (up).</summary>
    public bool reverse;

    /// <summary>Enemy look: "saw" (a toothed blade) or "spike" (a spiked ball).</summary>
    public string look = "saw";

    /// <summary>Enemy and bomb: how fast the look itself turns, degrees per second.</summary>
    public float spin;
}
