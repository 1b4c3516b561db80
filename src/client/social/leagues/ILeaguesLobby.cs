namespace Tessaro.Social.Leagues;

/// <summary>What the league tells the lobby: its league panel and the badges of its leagues and rewards buttons.</summary>
public interface ILeaguesLobby
{
    /// <summary>Refreshes the league panel (it shows "SeeResult" while a finished week waits).</summary>
    void InitLeaguesInfo();

    /// <summary>Refreshes the rewards button's badge.</summary>
    void SetNotifyButtonReward();

    /// <summary>Plays the leagues button's attention animation for a finished week.</summary>
    void SetNotifyLeagueFinish();
}
