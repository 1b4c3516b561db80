using Tessaro.Server.Tests.Features.Leagues;
using Tessaro.Wire;

namespace Tessaro.Server.Tests.Tables;

/// <summary>A logged-in test player at the tables: sends requests, decodes every message and keeps what it was told.</summary>
internal sealed class Sitter : IAsyncDisposable
{
    private Sitter(TestClient client, LoginSequence login)
    {
        Client = client;
        Id = login.Id;
        Balance = login.Money;
        Modes = login.Modes;
    }

    public TestClient Client { get; }

    public string Id { get; }

    /// <summary>The game modes of the login, with the stake last played in each.</summary>
    public IReadOnlyList<ModeSeen> Modes { get; }

    /// <summary>The own balance as last told.</summary>
    public long Balance { get; private set; }

    /// <summary>Every player's table chips as last told.</summary>
    public Dictionary<string, long> Stacks { get; } = [];

    public List<Seen> Log { get; } = [];

    /// <summary>The league's updates that the hands caused, the latest last; they are not table messages, so not in <see cref="Log"/>.</summary>
    public List<(int Tier, List<(string Id, int Rank, string Name, long Chips)> Board)> LeagueUpdates { get; } = [];

    /// <summary>The chips won this week as the latest league update shows them; 0 before the first.</summary>
    public long LeagueChips => LeagueUpdates.Count == 0 ? 0 : LeagueUpdates[^1].Board.Single(b => b.Id == Id).Chips;

    /// <summary>The challenges that hands moved, by id, when the client sees the social messages.</summary>
    public List<int> ChallengesMoved { get; } = [];

    /// <summary>Asks for the challenges, sees the social messages from then on, and returns each challenge's id, kind and table type.</summary>
    public async Task<List<(int Id, int Kind, int TableType)>> ChallengesAsync(Message request)
    {
        Client.SeesSocial = true;
        await SendAsync(request);
        var skipped = new List<Message>();
        var message = await Client.NextAsync();
        while (message.command != CMDClient.CMD_QUEST_INFO)
        {
            skipped.Add(message);
            message = await Client.NextAsync();
        }
        Client.PutBack(skipped.Where(m => !TestClient.SocialCommands.Contains(m.command)));
        var r = message.reader();
        r.ReadByte();
        var challenges = new List<(int, int, int)>();
        for (var n = r.ReadByte(); n > 0; n--)
        {
            var id = r.ReadInt();
            r.ReadByte();
            var kind = r.ReadByte();
            var tableType = r.ReadByte();
            r.ReadByte();
            r.ReadLong();
            r.ReadLong();
            r.ReadUTF();
            r.ReadUTF();
            r.ReadByte();
            r.ReadByte();
            r.ReadLong();
            challenges.Add((id, kind, tableType));
        }
        return challenges;
    }

    /// <summary>The street bets of the hand being played, by player.</summary>
    public Dictionary<string, long> Bets { get; } = [];

    /// <summary>Players dealt into the hand who have not folded.</summary>
    public HashSet<string> InHand { get; } = [];

    /// <summary>The own hole cards of the hand being played.</summary>
    public List<int> MyCards { get; } = [];

    /// <summary>What the all-in button sends: the own chips, capped by the most another player in the hand can match.</summary>
    public long AllInCap()
    {
        long Total(string id) => Stacks.GetValueOrDefault(id) + Bets.GetValueOrDefault(id);
        var others = InHand.Where(id => id != Id).Select(Total).DefaultIfEmpty(0).Max();
        return Math.Min(Total(Id), others);
    }

    public static async Task<Sitter> LoginAsync(TestServer server, string device)
    {
        var client = await server.ConnectAsync();
        await client.SendAsync(Requests.Guest(device));
        return new Sitter(client, await LoginSequence.ReadAsync(client));
    }

    public Task SendAsync(Message message) => Client.SendAsync(message);

    /// <summary>Asks for a table and reads up to the join reply.</summary>
    public async Task<Seen> JoinAsync(long stake, int seats = 5, bool autoBuyIn = true, int mode = TableRequests.Holdem, bool slow = false)
    {
        await SendAsync(TableRequests.Join(mode, stake, seats, slow, autoBuyIn));
        return await UntilAsync(s => s.Command == CMDClient.CMD_JOIN_TABLE);
    }

