using System.Numerics;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Game.Level.Scene;

/// <summary>
/// The kinds of thing a step holds that are worth a line the first time a player meets them, each with the first
/// one of its kind, in the order a player reads a step: people first, then the hazards as the layout lists them.
/// </summary>
public static class StepNovelties
{
    // From the feet of a person (head, and for a waiting friend the speech bubble) or the centre of anything else.
    private const float WaitingClearance = 1.75f;
    private const float PersonClearance = 1.1f;
    private const float ThingClearance = 0.9f;

    private static readonly Dictionary<string, string> Lines = new()
    {
        ["waiting"] = "Riders pick up the friends they touch",
        ["climber"] = "Climbers grab a passing rider and follow",
        ["diamond"] = "Riders collect the diamonds they touch",
        ["blinkingBeam"] = "Blinking beams burn: send people while off",
        ["sweepingBeam"] = "Sweeping beams burn whoever they cross",
        ["beam"] = "Beams always burn: bend the rope around",
        ["gun"] = "Guns fire along their barrel: go between shots",
        ["cannon"] = "Cannons lob balls at riders: time your hold",
        ["enemy"] = "Saws cut riders: keep the rope clear",
        ["movingEnemy"] = "Moving saws cut riders: watch their path",
        ["movingObstacle"] = "Swinging blades sweep the rope: find the gap",
        ["bomb"] = "Bombs blow up riders that touch them",
    };

    public static IReadOnlyList<Novelty> Of(StepLayout step)
    {
        var found = new List<Novelty>();
        void Add(string kind, Vector2 at, float clearance)
        {
            if (found.Exists(n => n.Kind == kind)) return;
            found.Add(new Novelty(kind, Lines[kind], at, clearance));
        }
        foreach (var w in step.waiting) Add("waiting", new Vector2(w.x, w.y), WaitingClearance);
        foreach (var c in step.climbers) Add("climber", new Vector2(c.x, c.y), PersonClearance);
        foreach (var d in step.diamonds) Add("diamond", new Vector2(d.x, d.y), ThingClearance);
        foreach (var h in step.hazards)
            if (KindOf(h) is { } kind) Add(kind, new Vector2(h.x, h.y), ThingClearance);
        return found;
    }

    private static string? KindOf(HazardLayout h) => h.kind switch
    {
        "laser" when h.rhythm == "blink" => "blinkingBeam",
        "laser" when h.rhythm == "sweep" => "sweepingBeam",
        "laser" or "lineLaser" => "beam",
        "laserWave" => "blinkingBeam",
        "gun" => "gun",
        "cannon" => "cannon",
        "bomb" => "bomb",
        "enemy" when h.mover is "swing" or "spin" => "movingObstacle",
        "enemy" when h.mover.Length > 0 => "movingEnemy",
        "enemy" => "enemy",
        _ => null,
    };
}
