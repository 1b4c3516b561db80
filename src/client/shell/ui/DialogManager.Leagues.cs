using Tessaro.Shell.Res;
using Tessaro.Social.Leagues;
using Tessaro.Social.Leagues.Chests;
using Tessaro.Social.Leagues.History;
using Tessaro.Social.Leagues.Results;

namespace Tessaro.Shell.Ui;

public sealed partial class DialogManager
{
    /// <summary>The lobby's league dialog, once made.</summary>
    public DialogLeagues? _dialogLeagues;

    /// <summary>The table's league panel, once made.</summary>
    public DialogLeagueL? _dialogLeagueL;

    /// <summary>The week's result, once made.</summary>
    public DialogLeaguesResult? _dialogLeaguesResult;

    /// <summary>The promotion panel, once made.</summary>
    public AdvanceLeaguesEffect? _advanceLeaguesEffect;

    /// <summary>The promotion toast, once made.</summary>
    public ToastAdvanceLeagues? _toastAdvanceLeagues;

    /// <summary>The chest's opening, once made.</summary>
    public OpenChest? _openChest;

    /// <summary>The league history of a profile, once made.</summary>
    public LeagueHistory? _leagueHistory;

    /// <summary>The chests' short notices, once made.</summary>
    public ToastTickets? _toastTickets;

    /// <summary>The lobby's league dialog; the loading stage makes it hidden.</summary>
    public DialogLeagues DialogLeagues => Get(ref _dialogLeagues, DATA_RESOURCES.PREFAB.DIALOG_LEAGUES);

    /// <summary>The table's league panel.</summary>
    public DialogLeagueL DialogLeagueL => Get(ref _dialogLeagueL, DATA_RESOURCES.PREFAB.DIALOG_LEAGUE_L);

    /// <summary>The result of the week that ended.</summary>
    public DialogLeaguesResult DialogLeaguesResult => Get(ref _dialogLeaguesResult, DATA_RESOURCES.PREFAB.DIALOG_LEAGUES_RESULT);

    /// <summary>The panel of a direct promotion, opened from the table.</summary>
    public AdvanceLeaguesEffect AdvanceLeaguesEffect => Get(ref _advanceLeaguesEffect, DATA_RESOURCES.PREFAB.ADVANCE_LEAGUES_EFFECT);

    /// <summary>The toast of a direct promotion.</summary>
    public ToastAdvanceLeagues ToastAdvanceLeagues => Get(ref _toastAdvanceLeagues, DATA_RESOURCES.PREFAB.TOAST_ADVANCELEAGUES);

    /// <summary>The chest's opening and its rewards.</summary>
    public OpenChest OpenChest => Get(ref _openChest, DATA_RESOURCES.PREFAB.DIALOG_OPEN_CHEST);

    /// <summary>The tiers a profile has reached.</summary>
    public LeagueHistory LeagueHistory => Get(ref _leagueHistory, DATA_RESOURCES.PREFAB.LEAGUE_HISTORY);

    /// <summary>A short notice of the chests, such as too few tickets.</summary>
    public ToastTickets ToastTickets => Get(ref _toastTickets, DATA_RESOURCES.PREFAB.TOAST_TICKETS);
}
