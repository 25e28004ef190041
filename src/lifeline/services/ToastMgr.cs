using Lifeline.Game.Level;
using Lifeline.Platform;

namespace Lifeline.Services;

/// <summary>
/// The message panel. Every change is queued on the main-thread dispatcher and applied at the start of the
/// next frame, in the order asked; a toast stays until it is closed. The sponsor notice shows for 1.5 game
/// seconds and then turns into a rewarded-video request.
/// </summary>
public sealed class ToastMgr : SingletonComponent<ToastMgr>
{
    public string toastText = "";
    public SceneObject? panel;
    public SceneObject? panelSponsor;
    public Action? callBackToast;
    public Action<bool>? callBackSponsor;

    public void Show(string mess, Action? callBack) => Engine.Dispatcher.Enqueue(() =>
    {
        panel?.SetActive(true);
        callBackToast = callBack;
        toastText = mess;
    });

    public void ShowNotClose(string mess, Action? callBack) => Show(mess, callBack);

    public void ClosePanel() => Engine.Dispatcher.Enqueue(() =>
    {
        panel?.SetActive(false);
        callBackToast?.Invoke();
    });

    public void ShowSponsor(Action<bool>? callBack)
    {
        callBackSponsor = callBack;
        Engine.Dispatcher.Enqueue(() =>
        {
            panelSponsor?.SetActive(true);
            CallLater(nameof(DeActiveSponsor), 1.5f);
        });
    }

    public void DeActiveSponsor()
    {
        panelSponsor?.SetActive(false);
        API.Instance.ShowReward(watched => callBackSponsor?.Invoke(watched));
    }

    /// <summary>Builds the toast panel with its close button and the sponsor notice under <paramref name="parent"/>, both hidden.</summary>
    public void BuildPanels(SceneObject parent)
    {
        panel = Engine.CreateObject("ToastPanel", parent);
        panel.AddComponent<ToastPanel>(p => p.Owner = this);
        var close = Engine.CreateObject("Close", panel);
        close.AddComponent<ServiceButton>(b =>
        {
            b.Rect = ToastPanel.CloseButtonRect;
            b.Label = "OK";
            b.DrawLayer = ViewLayer.Toast;
            b.Clicked = ClosePanel;
        });
        panel.SetActive(false);
        panelSponsor = Engine.CreateObject("SponsorNotice", parent);
        panelSponsor.AddComponent<SponsorNotice>();
        panelSponsor.SetActive(false);
    }
}
