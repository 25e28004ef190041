using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Input;
using Lifeline.Platform.Logging;

namespace Lifeline.Services;

/// <summary>
/// The notice dialog: a title, a message and one or two buttons. Made from its template on first use and
/// kept across scene loads until a button closes it; a button destroys the dialog first, then runs its action.
/// While open it is a modal input layer: nothing beneath gets a press or the back key. The back key answers as
/// the NO button does; a dialog with one button only (a required download) ignores it.
/// </summary>
public sealed class Dialog : SingletonResource<Dialog>, IServiceView, IInputLayer
{
    private static readonly RectF PanelRect = new(90, 620, 900, 680);

    public string tileText = "";
    public string messageText = "";
    public string noText = "";
    public string yesText = "";
    public SceneObject? yesObj;
    public SceneObject? noObj;
    public Action? okAction;
    public Action? cancelAction;

    private bool _answered;

    public ViewLayer Layer => ViewLayer.Dialog;

    public int LayerOrder => (int)Layer;

    public RectF? CaptureArea => null;

    /// <summary>The one-button form.</summary>
    public void OpenDialog(string title, string message, string yes, Action? okAction)
    {
        Log.Info($"Dialog: {title}");
        tileText = title;
        messageText = message;
        yesText = yes;
        this.okAction = okAction;
        yesObj?.SetActive(true);
        noObj?.SetActive(false);
        LayOutButtons();
    }

    /// <summary>The two-button form.</summary>
    public void OpenDialog(string title, string message, string no, string yes, Action? okAction, Action? cancelAction)
    {
        Log.Info($"Dialog: {title}");
        tileText = title;
        messageText = message;
        noText = no;
        yesText = yes;
        this.okAction = okAction;
        this.cancelAction = cancelAction;
        yesObj?.SetActive(true);
        noObj?.SetActive(true);
        LayOutButtons();
    }

    public void OnPressOkButton()
    {
        if (!Answer()) return;
        okAction?.Invoke();
    }

    public void OnPressCancelButton()
    {
        if (!Answer()) return;
        cancelAction?.Invoke();
    }

    // A release on a button and a back press can fall in one frame; the dialog answers the first only.
    private bool Answer()
    {
        if (_answered) return false;
        _answered = true;
        Log.Info($"Dialog: {tileText} answered");
        Engine.Destroy(SceneObject);
        return true;
    }

    public void OnPressCloseButton() => OnPressCancelButton();

    protected override void OnCreated()
    {
        if (!CheckInstance()) return;
        if (yesObj?.GetComponent<ServiceButton>() is { } yes) yes.Clicked = OnPressOkButton;
        if (noObj?.GetComponent<ServiceButton>() is { } no) no.Clicked = OnPressCancelButton;
    }

    protected override void OnEnabled()
    {
        ServiceHost.Of(Engine).AddView(this);
        Engine.Layers.Show(this);
    }

    protected override void OnDisabled()
    {
        ServiceHost.Of(Engine).RemoveView(this);
        Engine.Layers.Hide(this);
    }

    protected override void OnFrameUpdate()
    {
        if (Engine.Layers.PointerFor(this).BackPressed && noObj is { ActiveSelf: true }) OnPressCancelButton();
    }

    public void Draw(IDrawSurface surface)
    {
        surface.FillRect(new RectF(0, 0, 1080, 1920), UiPaint.Backdrop);
        UiPaint.Panel(surface, PanelRect);
        UiPaint.TextCentered(surface, tileText, new RectF(PanelRect.X, PanelRect.Y + 50, PanelRect.Width, 90), 72, UiPaint.Ink, FontWeight.Bold);
        UiPaint.Paragraph(surface, messageText, PanelRect.Center.X, PanelRect.Y + 190, PanelRect.Width - 120, 46, UiPaint.Ink);
    }

    private void LayOutButtons()
    {
        var yes = yesObj?.GetComponent<ServiceButton>();
        var no = noObj?.GetComponent<ServiceButton>();
        var bothShown = noObj is { ActiveSelf: true };
        var top = PanelRect.Bottom - 200;
        if (yes is not null)
        {
            yes.Label = yesText;
            yes.Rect = bothShown ? new RectF(PanelRect.Center.X + 20, top, 340, 140) : new RectF(PanelRect.Center.X - 200, top, 400, 140);
        }
        if (no is not null)
        {
            no.Label = noText;
            no.Rect = new RectF(PanelRect.Center.X - 360, top, 340, 140);
        }
    }
}
