/*
 * Maps a selected skin id to its boy and girl skin names through one fixed table, which also
 * supplies the list of distinct names.
 */
namespace Lifeline.Game.Rope;

/// <summary>The boy and girl skin names of each selectable skin id (0 and 1 are the same pair).</summary>
public static class SkinTable
{
    /// <summary>
    /// The position is the id, so id 4 gives Rare_Boy_07 and Rare_Girl_07; inserting or reordering
    /// rows changes what existing ids mean. AllNames skips row 0 because row 1 repeats it.
    /// </summary>
    private static readonly (string Boy, string Girl)[] Pairs =
    {
        ("Common_Boy_01", "Common_Girl_01"),
        ("Common_Boy_01", "Common_Girl_01"),
        ("Common_Boy_02", "Common_Girl_02"),
        ("Common_Boy_03", "Common_Girl_03"),
        ("Rare_Boy_07", "Rare_Girl_07"),
        ("Rare_Boy_08", "Rare_Girl_08"),
        ("Rare_Boy_09", "Rare_Girl_09"),
        ("Rare_Boy_01", "Rare_Girl_01"),
        ("Rare_Boy_02", "Rare_Girl_02"),
        ("Rare_Boy_03", "Rare_Girl_03"),
        ("Rare_Boy_04", "Rare_Girl_04"),
        ("Rare_Boy_05", "Rare_Girl_05"),
        ("Rare_Boy_06", "Rare_Girl_06"),
        ("Legendary_Boy_01", "Legendary_Girl_01"),
        ("Legendary_Boy_02", "Legendary_Girl_02"),
        ("Legendary_Boy_03", "Legendary_Girl_03"),
        ("Legendary_Boy_04", "Legendary_Girl_04"),
        ("Legendary_Boy_05", "Legendary_Girl_05"),
        ("Legendary_Boy_06", "Legendary_Girl_06"),
    };

    public static bool TryGet(int selectedSkin, out string boy, out string girl)
    {
        // Both outputs need a value before the early return, so a rejected id yields empty names.
        boy = girl = "";
        // With 19 rows, ids 0 to 18 pass; -1 or 19 returns false instead of throwing.
        if (selectedSkin < 0 || selectedSkin >= Pairs.Length) return false;
        (boy, girl) = Pairs[selectedSkin];
        return true;
    }

    /// <summary>Every skin name, boys and girls, once each.</summary>
    public static IEnumerable<string> AllNames => Pairs.Skip(1).SelectMany(p => new[] { p.Boy, p.Girl });
}
