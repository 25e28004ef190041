/*
 * Renders one named page from fixed save data in a new temporary folder and saves a screenshot.
 */
using Lifeline.Desktop.Hosting;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform;
using Lifeline.Platform.Storage;
using Lifeline.Tools.PageShots;

// Usage: PageShots PAGE OUT.png [FRAMES]
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: PageShots PAGE OUT.png [FRAMES]");
    return 2;
}
var data = Directory.CreateTempSubdirectory("lifeline-pageshots-").FullName;
// The store is filled before the page is built, so the page can show these values from its first
// frame.
PlayerStore.Current = new KeyValueStore(data);
PlayerStore.Current.SetInt("Diamond", 1250);
PlayerStore.Current.SetInt("DiamondReward", 25);
PlayerStore.Current.SetInt("CurrentLevel", 7);
using var engine = new Engine().MakeCurrent();
PageShowcase.BuildScene(engine, args[0]);
// Ninety frames are at least 1.5 s of page time.
var frames = args.Length > 2 ? int.Parse(args[2]) : 90;
return DesktopHost.Run(new PageShotApp(engine), new HostOptions { FrameLimit = frames, CanvasScreenshotPath = Path.GetFullPath(args[1]) });
