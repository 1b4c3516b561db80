using Tessaro.Server.Tests.Features.Leagues;
using Tessaro.Wire;

namespace Tessaro.Server.Tests;

/// <summary>An accepted login as the client reads it: the reply, then the profile, modes, lucky bonus up to kind 1 the videos and the league.</summary>
/// <remarks>Every message is read field by field to its last byte, so a field too many or too few fails here.</remarks>
internal sealed record LoginSequence(
    int Kind, int PlayersOnline, bool FirstLogin, int DailyDay, long DailyChips, bool DailyReceived,
    string Id, long Money, string Name, string Avatar, IReadOnlyList<ModeSeen> Modes, int SpinSeriesDay, int SecondsToFreeSpin,
    int VideosLeft,
    LeagueSeen League)
{
    /// <summary>Reads the whole sequence; <paramref name="between"/> sees messages that come between the modes and kind 0.</summary>
    public static async Task<LoginSequence> ReadAsync(TestClient client, List<Message>? between = null)
    {
        // What an earlier login sent after its lobby opened may still be waiting: it comes before this reply.
        var r = await client.NextOfAsync(CMDClient.CMD_LOGIN);
        Assert.Equal(1, r.ReadByte());
        var kind = r.ReadByte();
        var online = r.ReadInt();
        var first = r.ReadBoolean();
        var day = r.ReadByte();
        var chips = r.ReadLong();
        Assert.True(r.ReadByte() >= 1, "the VIP multiplier of the daily reward");
        var received = r.ReadByte() > 0;
        Assert.Equal(0, r.Remaining);

        var p = await client.ExpectAsync(CMDClient.CMD_PROFILE);
        var profile = ProfileSeen.Read(p);
        Assert.Equal(1, profile.Level);
        Assert.NotEmpty(profile.LevelTitle);
        Assert.Equal(1, profile.League);
        for (var n = p.ReadByte(); n > 0; n--)
        {
            p.ReadInt();
            p.ReadInt();
        }
        p.ReadLong();
        p.ReadInt();
        for (var n = p.ReadByte(); n > 0; n--)
        {
            p.ReadByte();
        }
        p.ReadInt();
        p.ReadByte();
        p.ReadByte();
        p.ReadByte();
        p.ReadLong();
        p.ReadInt();
        p.ReadInt();
        Assert.Equal(0, p.Remaining);

        var modes = ModeSeen.ReadList(await client.ExpectAsync(CMDClient.CMD_LIST_MODE));

        // The features' state before the lobby (store, tiers) comes here; a caller that does not look at it skips it.
        between ??= [];
        var next = await client.NextAsync();
        while (next.command != CMDClient.CMD_INFO_SPIN)
        {
            between.Add(next);
            next = await client.NextAsync();
        }
        var k0 = next.reader();
        Assert.Equal(0, k0.ReadByte());
        var payouts = k0.ReadByte();
        Assert.True(payouts > 0);
        for (var i = 0; i < payouts; i++)
        {
            Assert.True(k0.ReadLong() > 0);
        }
        for (var n = k0.ReadByte(); n > 0; n--)
        {
            Assert.True(k0.ReadLong() < k0.ReadLong(), "a gold stake wins more chips than it costs gold");
        }
        k0.ReadByte();
        k0.ReadByte();
        k0.ReadByte();
        Assert.Equal(0, k0.Remaining);

        var k1 = await client.ExpectAsync(CMDClient.CMD_INFO_SPIN);
        Assert.Equal(1, k1.ReadByte());
        var seconds = k1.ReadInt();
        k1.ReadInt();
        var seriesDay = k1.ReadInt();
        var days = k1.ReadByte();
        for (var i = 1; i <= days; i++)
        {
            Assert.Equal(i, k1.ReadInt());
            k1.ReadInt();
        }
        k1.ReadByte();
        Assert.Equal(0, k1.Remaining);

        // What calls the lobby comes next; the videos left today and the league are read here, and what else comes
        // among them (the sale, a gift) is handed back for the caller to read.
        var others = new List<Message>();
        DataInputStream? video = null, leagueInfo = null;
        while (video is null || leagueInfo is null)
        {
            var message = await client.NextAsync();
            if (message.command == CMDClient.CMD_INFO_VIDEO && video is null)
                video = message.reader();
            else if (message.command == CMDClient.CMD_INFO_LEAGUE && leagueInfo is null)
                leagueInfo = message.reader();
            else
                others.Add(message);
        }
        client.PutBack(others);
        Assert.True(video.ReadLong() > 0);
        var videosLeft = video.ReadByte();
        Assert.Equal(0, video.Remaining);
        var league = LeagueSeen.Read(leagueInfo);

        return new LoginSequence(kind, online, first, day, chips, received, profile.Id, profile.Money, profile.Name, profile.Avatar, modes, seriesDay, seconds,
            videosLeft, league);
    }

    public long NumericId => long.Parse(Id, System.Globalization.CultureInfo.InvariantCulture);
}
