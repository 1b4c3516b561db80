using System.Diagnostics;
using Tessaro.Core.Model;
using Tessaro.Journeys.Harness;

namespace Tessaro.Journeys.Server;

/// <summary>Two players on one built-in server and their invite codes: one code pays the pair once, and the code of the
/// player it brought can't be used back.</summary>
public sealed class ReferralJourney
{
    private const long CodeChips = 10_000;

    [Fact]
    public async Task A_friends_code_pays_both_and_the_referred_players_code_is_refused_to_the_one_who_referred_them()
    {
        await using var ann = await GameHarness.StartGuestInLobbyAsync("referral-ann");
        ann.RunUntil(() => !string.IsNullOrEmpty(GameInfo.BuddyInfo.MyCode), "Ann's code");
        string annCode = GameInfo.BuddyInfo.MyCode!;
        long annChips = GameInfo.MyProfile.Money;

        using var second = SecondGame.Start(ann.Server!.Port, "referral-bo");
        var bo = second.Player;

        void Both(Func<bool> condition, string what)
        {
            var watch = Stopwatch.StartNew();
            while (!condition())
            {
                if (watch.Elapsed > GameHarness.Patience)
                    throw new TimeoutException($"Waited in vain for {what}; errors: {string.Join(" | ", ann.Log.Errors)}");
                ann.Step();
                second.Step();
                Thread.Yield();
            }
        }

        // Bo enters Ann's code from the invite dialog: both get the chips, and each is told.
        Both(() => ((string)bo.Code).Length > 0, "Bo's code");
        string boCode = bo.Code;
        long boChips = bo.Money;
        bo.OpenReferrals();
        bo.SubmitCode(annCode);
        Both(() => (long)bo.Money == boChips + CodeChips && ((string)bo.Toast).Contains("accepted", StringComparison.Ordinal),
            "Bo's chips and word");
        Both(() => GameInfo.MyProfile.Money == annChips + CodeChips && ann.Dialogs.Toast.isShowing, "Ann's chips and word");
        Assert.Contains("used your invite code", ann.Dialogs.Toast.TextContent.PlainText, StringComparison.Ordinal);
        ann.Run(4);

        // Ann enters Bo's code the same way: the pair had its reward, so the code is refused and nothing is paid.
        ann.Press(ann.Lobby!.ButtonFriend.Node);
        ann.Run(0.5);
        ann.Press(ann.Dialogs.DialogBuddy.BtnRefer.Node);
        ann.Run(0.5);
        var referrals = ann.Dialogs.DialogReferrals;
        referrals.InputCode.Value = boCode;
        ann.Press(referrals.ButtonSubmit.Node);
        Both(() => ann.Dialogs.Toast.isShowing, "Ann's refusal");
        Assert.Equal("This player joined with your invite code, so you can't use theirs.", ann.Dialogs.Toast.TextContent.PlainText);
        ann.Run(1);
        second.Step();
        Assert.Equal(annChips + CodeChips, GameInfo.MyProfile.Money);
        Assert.Equal(boChips + CodeChips, (long)bo.Money);
    }
}
