using Tessaro.Client.Tests.Core.Net;
using Tessaro.Client.Tests.Support;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Net;
using Tessaro.Core.Protocol;
using Tessaro.Shell.App;
using Tessaro.Table;

namespace Tessaro.Client.Tests.Table;

/// <summary>A table screen on the offline game, its requests going to a loopback peer: four players at a nine-seat
/// table of blinds 50/100, the own player at server seat 3 unless left standing.</summary>
internal sealed class TableBench : IDisposable
{
    public const string Me = "me", Ana = "ana", Bo = "bo", Cy = "cy";

    // The end of what a situation sent: a request no table situation makes.
    private const string Marker = "2F0000";
    private const string KeepAlive = "830000";

    private readonly ShellWorld _game = new();
    private readonly LoopbackServer _peer = new();
    private readonly NetworkUtil _net;

    public TableBench(int seats = CasinoController.FullTable, bool seated = true)
    {
        _net = new NetworkUtil(() => ["127.0.0.1"], () => _peer.Port) { AttemptTimeout = TimeSpan.FromMilliseconds(40) };
        _net.registerHandler(new RecordingHandler());
        NetworkUtil.SetInstance(_net);
        _net.connect(null);
        Until.True(() => _net.connected, "connected");
        GameInfo.MyProfile.ID = Me;
        GameInfo.MyProfile.Money = 100_000;
        var table = new TableInfo { MaxPlayer = seats, TurnTime = 15, Id = 1, ModeGameID = (int)ModeGameInfo.MODE_GAME.HOLDEM };
        table.Stake.SB = 50;
        table.Stake.MinBuyin = 1_000;
        table.Stake.MaxBuyin = 10_000;
        foreach (var (id, seat, stack) in new[] { (Me, 3, 5_000L), (Ana, 4, 8_000L), (Bo, 1, 3_000L), (Cy, 0, 2_000L) })
            if (seated || id != Me)
                table.InfoPlayers[id] = new PlayerInfo { ID = id, Name = id, ServerPosition = seat, FollowMoney = stack, Money = 100_000 };
        GameController.ScreenManager.OpenStage(ScreenManager.StateGame.CASINO,
            () => GameController.ScreenManager.casino!.JoinTableSuccess(table));
        _game.RunUntil(() => GameController.ScreenManager.casino?.TableInfo is not null);
        Casino = GameController.ScreenManager.casino!;
    }

    public CasinoController Casino { get; }

    public ShellWorld Game => _game;

    /// <summary>A hand: Ana posts the small blind, Bo the big one, the own player deals.</summary>
    public void Deal() => Casino.StartGame([11, 7], [Me, Ana, Bo, Cy], Ana, 50, Bo, 100, Me);

    /// <summary>Presses a node through the game's own hit-testing.</summary>
    public void Press(Engine.Scene.Node node)
    {
        _game.Step();
        Assert.True(_game.World.Input.Click(node), $"{node.Path} could not be pressed");
        _game.Step();
    }

    /// <summary>The requests sent since the last call, each as its frame in hexadecimal, keep-alives left out.</summary>
    public List<string> Sent()
    {
        SendData.GetInfoSpin();
        var frames = new List<string>();
        for (var frame = _peer.ReadFrame(); frame != Marker; frame = _peer.ReadFrame())
            if (frame != KeepAlive)
                frames.Add(frame);
        return frames;
    }

    public void Dispose()
    {
        _net.close();
        NetworkUtil.SetInstance(null);
        _peer.Dispose();
        _game.Dispose();
    }
}
