using Tessaro.Engine.Routines;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Social.Leagues.Leaderboard;

namespace Tessaro.Social.Leagues;

/// <summary>The table's league panel: the leaderboard with its friends, sliding in from the side of the table.</summary>
public sealed partial class DialogLeagueL : SlideDialog
{
    /// <summary>The leaderboard.</summary>
    public required LeaderboardView Leaderboard { get; init; }

    /// <summary>The dim backdrop, which closes the panel.</summary>
    public required Button RootButton { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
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
}
