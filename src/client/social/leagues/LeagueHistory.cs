using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Leagues;

/// <summary>The tiers a profile has reached and how often, for the player's own profile or another player's.</summary>
public sealed class LeagueHistory : SlideDialog
{
    public required LeagueIcon[] LeagueIcon { get; init; }
    public required Button ButtonBack { get; init; }

    /// <summary>The dim backdrop, which closes the history.</summary>
    public required Button RootButton { get; init; }

    private bool _wired;

    /// <inheritdoc />
    protected override void Start()
    {
        if (_wired)
            return;
        _wired = true;
        RootButton.Clicked.Add(OnHide);
        ButtonBack.Clicked.Add(OnHide);
    }

    /// <summary>Shows the tier counts of a profile.</summary>
    public void OnShow(Profile profile)
    {
        base.OnShow();
        Leagues.LeagueIcon.ShowCounts(LeagueIcon, profile.LeaguesRanks);
    }

    /// <summary>A profile's highest tier: the last of its league records, else its current tier.</summary>
    public static int HighestLeague(Profile profile) =>
        profile.LeaguesRanks is { Length: > 0 } ranks ? ranks[^1].Id : profile.CurrentLeagues;

    [Template(DATA_RESOURCES.PREFAB.LEAGUE_HISTORY)]
    internal static Node Build()
    {
        var root = Kit.ClosingBackdrop("LeagueHistory", out var rootButton);
        var panel = Kit.Panel(420, 460, goldEdge: true).Pin(Placement.Edge.Left, 10, 0);
        panel.GetComponent<Shape>()!.RaycastTarget = true;
        panel.Add(Kit.Label("LeagueHistoryTitle", Theme.TitleSize, weight: Engine.Drawing.FontWeight.Bold).Sized(300, 44).Pin(Placement.Edge.Top, 0, 20));
        panel.Add(Kit.RoundButton(out var back, "back", 44).Pin(Placement.Edge.TopLeft, 18, 20));
        panel.Add(Leagues.LeagueIcon.Grid(out var icons).Pin(Placement.Edge.Top, 0, 84));
        root.Add(panel);
        return root.With(new LeagueHistory { ContentDialog = panel, LeagueIcon = icons, ButtonBack = back, RootButton = rootButton, DialogType = DIALOG_TYPE.LEFT });
    }
}
