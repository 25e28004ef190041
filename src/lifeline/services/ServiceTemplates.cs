/*
 * Each template is a callback that fills an empty root object with a controlling component and
 * child objects holding the picture or buttons. The controller goes on first, because the later
 * steps store the children in its fields and bind clicks to its methods. Register puts the dialog
 * template in the resource library under DialogName, while the promotion page is reached through
 * its own field.
 */
using Lifeline.Platform;
using Lifeline.Platform.Resources;

namespace Lifeline.Services;

/// <summary>The service UI made from templates at run time: the notice dialog and the full-screen promotion page.</summary>
public static class ServiceTemplates
{
    /// <summary>
    /// Built from the type's full name, so renaming or moving the class changes the resource key.
    /// </summary>
    public static string DialogName => Services.Dialog.path + typeof(Services.Dialog).FullName;

    public static readonly Template MoregameFullTemplate = new("MoregameFull", root =>
    {
        var engine = root.Engine;
        var page = root.AddComponent<MoreGameFullManager>();
        var picture = engine.CreateObject("Picture", root);
        page.Img = picture.AddComponent<RawImage>(image =>
        {
            // Centred on the 1080-wide canvas (120 + 840 + 120); it ends at y 1380, 60 above the
            // download button.
            image.Rect = new Platform.Drawing.RectF(120, 380, 840, 1000);
            image.DrawLayer = ViewLayer.FullPage;
        });
        var download = engine.CreateObject("Download", root);
        download.AddComponent<ServiceButton>(b =>
        {
            b.Rect = new Platform.Drawing.RectF(240, 1440, 600, 150);
            b.Label = "DOWNLOAD";
            b.Style = ButtonStyle.Green;
            b.DrawLayer = ViewLayer.FullPage;
            b.Clicked = page.ButtonDownloadClick;
        });
        page.closeBtn = engine.CreateObject("Close", root);
        page.closeBtn.AddComponent<ServiceButton>(b =>
        {
            b.Rect = new Platform.Drawing.RectF(880, 250, 120, 110);
            b.Label = "X";
            b.Style = ButtonStyle.Grey;
            b.DrawLayer = ViewLayer.FullPage;
            b.Clicked = page.ButtonCloseClick;
        });
    });

    public static readonly Template DialogTemplate = new("Dialog", root =>
    {
        var engine = root.Engine;
        var dialog = root.AddComponent<Services.Dialog>();
        dialog.yesObj = engine.CreateObject("Yes", root);
        // Only the style is set here: rectangle, label and click handler keep their empty defaults
        // until assigned elsewhere.
        dialog.yesObj.AddComponent<ServiceButton>(b => b.Style = ButtonStyle.Green);
        dialog.noObj = engine.CreateObject("No", root);
        dialog.noObj.AddComponent<ServiceButton>(b => b.Style = ButtonStyle.Grey);
    });

    public static void Register(ResourceLibrary resources) => resources.Register(DialogName, DialogTemplate);
}
