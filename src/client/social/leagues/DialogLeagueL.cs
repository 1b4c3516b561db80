using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Social.Leagues.Leaderboard;

namespace Tessaro.Social.Leagues;

/// <summary>The table's league panel: the leaderboard with its friends, sliding in from the side of the table.</summary>
public sealed class DialogLeagueL : SlideDialog
{
    private const float PanelWidth = 480;

    /// <summary>The leaderboard.</summary>
    public required LeaderboardView Leaderboard { get; init; }

    /// <summary>The dim backdrop, which closes the panel.</summary>
    public required Button RootButton { get; init; }

    private bool _wired;

    /// <inheritdoc />
    protected override void Start()
    {
        if (_wired)
            return;
        _wired = true;
        RootButton.Clicked.Add(OnHide);
    }

    /// <summary>Slides in on the leaderboard, rebuilt when the league changed, and fills its header.</summary>
    public override void OnShow()
    {
        Leaderboard.ShowAdvance();
        bool current = Leaderboard.PrepareOpen();
        base.OnShow();
        // The rows in view load their avatars now that the panel shows and its loaders can run.
        if (!current)
            GameController.Instance.StartRoutine(InitLeaderboardInfo());
        else
            Leaderboard.LoadInView();
        Leaderboard.FillHeader();
    }

    /// <summary>A routine that rebuilds the leaderboard; callers start it on the root object.</summary>
    public IEnumerator<Wait?> InitLeaderboardInfo() => Leaderboard.InitLeaderboardInfo();

    /// <summary>Scrolls the leaderboard to a rank.</summary>
    public void SetLeaderboardTo(int rank) => Leaderboard.SetLeaderboardTo(rank);

    /// <summary>Rebuilds the friends list.</summary>
    public void InitFriend() => Leaderboard.InitFriend();

    [Template(DATA_RESOURCES.PREFAB.DIALOG_LEAGUE_L)]
    internal static Node Build()
    {
        // The leaderboard's own heading, the league, stands in the title band.
        var root = Kit.SidePanel("DialogLeagueL", PanelWidth, Placement.Edge.Right, null, out var rootButton, out var panel, out _);
        panel.Add(LeaderboardView.Build(out var view, compact: true, PanelWidth - 40, Kit.SidePanelHeight - 30).Pin(Placement.Edge.Top, 0, 18));
        return root.With(new DialogLeagueL { ContentDialog = panel, Leaderboard = view, RootButton = rootButton, DialogType = DIALOG_TYPE.RIGHT });
    }
}
