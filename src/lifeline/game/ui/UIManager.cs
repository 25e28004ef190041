using Lifeline.Game;
using Lifeline.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

namespace GameTool;

/// <summary>
/// Switches the scene's pages by name. A page shows its panels and hides every other panel of the manager,
/// except those it leaves alone and those frozen by hand. On its first frame the manager collects the panels
/// under itself and under <see cref="UImodules"/> and shows the default page at once.
/// </summary>
public sealed class UIManager : SingletonComponent<UIManager>
{
    /// <summary>Called with the page name after every page switch that changed the page.</summary>
    public static Action<string> onShowPage
    {
        get => GameSession.Current.onShowPage;
        set => GameSession.Current.onShowPage = value;
    }

    public List<Transform> UImodules = new();
    public List<UIPanel> panels = new();
    public List<Page> pages = new();
    public string? currentPage;
    public string? previousPage;
    public string url = "";

    /// <summary>The player went to the store page from the game (stored under "RateUs").</summary>
    public bool isRate
    {
        get => PlayerStore.Current.GetInt("RateUs", 0) == 1;
        set => PlayerStore.Current.SetInt("RateUs", value ? 1 : 0);
    }

    protected override void OnFirstFrame()
    {
        ArraysConvertation();
        var page = GetDefaultPage();
        if (page is not null) ShowPage(page, immediate: true);
    }

    /// <summary>Every panel under the manager, then under each set module root, inactive ones included.</summary>
    public void ArraysConvertation()
    {
        panels = SceneObject.GetComponentsInChildren<UIPanel>(includeInactive: true);
        foreach (var module in UImodules)
            if (module is not null) panels.AddRange(module.SceneObject.GetComponentsInChildren<UIPanel>(includeInactive: true));
    }

    public void ShowPage(string page_name) => ShowPage(page_name, false);

    /// <summary>Switches to the first page named exactly <paramref name="page_name"/>; an unknown name does nothing.</summary>
    public void ShowPage(string page_name, bool immediate)
    {
        var page = pages.Find(p => p.name == page_name);
        if (page is not null) ShowPage(page, immediate);
    }

    /// <summary>
    /// Shows <paramref name="page"/>'s panels and hides the rest (ignored and frozen panels keep their state),
    /// then calls <see cref="onShowPage"/> and changes the music when the page names a new track. Asking for
    /// the page already shown does nothing at all.
    /// </summary>
    public void ShowPage(Page page, bool immediate = false)
    {
        if (currentPage == page.name) return;
        previousPage = currentPage;
        currentPage = page.name;
        foreach (var panel in panels)
        {
            if (page.panels.Contains(panel)) panel.SetVisible(true, immediate);
            else if (!page.ignoring_panels.Contains(panel) && !panel.freez) panel.SetVisible(false, immediate);
        }
        onShowPage(page.name);
        if (page.soundtrack is "-" or "" || page.soundtrack == AudioManager.Instance.currentTrack) return;
        AudioManager.Instance.PlayMusic(page.soundtrack);
    }

    /// <summary>Plays the click and goes back to the page shown before this one (none right after start-up).</summary>
    public void ShowPreviousPage()
    {
        AudioManager.Instance.Shot("button", 1f);
        if (previousPage is not null) ShowPage(previousPage, false);
    }

    public void ShowDefaultPage()
    {
        var page = GetDefaultPage();
        if (page is not null) ShowPage(page, false);
    }

    public string? GetCurrentPage() => currentPage;

    /// <summary>The first page flagged <see cref="Page.default_page"/>, or null.</summary>
    public Page? GetDefaultPage() => pages.Find(p => p.default_page);

    /// <summary>Sets the <see cref="UIPanel.freez"/> of the first panel whose object is named <paramref name="panel_name"/>.</summary>
    public void FreezPanel(string panel_name, bool value = true)
    {
        var panel = FindPanel(panel_name);
        if (panel is not null) panel.freez = value;
    }

    public void SetPanelVisible(string panel_name, bool visible, bool immediate = false) =>
        FindPanel(panel_name)?.SetVisible(visible, immediate);

    /// <summary>Hides every panel, frozen ones too; the current page's name stays.</summary>
    public void HideAll()
    {
        foreach (var panel in panels) panel.SetVisible(false, false);
    }

    /// <summary>Marks the game as rated and opens <see cref="url"/>; without an address only warns.</summary>
    public void OpenStore()
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.Warning("Unable to open URL, invalid OS");
            return;
        }
        isRate = true;
        DeviceLinks.Opener.Open(url);
    }

    private UIPanel? FindPanel(string panel_name) => panels.Find(p => p.Name == panel_name);

    /// <summary>A named set of panels shown together.</summary>
    [Serializable]
    public sealed class Page
    {
        public string name = "";
        public List<UIPanel> panels = new();
        public List<UIPanel> ignoring_panels = new();

        // Carried with the page; switching pages leaves ads and the time scale to the level flow and the pause effect.
        public bool show_ads;
        public bool default_page;
        public bool setTimeScale;
        public float timeScale = 1f;

        /// <summary>Music played while the page is shown; "" or "-" keeps what plays.</summary>
        public string soundtrack = "-";
    }
}
