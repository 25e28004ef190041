using System.Collections;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;

namespace Lifeline.Services;

/// <summary>
/// The home page's promotion: a featured cell and a rotating cell under the top bar, and the full-screen
/// page once the featured picture has arrived (at most once per run, never in the first run after installing).
/// Add it to the home page's object with <see cref="AddTo"/>.
/// </summary>
public sealed class HomePromotion : Component
{
    /// <summary>How long the page waits for the featured picture before giving up for this visit, in real seconds.</summary>
    public float PictureWaitSeconds = 8f;

    public static readonly RectF FeaturedCell = new(50, 250, 180, 180);
    public static readonly RectF RotatingCell = new(850, 250, 180, 180);

    public static HomePromotion AddTo(SceneObject homePage)
    {
        var engine = homePage.Engine;
        AddCell(engine, homePage, "FeaturedGame", FeaturedCell, isFeature: true);
        AddCell(engine, homePage, "MoreGame", RotatingCell, isFeature: false);
        return homePage.AddComponent<HomePromotion>();
    }

    protected override void OnFirstFrame() => StartRoutine(ShowPageWhenReady());

    private IEnumerator ShowPageWhenReady()
    {
        yield return Wait.Until(() => MoregameManager.IsMoregameLoaded);
        var manager = MoregameManager.Instance;
        if (manager is null) yield break;
        var deadline = Time.RealTime + PictureWaitSeconds;
        yield return Wait.Until(() => manager.featureImage is not null || Time.RealTime >= deadline);
        manager.ShowMoregameFull(null);
    }

    private static void AddCell(Engine engine, SceneObject parent, string name, RectF rect, bool isFeature)
    {
        var cell = engine.CreateObject(name, parent);
        var icon = engine.CreateObject("Icon", cell);
        var image = icon.AddComponent<RawImage>(i => i.Rect = rect);
        cell.AddComponent<MoregameItemUi>(c =>
        {
            c.IsFeature = isFeature;
            c.IconView = image;
        });
    }
}
