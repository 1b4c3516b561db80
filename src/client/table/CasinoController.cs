using Microsoft.Extensions.Logging;
using Tessaro.Core;
using Tessaro.Core.Model.Social;
using Tessaro.Core.Model.Table;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Social.Leagues;
using Tessaro.Table.Actions;
using Tessaro.Table.Bar;
using Tessaro.Table.Cards;
using Tessaro.Table.Chips;
using Tessaro.Table.Dialogs;
using Tessaro.Table.Results;
using Tessaro.Table.Seats;

namespace Tessaro.Table;

/// <summary>The table stage: seats, cards, chips and the player's actions.</summary>
/// <remarks>The server decides everything; the table only shows what the table messages report.</remarks>
public sealed partial class CasinoController : StageController, ILeaguesTable
{
    /// <summary>Seats of a full table.</summary>
    public const int FullTable = 9;

    /// <summary>Seats of a short table.</summary>
    public const int ShortTable = 5;

    /// <summary>Cards of the board.</summary>
    public const int BoardSize = 5;

    private static ILogger Log => GameLog.For(nameof(CasinoController));

    /// <summary>The dealer button.</summary>
    public required Node DealerIcon { get; init; }

    /// <summary>The joined table; set by <see cref="JoinTableSuccess"/>.</summary>
    public TableInfo? TableInfo { get; private set; }

    /// <summary>The joined table, for what only happens at one (a hand, a seat's change).</summary>
    /// <exception cref="InvalidOperationException">No table has been joined yet.</exception>
    public TableInfo Joined => TableInfo ?? throw new InvalidOperationException("No table has been joined.");

    /// <summary>The point at the dealer that dealt cards fly from and folded cards fly back to.</summary>
    public required Node DealerCard { get; init; }

    /// <summary>The seats, by screen position: nine, or five on a short table.</summary>
    public required Player[] Players { get; set; }

    /// <summary>The five board cards, left to right.</summary>
    public required Card[] TableCards { get; init; }

    /// <summary>The board's card identifiers as last reported.</summary>
    public List<int> TableCardsValue { get; } = [];

    /// <summary>The dealer figure.</summary>
    public required SkeletalView DealerFigure { get; init; }

    /// <summary>The pot.</summary>
    public required Chip ChipPot { get; init; }

    /// <summary>The action bar.</summary>
    public required PokerButtons PokerButtons { get; init; }

    /// <summary>The button bar over the table.</summary>
    public required CasinoUIButton CasinoUIButton { get; init; }

    /// <summary>The felt.</summary>
    public required Image Table { get; init; }

    /// <summary>The hand-result panel.</summary>
    public required Result Result { get; init; }

    /// <summary>The status line (the Sit&amp;Go waiting text).</summary>
    public required Text TextStatus { get; init; }

    /// <summary>The hand number.</summary>
    public required Text MatchID { get; init; }

    /// <summary>The action and chat lines of this table, for the chat panel.</summary>
    public TableLog TableLog { get; } = new();

    private Tween? _dealerMove;

    /// <inheritdoc />
    protected override void Awake()
    {
        foreach (var card in TableCards)
            card.Node.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        var dialogs = GameController.DialogManager;
        ReBuyAsked += () => dialogs.DialogBuyin.OnShow(Joined, DialogBuyin.ReBuy);
        GiftRequested += id => dialogs.DialogSendGift.OnShow(id);
        BarNeeded += runningOut =>
        {
            foreach (var panel in runningOut ? dialogs.DialogsOverTheBar : dialogs.PanelsOverTheBar)
                if (panel is { isShowing: true })
                    panel.OnHide();
        };
        TableLog.ChatAdded += (name, text) => dialogs.DialogChat.AddChat(name, text);
        TableLog.ActionAdded += (name, text) => dialogs.DialogChat.AddAction(name, text);
    }

    internal static Node BuildScene() => Build();

    /// <inheritdoc />
    public void SetLeagues(int tier) => MyPlayer?.SetLeagues(tier);

    /// <inheritdoc />
    public void SetLeaguesIcon(int tier) => CasinoUIButton.SetLeaguesIcon(tier);

    /// <inheritdoc />
    public void ClearLeaguesIcon() => CasinoUIButton.ClearLeaguesIcon();

    /// <inheritdoc />
    public void StartEffectChangeRank(int oldRank, int newRank) => CasinoUIButton.StartEffectChangeRank(oldRank, newRank);

    /// <inheritdoc />
    public void UpChallengeUpdate(ChallengeInfo challengeInfo, int oldValue) => CasinoUIButton.UpChallengeUpdate(challengeInfo, oldValue);
}
