/*
 * Points the skeleton library at an empty temporary folder and checks that a portrait added
 * afterwards logs an error naming the skeleton path. The folder has to be set before the component
 * is added, and the listener has to be in place before both.
 */
using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Platform.Logging;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.UI;

public sealed class SkinPortraitTests : GameStateFixture
{
    [Fact]
    public void A_portrait_reads_the_skeleton_of_the_content_folder_the_game_was_pointed_at()
    {
        var elsewhere = Directory.CreateTempSubdirectory("lifeline-portrait-content-").FullName;
        var errors = new List<string>();
        using var listener = Log.AddListener((level, message) =>
        {
            if (level == LogLevel.Error) errors.Add(message);
        });
        try
        {
            SkeletonLibrary.ContentDirectory = elsewhere;
            Engine.CreateObject("portrait").AddComponent<UiRect>();
            // No tick runs before the assertion, so the error must be logged while the component
            // is being added.
            Engine.FindFirst<UiRect>()!.SceneObject.AddComponent<SkinPortrait>(p => p.SkinId = 1);

            // The folder has no skeleton, so the portrait says it cannot read the one in that folder.
            Assert.Contains(errors, e => e.Contains(SkeletonLibrary.PersonPath, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }
}
