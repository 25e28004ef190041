/*
 * Turns a record's public fields into InspectorField delegates by reflection. NamesOf picks the
 * names and their order from the record's type, and Field then chooses how to show and step each
 * one from the field's type. Reads go straight to the record, so Value is current whenever it is
 * asked; writes run inside the caller's changing delegate. Names are looked up as strings, so each
 * must match a public field of the record exactly.
 */
using System.Globalization;
using System.Reflection;
using Lifeline.Game.Level.Layout;

namespace Lifeline.Game.Editor;

/// <summary>
/// The settings of the selected item (or of the step when nothing is selected) as fields the author steps up and
/// down: numbers by a step that suits them, switches on and off, named choices in turn. A hazard shows only the
/// settings its kind and mover play with.
/// </summary>
public static class Inspector
{
    /// <summary>
    /// Keyed by field name, whatever record the field is on. The empty choice is shown as "none". A
    /// mover added here also needs its entry in MoverFields, or its settings stay hidden.
    /// </summary>
    private static readonly Dictionary<string, string[]> Choices = new()
    {
        ["rhythm"] = ["", "blink", "sweep"],
        ["direction"] = ["up", "right", "down", "left"],
        ["mover"] = ["", "orbit", "patrol", "swing", "spin", "cross", "walker"],
        ["look"] = ["saw", "spike"],
    };

    private static readonly string[] Position = ["x", "y"];

    /// <summary>
    /// "spin" here is the hazard's field of that name; the mover called "spin" is a value and turns
    /// through rotation.
    /// </summary>
    private static readonly HashSet<string> Angles = ["rotation", "sweepTo", "angle", "spin"];

    private static readonly string[] LaserFields = ["rotation", "length", "rhythm", "delay", "timeOn", "timeOff", "sweepTo", "time", "flicker"];
    private static readonly string[] ShotFields = ["rotation", "direction", "interval", "bulletSpeed", "bulletLife"];
    /// <summary>
    /// The mover comes last so that the settings it brings follow directly below it.
    /// </summary>
    private static readonly string[] BodyFields = ["width", "height", "look", "spin", "mover"];

    private static readonly Dictionary<string, string[]> MoverFields = new()
    {
        [""] = [],
        ["orbit"] = ["speed", "radius", "angle"],
        ["patrol"] = ["speed", "startHere"],
        ["swing"] = ["rotation", "sweepTo", "time", "armLength"],
        ["spin"] = ["rotation", "speed", "armLength", "twin"],
        ["cross"] = ["speed", "reverse"],
        ["walker"] = ["speed", "reverse"],
    };

    /// <summary>The fields for <paramref name="record"/>; <paramref name="changing"/> wraps every change so it can be undone.</summary>
    public static IReadOnlyList<InspectorField> FieldsOf(object record, Action<Action> changing) =>
        NamesOf(record).Select(name => Field(record, record.GetType().GetField(name)!, changing)).ToList();

    /// <summary>The step's own settings, shown when nothing is selected.</summary>
    public static IReadOnlyList<InspectorField> StepFields(StepLayout step, Action<Action> changing) =>
    [
        Field(step.settings, typeof(Level.LevelData).GetField(nameof(Level.LevelData.spawPeople))!, changing),
        Field(step.settings, typeof(Level.LevelData).GetField(nameof(Level.LevelData.peopleToFinish))!, changing),
        Field(step.settings, typeof(Level.LevelData).GetField(nameof(Level.LevelData.rewardDiamond))!, changing),
        Field(step, typeof(StepLayout).GetField(nameof(StepLayout.endZoneRadius))!, changing),
    ];

