/*
 * Damages a save in one place and checks which copy the store goes on with. The damage functions
 * turn good save text into bad text, mostly through Edit, and a store opened with the shared
 * Schema then has to report it. Where a good backup exists, its values win as a whole; where none
 * does, the readable entries of the damaged file are salvaged. Tests reopen the folder once more
 * to show that the recovered state lasts.
 */
using System.Text.Json.Nodes;
using Lifeline.Platform.Storage;

namespace Lifeline.Platform.Tests.Storage;

/// <summary>
/// A save is trusted only as a whole: any one damaged value sets the file aside and the whole last good
/// copy is used, and that good copy is never pushed out by the damaged file.
/// </summary>
public sealed class SaveJudgingTests : IDisposable
{
    /// <summary>
    /// The negative Diamond values used below, -5 and -40, must be refused under this schema,
    /// though both are valid ints.
    /// </summary>
    private static readonly StoreSchema Schema = new StoreSchema().Int("Diamond", 0).Int("CurrentLevel").String("Name");
    private readonly string _dir = Directory.CreateTempSubdirectory("lifeline-judge-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SavePath => Path.Combine(_dir, KeyValueStore.FileName);

    /// <summary>
    /// Edit leaves the stored checksum as it was unless the change removes it. The changed digit is
    /// still valid JSON and a plausible balance, so only the checksum can give it away; its
    /// replacement relies on the exact spacing of the indented save.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damages => new()
    {
        { "a known int stored as text", json => Edit(json, d => { d["int"]!.AsObject().Remove("Diamond"); d["string"]!["Diamond"] = "lots"; }) },
        { "an int too big for an int", json => Edit(json, d => d["int"]!["Diamond"] = 1e30) },
        { "a negative balance", json => Edit(json, d => d["int"]!["Diamond"] = -5) },
        { "a value of the wrong kind", json => Edit(json, d => d["int"]!["CurrentLevel"] = new JsonArray(1)) },
        { "a digit changed inside valid JSON", json => json.Replace("\"Diamond\": 160", "\"Diamond\": 960") },
        { "the checksum taken out", json => Edit(json, d => d.Remove("checksum")) },
        { "a key in two sections", json => Edit(json, d => d["float"]!["CurrentLevel"] = 2.5) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void One_damaged_value_sets_the_file_aside_and_the_whole_good_copy_is_used_and_kept(string why, Func<string, string> damage)
    {
        // After three writes the save holds 160 and 4, and the backup, one write behind, holds 120
        // and 4. A Diamond of 120 thus marks the backup as the source.
        var store = new KeyValueStore(_dir, Schema);
        store.SetInt("Diamond", 120);
        store.SetInt("CurrentLevel", 4);
        store.SetInt("Diamond", 160);
        var good = File.ReadAllBytes(store.BackupPath);
        var damaged = damage(File.ReadAllText(SavePath));
        // Guards the row itself: a text replacement that matched nothing would leave a good save,
        // and the checks below would then fail for a misleading reason.
        Assert.NotEqual(File.ReadAllText(SavePath), damaged);
        File.WriteAllText(SavePath, damaged);

        var reopened = new KeyValueStore(_dir, Schema);

        Assert.True(reopened.LoadProblems.Count > 0, why);
        Assert.Equal((120, 4), (reopened.GetInt("Diamond"), reopened.GetInt("CurrentLevel")));
        Assert.Equal(damaged, File.ReadAllText(reopened.SetAsidePath!));
        // Continuing from the good copy wrote it back as the save; the good copy itself is still the backup.
        Assert.Equal(good, File.ReadAllBytes(reopened.BackupPath));
        // One more write must not bring the damaged 160 back or leave anything for the next load
        // to complain about.
        reopened.SetInt("CurrentLevel", 5);
        Assert.Equal(120, new KeyValueStore(_dir, Schema).GetInt("Diamond"));
        Assert.Empty(new KeyValueStore(_dir, Schema).LoadProblems);
    }

    [Fact]
    public void A_save_written_before_the_checksum_existed_still_loads_cleanly()
    {
        // A version 1 document with no checksum counts as whole here, and the next write adds the
        // checksum.
        File.WriteAllText(SavePath,
            "{\"format\":\"lifeline-store\",\"version\":1,\"int\":{\"Diamond\":75,\"CurrentLevel\":9},\"float\":{},\"string\":{\"Name\":\"Ann\"}}");
        var store = new KeyValueStore(_dir, Schema);
        Assert.Empty(store.LoadProblems);
        Assert.Equal((75, 9, "Ann"), (store.GetInt("Diamond"), store.GetInt("CurrentLevel"), store.GetString("Name")));
        store.SetInt("CurrentLevel", 10);
        Assert.Contains("\"checksum\"", File.ReadAllText(SavePath));
        Assert.Empty(new KeyValueStore(_dir, Schema).LoadProblems);
    }

    [Fact]
    public void With_no_good_copy_anywhere_the_readable_values_of_a_damaged_file_are_kept_without_the_broken_ones()
    {
        File.WriteAllText(SavePath,
            "{\"format\":\"lifeline-store\",\"version\":1,\"int\":{\"Diamond\":-40,\"CurrentLevel\":6},\"float\":{},\"string\":{}}");
        var store = new KeyValueStore(_dir, Schema);
        Assert.Equal((0, 6), (store.GetInt("Diamond", 0), store.GetInt("CurrentLevel")));
        // Separates a dropped entry from one stored as 0, which the read with default 0 above
        // cannot do.
        Assert.False(store.HasKey("Diamond"));
        Assert.Equal(6, new KeyValueStore(_dir, Schema).GetInt("CurrentLevel"));
    }

    [Fact]
    public void A_damaged_backup_with_no_save_beside_it_still_gives_its_readable_values()
    {
        // Only the backup path is filled. The text under "int" is dropped, the 8 is kept, and a
        // second open must find it again.
        File.WriteAllText(SavePath + ".bak",
            "{\"format\":\"lifeline-store\",\"version\":1,\"int\":{\"Diamond\":\"many\",\"CurrentLevel\":8},\"float\":{},\"string\":{}}");
        var store = new KeyValueStore(_dir, Schema);
        Assert.Equal(8, store.GetInt("CurrentLevel"));
        Assert.NotEmpty(store.LoadProblems);
        Assert.Equal(8, new KeyValueStore(_dir, Schema).GetInt("CurrentLevel"));
    }

    /// <summary>
    /// Parses the save, lets the caller change the tree and writes it back indented.
    /// </summary>
    private static string Edit(string json, Action<JsonObject> change)
    {
        var document = JsonNode.Parse(json)!.AsObject();
        change(document);
        return document.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
    }
}
