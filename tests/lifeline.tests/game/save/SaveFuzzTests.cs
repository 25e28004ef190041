/*
 * Damages one save file again and again and starts the whole game on it after each damage. A first
 * run writes a sound save; then each entry of Damages turns the current file into a broken one,
 * and Run starts the game, plays a level and returns the files set aside. The rounds form a chain:
 * each damage works on the save the previous run left, so every run must also leave a sound one
 * behind. The random generator has a fixed seed, which makes the choices repeatable.
 */
using System.Text;
using System.Text.Json.Nodes;
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.Storage;

namespace Lifeline.Tests.Game.Save;

/// <summary>
/// Damages the player's save between runs of the whole game: random bytes, cut-off files and values or
/// sections of the wrong type. Every run must still start and play a step without an error, say what it
/// could not read, and keep the damaged file byte for byte beside the save.
/// </summary>
public sealed class SaveFuzzTests : IDisposable
{
    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());
    private readonly string _directory = Directory.CreateTempSubdirectory("lifeline-save-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_directory, recursive: true);

    /// <summary>
    /// Takes the bytes of a sound save and returns the damaged ones as a new array; entries that
    /// need no input ignore it.
    /// </summary>
    private delegate byte[] Damage(byte[] sound, Random random);

    /// <summary>
    /// The cut always falls before the last closing brace, so the file can never be complete: with
    /// that brace at index 120, 0 to 119 bytes remain. JSON values are built inside the lambdas
    /// because a JsonNode can have only one parent and could not be reused in the second round.
    /// </summary>
    private static readonly (string Name, Damage Make)[] Damages =
    [
        ("random bytes", (_, r) => RandomBytes(r)),
        ("a cut-off file", (sound, r) => sound[..r.Next(0, Array.LastIndexOf(sound, (byte)'}'))]),
        ("an int stored as text", (sound, r) => WithValue(sound, "int", r, JsonValue.Create("lots"))),
        ("an int stored as an object", (sound, r) => WithValue(sound, "int", r, new JsonObject { ["n"] = 1 })),
        ("an int too big for an int", (sound, r) => WithValue(sound, "int", r, JsonValue.Create(1e40))),
        ("a float stored as a list", (sound, r) => WithValue(sound, "float", r, new JsonArray(1, 2))),
        ("a section that is a list", (sound, _) => WithSection(sound, "int", new JsonArray(1, 2, 3))),
        ("the format as a number", (sound, _) => WithSection(sound, "format", JsonValue.Create(7))),
        ("deep nesting", (_, _) => Encoding.UTF8.GetBytes(new string('[', 5000) + new string(']', 5000))),
        ("a flipped byte", (sound, r) => FlipOne(sound, r)),
        ("a changed digit", (sound, r) => ChangeDigit(sound, r)),
    ];

    [Fact]
    public void A_damaged_save_never_stops_the_game_is_reported_and_is_kept()
    {
        var random = new Random(2026);
        Run(expectProblems: false);
        var path = Path.Combine(_directory, KeyValueStore.FileName);
        foreach (var round in Enumerable.Range(0, 2))
            foreach (var (name, make) in Damages)
            {
                // Most damages parse the file or search it for known characters, so they would
                // throw here if the previous run had not written a readable save.
                var damaged = make(File.ReadAllBytes(path), random);
                File.WriteAllBytes(path, damaged);
                var kept = Run(expectProblems: true, $"{name} (round {round + 1})");
                // The folder still holds files set aside in earlier rounds, so it is enough that
                // one of them matches.
                Assert.True(kept.Any(k => File.ReadAllBytes(k).AsSpan().SequenceEqual(damaged)), $"{name}: the damaged file was not kept");
            }
    }

    /// <summary>Starts the game on the data folder, plays one step and answers the set-aside files.</summary>
    private string[] Run(bool expectProblems, string what = "the first run")
    {
        var errors = new List<string>();
        // The listener is opened before the game and closed after it, so errors logged during
        // start-up and shutdown are collected too.
        using (Log.AddListener((level, message) => { if (level == LogLevel.Error) errors.Add(message); }))
        using (var game = new HeadlessGame(_directory, Catalog, seed: 7))
        {
            if (expectProblems) Assert.True(game.Store.LoadProblems.Count > 0, $"{what}: nothing was reported");
            // Set again on every run, since a damaged save may not bring the values back. Storing
            // the current day marks the daily reward as taken.
            GameData.Rated = true;
            GameData.DayRewardDaily = LevelManager.DayOfYear();
            var output = new StringWriter();
            var report = new Autoplayer(new HeadlessSimulation(game.Engine), game.Scenes).Play(1, output);
            Assert.True(report.Succeeded, $"{what}: {output}");
        }
        Assert.True(errors.Count == 0, $"{what}: {string.Join("; ", errors)}");
        return Directory.GetFiles(_directory, KeyValueStore.FileName + ".bad-*");
    }

    private static byte[] RandomBytes(Random random)
    {
        // The upper bound is exclusive, giving 1 to 399 bytes and never an empty file.
        var bytes = new byte[random.Next(1, 400)];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] FlipOne(byte[] sound, Random random)
    {
        var copy = sound.ToArray();
        // A structural character is hit so the damage is always visible; a changed digit would be a valid save.
        var structural = Enumerable.Range(0, copy.Length).Where(i => copy[i] is (byte)'{' or (byte)'"' or (byte)':').ToArray();
        // The mask turns each of the three characters into one with no structural meaning in JSON:
        // { becomes !, a double quote becomes x, and a colon becomes a backtick.
        copy[structural[random.Next(structural.Length)]] ^= 0x5A;
        return copy;
    }

    /// <summary>Valid JSON still, with one digit of a key or value changed: only the checksum can tell.</summary>
    private static byte[] ChangeDigit(byte[] sound, Random random)
    {
        var copy = sound.ToArray();
        // Only digits from the int section onward are candidates. The index counts characters but
        // is used as a byte offset, which agrees while the text before it is ASCII. The section
        // has to exist, as -1 would read outside the array.
        var sections = Encoding.UTF8.GetString(copy).IndexOf("\"int\"", StringComparison.Ordinal);
        var digits = Enumerable.Range(sections, copy.Length - sections).Where(i => copy[i] is >= (byte)'0' and <= (byte)'9').ToArray();
        var at = digits[random.Next(digits.Length)];
        // The digit moves up by 1 to 8 and wraps at 10, so it can never stay the same: 7 moved by
        // 5 becomes 2.
        copy[at] = (byte)('0' + (copy[at] - '0' + 1 + random.Next(8)) % 10);
        return copy;
    }

    private static byte[] WithValue(byte[] sound, string section, Random random, JsonNode value)
    {
        var document = JsonNode.Parse(sound)!.AsObject();
        var values = document[section]!.AsObject();
        var keys = values.Select(p => p.Key).ToArray();
        // An empty section has no key to pick, so a Diamond entry is added and there is still a
        // wrong value to find.
        var key = keys.Length == 0 ? "Diamond" : keys[random.Next(keys.Length)];
        values[key] = value;
        return Encoding.UTF8.GetBytes(document.ToJsonString());
    }

    private static byte[] WithSection(byte[] sound, string section, JsonNode value)
    {
        var document = JsonNode.Parse(sound)!.AsObject();
        document[section] = value;
        return Encoding.UTF8.GetBytes(document.ToJsonString());
    }
}