    public async Task<Seen> NextAsync()
    {
        var message = await Client.NextAsync();
        // What calls the lobby (the sale) may still be waiting to be read when a table test begins.
        // The league hears of every hand at a cash table and tells the player, between the table's messages.
        while (TestClient.LobbyNotices.Contains(message.command) || LeagueNotices.Contains(message.command)
            || TestClient.SocialCommands.Contains(message.command))
        {
            if (message.command == CMDClient.CMD_UPDATE_INFO_LEAGUE)
            {
                var r = message.reader();
                r.ReadLong();
                LeagueUpdates.Add((r.ReadByte(), LeagueSeen.ReadBoard(r)));
            }
            if (message.command == CMDClient.CMD_QUEST_UPDATE)
            {
                ChallengesMoved.Add(message.reader().ReadInt());
            }
            message = await Client.NextAsync();
        }
        var seen = Seen.Read(message);
        Log.Add(seen);
        switch (seen.Command)
        {
            case CMDClient.CMD_UPDATE_MONEY:
                Balance = seen.Amount;
                break;
            case CMDClient.CMD_UPDATEMONEY_PLAYER_INTBL:
                foreach (var (id, balance, stack) in seen.Money)
                {
                    Stacks[id] = stack;
                    if (id == Id)
                    {
                        Balance = balance;
                    }
                }
                break;
            case CMDClient.CMD_JOIN_TABLE or CMDClient.CMD_USER_SIT:
                foreach (var seat in seen.Seated)
                {
                    Stacks[seat.Id] = seat.Stack;
                }
                break;
            case CMDClient.CMD_UPDATE_INFOP:
                Balance = seen.Amount;
                break;
            case CMDClient.CMD_START_GAME:
                Bets.Clear();
                InHand.Clear();
                InHand.UnionWith(seen.Ids);
                MyCards.Clear();
                MyCards.AddRange(seen.Cards);
                Bets[seen.Entries[0].Id] = seen.Entries[0].Bet;
                Bets[seen.Entries[1].Id] = seen.Entries[1].Bet;
                break;
            case CMDClient.CMD_CALL or CMDClient.CMD_RAISE when seen.Id.Length > 0:
                Bets[seen.Id] = seen.Amount;
                break;
            case CMDClient.CMD_FOLD:
                InHand.Remove(seen.Id);
                break;
            case CMDClient.CMD_ADDCARD_TABLE:
                Bets.Clear();
                break;
        }
        return seen;
    }

    // A promotion also sends the profile, whose league history grows, and the new league's state.
    private static readonly HashSet<sbyte> LeagueNotices =
        [CMDClient.CMD_UPDATE_INFO_LEAGUE, CMDClient.CMD_UPDATE_TICKET, CMDClient.CMD_PROFILE, CMDClient.CMD_INFO_LEAGUE];

    public async Task<Seen> UntilAsync(Func<Seen, bool> wanted)
    {
        while (true)
        {
            var seen = await NextAsync();
            if (wanted(seen))
            {
                return seen;
            }
        }
    }

    /// <summary>Reads until it is this player's turn and returns the turn.</summary>
    public Task<Seen> MyTurnAsync() => UntilAsync(IsMyTurn);

    public bool IsMyTurn(Seen s) => s.Command == CMDClient.CMD_SET_TURN && s.Id == Id;

    /// <summary>
    /// Plays until <paramref name="done"/> holds for a message: <paramref name="decide"/> answers each own turn, and a
    /// player left without chips at the game over buys in again.
    /// </summary>
    public async Task<Seen> PlayUntilAsync(Func<Seen, bool> done, Func<Seen, Message> decide, long rebuy = 0)
    {
        while (true)
        {
            var seen = await NextAsync();
            if (seen.Command == CMDClient.CMD_GAMEOVER && rebuy > 0 && Stacks.GetValueOrDefault(Id) == 0 && Balance > 0)
            {
                await SendAsync(TableRequests.Rebuy(Math.Min(rebuy, Balance)));
            }
            if (done(seen))
            {
                return seen;
            }
            if (IsMyTurn(seen))
            {
                await SendAsync(decide(seen));
            }
        }
    }

    public ValueTask DisposeAsync() => Client.DisposeAsync();
}
