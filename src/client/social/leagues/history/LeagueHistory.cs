using Tessaro.Core.Model;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.Ui;

namespace Tessaro.Social.Leagues.History;

/// <summary>The tiers a profile has reached and how often, for the player's own profile or another player's.</summary>
public sealed partial class LeagueHistory : SlideDialog
{
    public required LeagueIcon[] LeagueIcon { get; init; }
    /// <summary>Back to the profile: the panel's close button, which the base dialog binds.</summary>
    public required Button ButtonBack { get; init; }

    /// <summary>The dim backdrop, which closes the history.</summary>
    public required Button RootButton { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        RootButton.Clicked.Add(OnHide);
    }

    /// <summary>Shows the tier counts of a profile.</summary>
    public void OnShow(Profile profile)
    {
        base.OnShow();
        Leagues.History.LeagueIcon.ShowCounts(LeagueIcon, profile.LeaguesRanks);
    }

    /// <summary>A profile's highest tier: the last of its league records, else its current tier.</summary>
    public static int HighestLeague(Profile profile) =>
        profile.LeaguesRanks is { Length: > 0 } ranks ? ranks[^1].Id : profile.CurrentLeagues;
}