    /// <summary>
    /// The first matching arm wins, so the box and circle arms must stay above the plain
    /// ObstacleLayout one, which gives other shapes no fields.
    /// </summary>
    private static IEnumerable<string> NamesOf(object record) => record switch
    {
        ObstacleLayout { shape: "box" } => ["x", "y", "width", "height", "rotation"],
        ObstacleLayout { shape: "circle" } => ["x", "y", "radius"],
        ObstacleLayout => [],
        PlacedObject => ["x", "y", "flip"],
        Point2 => ["x", "y"],
        HazardLayout h => HazardNames(h),
        _ => [],
    };

    private static IEnumerable<string> HazardNames(HazardLayout h)
    {
        IEnumerable<string> own = h.kind switch
        {
            "laser" => LaserFields,
            "laserWave" => ["rotation", "length", "timeOn", "stagger", "flicker"],
            "lineLaser" => ["width", "height", "rotation", "flicker"],
            "gun" or "cannon" => ShotFields,
            "catcher" => ["width", "height", "rotation"],
            "enemy" or "bomb" => BodyFields.Concat(MoverFields.GetValueOrDefault(h.mover, [])),
            _ => [],
        };
        // An enemy on patrol gives x, y, width, height, look, spin, mover, speed, startHere.
        // Should a name occur twice, only its first place is kept.
        return Position.Concat(own).Distinct();
    }

    /// <summary>
    /// Any type other than bool, int or string is handled as float, and the cast throws when such a
    /// field is read. Each delegate reads the field at the moment of the press, so repeated presses
    /// add up.
    /// </summary>
    private static InspectorField Field(object record, FieldInfo field, Action<Action> changing)
    {
        var name = field.Name;
        // A switch ignores the direction: minus and plus both flip it.
        if (field.FieldType == typeof(bool))
            return new(name, () => (bool)field.GetValue(record)! ? "on" : "off",
                _ => changing(() => field.SetValue(record, !(bool)field.GetValue(record)!)));
        // Whole numbers stop at zero, so a step down from 0 stays 0.
        if (field.FieldType == typeof(int))
            return new(name, () => ((int)field.GetValue(record)!).ToString(CultureInfo.InvariantCulture),
                by => changing(() => field.SetValue(record, Math.Max(0, (int)field.GetValue(record)! + by))));
        if (field.FieldType == typeof(string))
        {
            // A text field with no entry in Choices is still shown, but stepping it leaves its
            // value unchanged.
            var choices = Choices.GetValueOrDefault(name, []);
            return new(name, () => field.GetValue(record) is string { Length: > 0 } s ? s : "none",
                by => changing(() => field.SetValue(record, Next(choices, (string)field.GetValue(record)!, by))));
        }
        var step = StepOf(name);
        return new(name, () => ((float)field.GetValue(record)!).ToString("0.##", CultureInfo.InvariantCulture),
            by => changing(() => field.SetValue(record, Stepped((float)field.GetValue(record)!, step, by))));
    }

    /// <summary>Angles turn by 15 degrees; everything else moves a tenth, in whole tenths so values stay as written.</summary>
    private static int StepOf(string name) => Angles.Contains(name) ? 15 : 0;

    /// <summary>
    /// Stepping in tenths avoids float drift and brings odd values onto the grid: 1.2 up is 12 + 1
    /// = 13, so 1.3, while 0.25 up is 3.5, rounded to 4, so 0.4. Results may go below zero, as
    /// positions can.
    /// </summary>
    private static float Stepped(float value, int degrees, int by)
    {
        // Angles are not wrapped: 350 steps up to 365.
        if (degrees > 0) return value + degrees * by;
        return MathF.Round(value * 10f + by) / 10f;
    }

    private static string Next(string[] choices, string current, int by)
    {
        // An empty list would make the remainder below divide by zero.
        if (choices.Length == 0) return current;
        var at = Array.IndexOf(choices, current);
        // The remainder keeps the sign in C#, hence the added length: "up" stepped down is -1 % 4
        // = -1, then 3, which is "left". A value not in the list goes to the first choice in
        // either direction.
        return choices[((at < 0 ? 0 : at + by) % choices.Length + choices.Length) % choices.Length];
    }
}
