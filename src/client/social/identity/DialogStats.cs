using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Table.Cards;

namespace Tessaro.Social.Identity;

/// <summary>The statistics table: the own statistics alone, or side by side with another player's.</summary>
public sealed partial class DialogStats : BaseDialog
{
    private const int BestHandIndex = 3;

    /// <summary>The own best hand.</summary>
    public required Card[] MyBestCards { get; init; }

    /// <summary>The other player's best hand.</summary>
    public required Card[] OtherBestCards { get; init; }

    /// <summary>The own column's title.</summary>
    public required Text TextMyName { get; init; }

    /// <summary>The other player's name.</summary>
    public required Text TextOtherName { get; init; }

    /// <summary>The own best hand's class.</summary>
    public required Text TextMyBestHand { get; init; }

    /// <summary>The other best hand's class.</summary>
    public required Text TextOtherBestHand { get; init; }

    /// <summary>The own avatar.</summary>
    public required Image MyAvatar { get; init; }

    /// <summary>The other player's avatar.</summary>
    public required Image OtherAvatar { get; init; }

    /// <summary>The other player's column.</summary>
    public required Node OtherProfile { get; init; }

    /// <summary>Stands in the other column while the own statistics show alone.</summary>
    public required Node TextAgainst { get; init; }

    /// <summary>The parent of the rows.</summary>
    public required Node Content { get; init; }

    /// <summary>The rows shown.</summary>
    public List<StatsItem> StatsItems { get; } = [];

    /// <summary>Shows the own statistics, beside <paramref name="profile"/>'s when it is another player's.</summary>
    public void OnShow(Profile profile)
    {
        base.OnShow();
        OtherProfile.SetActive(false);
        TextAgainst.SetActive(true);
        var me = GameInfo.MyProfile;
        SetAvatar(me.UrlAvatar ?? "", MyAvatar);
        var mine = me.Values(Kit.T);
        ShowHand(MyBestCards, me.Besthand);
        TextMyBestHand.Value = mine[BestHandIndex];

        bool other = profile.ID != me.ID;
        string[]? theirs = null;
        if (other)
        {
            OtherProfile.SetActive(true);
            TextAgainst.SetActive(false);
            SetAvatar(profile.UrlAvatar ?? "", OtherAvatar);
            theirs = profile.Values(Kit.T);
            ShowHand(OtherBestCards, profile.Besthand);
            TextOtherBestHand.Value = theirs[BestHandIndex];
            TextOtherName.Value = profile.Name ?? "";
        }
        StatsItems.Rebuild(DATA_RESOURCES.PREFAB.STATS_ITEM, Content, Enumerable.Range(0, me.Types.Length),
            (row, i) => row.SetInfo(mine[i], Kit.T(me.Types[i]), theirs?[i] ?? ""));
    }

    // A new player has fewer than five cards, or none: the places without a card stay empty.
    private static void ShowHand(Card[] cards, int[]? hand)
    {
        for (int i = 0; i < cards.Length; i++)
        {
            bool shown = hand is not null && i < hand.Length && Card.IsFace(hand[i]);
            cards[i].Node.SetActive(shown);
            if (shown)
                cards[i].SetId(hand![i]);
        }
    }
}
