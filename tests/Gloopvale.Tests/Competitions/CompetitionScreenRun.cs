using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Theme;
using Puddle.Testing;
using Puddle.UI;
using Puddle.UI.Events;
using Vessik;

namespace Gloopvale.Tests.Competitions;

/// <summary>
/// A headless run of the save with the competitions' model at a level and the wall clock set by hand, the theme, a
/// panel root the competition screens are pushed on and a mouse that taps through the real hit-testing; the online
/// flag and the location are put back as they were when it ends.
/// </summary>
internal abstract class CompetitionScreenRun : IDisposable
{
    private readonly IPInfo m_location = WebRequestHelper.ipInfo;
    private readonly bool m_wasOnline = WebRequestHelper.IsOnline;

    protected CompetitionScreenRun(int level, DateTime local, bool online, string rootName, int rootSortingOrder = Kit.POPUP_SORTING_ORDER)
    {
        Competition = new CompetitionRun(level, local);
        WebRequestHelper.SetOnlineStatus(online);
        Gloopvale.Tests.Theme.KitAssets.Install();
        Host.Advance(1);
        Root = Kit.Root(rootName, rootSortingOrder);
        Mouse = new ScriptedPointer().Install();
        Host.Advance(1);
    }

    public CompetitionRun Competition { get; }

    public HeadlessHost Host => Competition.Host;

    public CompetitionModel Model => Competition.Model;

    public PlayerData Player => Competition.Player;

    public KitRoot Root { get; }

    public UiRect RootRect => (UiRect)Root.Transform;

    public ScriptedPointer Mouse { get; }

    public void SetLocal(DateTime local) => Competition.SetLocal(local);

    /// <summary>
    /// The menu root with its home screen, settled on its Main page (it takes no taps in its first second) with the
    /// popups that greet the player closed as a player would.
    /// </summary>
    public MenuUI OpenMenu()
    {
        var menu = MenuUI.Build(new LevelChannels(), null);
        Host.AdvanceSeconds(1);
        while (menu.TopPanel is { } greeting)
        {
            greeting.Back();
            Host.AdvanceSeconds(1);
        }

        return menu;
    }

    public void Tap(UiRect rect) => Gloopvale.Tests.Theme.KitStage.Tap(Host, Mouse, rect);

    public void Dispose()
    {
        WebRequestHelper.UseIpInfo(m_location);
        WebRequestHelper.SetOnlineStatus(m_wasOnline);
        Competition.Dispose();
    }
}
