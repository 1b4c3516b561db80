using System.Numerics;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Leagues.Results;

/// <summary>What the week's result and the promotion panel share: their texts, the badge swap and their layout.</summary>
public sealed partial class LeagueCeremony
{
    private const float SwapDistance = 140, Hold = 0.5f, Slide = 0.5f, Pause = 0.1f, RaySeconds = 10;

    public required Image ImageRotate { get; init; }
    public required Image LeaguesIcon { get; init; }
    public required Text TextLeagues { get; init; }
    public required Text KeepWinning { get; init; }
    public required Text TextTicket { get; init; }
    public required Image ImageTicket { get; init; }
    public required Button ButtonContinue { get; init; }

    private Sequence? _sequence;
    private int _leaguesFrom;
    private int _leaguesTo;
    private long _ticket;

    /// <summary>The tier left.</summary>
    public int LeaguesFrom => _leaguesFrom;

    /// <summary>The tier entered.</summary>
    public int LeaguesTo => _leaguesTo;

    /// <summary>The tickets shown.</summary>
    public long Ticket => _ticket;

    /// <summary>The welcome line, the chips won, and the old badge in the middle.</summary>
    public void SetInfo(int leaguesFrom, int leaguesTo, long moneyWon)
    {
        TextLeagues.Value = Kit.T("WelcomeLeagues") + " " + LeagueLook.Plain(leaguesTo) + "!";
        KeepWinning.Value = Kit.T("KeepWinningAdv", FormatUtil.formatMoneyDetail(moneyWon), leaguesTo);
        LeagueLook.ShowBadge(LeaguesIcon, leaguesFrom);
        LeaguesIcon.Node.Position = Vector2.Zero;
        _leaguesFrom = leaguesFrom;
        _leaguesTo = leaguesTo;
    }

    /// <summary>Shows and keeps the tickets.</summary>
    public void SetTicket(long ticket)
    {
        _ticket = ticket;
        TextTicket.Value = FormatUtil.formatMoneyDetailNoUnit(ticket);
    }

    /// <summary>Puts the old badge back in the middle, before the swap.</summary>
    public void ShowFrom()
    {
        _sequence?.Kill();
        LeagueLook.ShowBadge(LeaguesIcon, _leaguesFrom);
        LeaguesIcon.Node.Position = Vector2.Zero;
    }

    /// <summary>The old badge leaves to the left and the new one comes in from the right.</summary>
    public void Swap(EngineObject owner)
    {
        _sequence?.Kill();
        var icon = LeaguesIcon.Node;
        _sequence = Tween.Sequence()
            .Wait(Hold)
            .Then(icon.MoveXTo(-SwapDistance, Slide).SetEase(Ease.Linear))
            .Call(() =>
            {
                icon.Position = new Vector2(SwapDistance, 0);
                LeagueLook.ShowBadge(LeaguesIcon, _leaguesTo);
            })
            .Wait(Pause)
            .Then(icon.MoveXTo(0, Slide).SetEase(Ease.Linear));
        _sequence.BindTo(owner);
    }

    /// <summary>Starts the endless turn of the rays.</summary>
    public void TurnRays() => ImageRotate.Node.Spin(SpinningExtensions.Clockwise, RaySeconds);
}
