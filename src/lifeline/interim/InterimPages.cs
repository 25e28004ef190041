/*
 * Logs the requested page and keeps its name in currentPage; the one-argument overload passes
 * false for immediate.
 */
using Lifeline.Game.Level;
using Lifeline.Platform.Logging;

namespace GameTool
{
    public sealed class UIManager : SingletonComponent<UIManager>
    {
        public string? currentPage;
        public void ShowPage(string page_name) => ShowPage(page_name, false);
        public void ShowPage(string page_name, bool immediate)
        {
            Log.Info("page " + page_name);
            currentPage = page_name;
        }
    }
}
