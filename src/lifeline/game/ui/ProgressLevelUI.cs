/*
 * Redraws the level numbers and the dots each time the object is enabled, from the current level,
 * its step count and the step in progress. Frame updates then only serve to switch the three
 * layouts off once they have placed the dots.
 */
using System.Globalization;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// The level's step dots between this level's number and the next: passed and current steps in sprite 0,
/// the current one marked, later ones in sprite 1, and dots beyond the level's step count hidden.
/// </summary>
public sealed class ProgressLevelUI : Component
{
    public UiImage[] pointsLevel = Array.Empty<UiImage>();
    public UiText? levelPlay;
    public UiText? levelNext;
    public UiSprite[] spritesPointLevel = Array.Empty<UiSprite>();
    public SceneObject[] levelCurrents = Array.Empty<SceneObject>();
    public HorizontalLayout? horizontal;
    public Component? layout;
    public Component? content;
    /// <summary>
    /// Runs from 0 to 2 and is not set back here, so enabling the object again does not start
    /// another settle.
    /// </summary>
    public int checkUpdate1;

    protected override void OnEnabled()
    {
        var level = GameData.CurrentLevel;
        if (levelPlay is not null) levelPlay.Text = level.ToString(CultureInfo.InvariantCulture);
        if (levelNext is not null) levelNext.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
        // Without a level record one step is assumed, which leaves only dot 0 visible.
        var steps = CurrentLevelRecord.Find()?.listIndexLevel.Length ?? 1;
        var current = LevelProgressData.indexLevelInProgress;
        for (var i = 0; i < pointsLevel.Length; i++) ShowDot(i, steps, current);
    }

    protected override void OnFrameUpdate() => LayoutSettle.Step(ref checkUpdate1, horizontal, layout, content);

    /// <summary>
    /// With 3 steps and current 1, dots 0 and 1 get sprite 0, marker 1 is on, dot 2 gets sprite 1
    /// and dot 3 is hidden.
    /// </summary>
    private void ShowDot(int i, int steps, int current)
    {
        var dot = pointsLevel[i];
        var holder = dot.SceneObject.Parent ?? dot.SceneObject;
        if (i >= steps)
        {
            holder.SetActive(false);
            return;
        }
        holder.SetActive(true);
        if (i < levelCurrents.Length) levelCurrents[i].SetActive(false);
        if (i <= current) dot.Sprite = spritesPointLevel[0];
        if (i == current && i < levelCurrents.Length) levelCurrents[i].SetActive(true);
        if (i > current) dot.Sprite = spritesPointLevel[1];
        // Comes after the sprite is chosen, because the native size is taken from the sprite.
        dot.SetNativeSize();
    }
}
