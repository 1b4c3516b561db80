using System.Numerics;
using SkiaSharp;
using Tessaro.Core.Model;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Table.Cards;
using Tessaro.Table.Chips;

namespace Tessaro.Table.Seats;

/// <summary>One seat of the table: the player on it, their cards and bet marker, and the buttons of an empty seat.</summary>
public sealed partial class Player : BaseController
{
    /// <summary>Seconds the body takes to change size.</summary>
    public const float BodySeconds = 0.3f;

    /// <summary>Body scale of the own seat in the hand.</summary>
    public const float OwnInHand = 1.2f;

    /// <summary>Body scale of the own seat out of the hand.</summary>
    public const float OwnWaiting = 0.95f;

    /// <summary>Body scale of another seat in the hand.</summary>
    public const float InHand = 1;

    /// <summary>Body scale of another seat out of the hand.</summary>
    public const float Waiting = 0.85f;

    /// <summary>The colour a greyed seat is tinted with.</summary>

    /// <summary>The table controller.</summary>
    public CasinoController CasinoController { get; private set; } = null!;

    /// <summary>The seat's visuals.</summary>
    public required CommonPlayer CommonPlayer { get; init; }

    /// <summary>The seated player's record, the same object as the table's entry; null for an empty seat.</summary>
    public PlayerInfo? PlayerInfo { get; private set; }

    /// <summary>The face-down backs of another player's cards.</summary>
    public required Image[] CardUp { get; init; }

    /// <summary>The own hand's two cards.</summary>
    public required Card[] MyHand { get; init; }

    /// <summary>The shade under the own cards, shown when they are dealt.</summary>
    public required Node Blur { get; init; }

    /// <summary>The bet marker.</summary>
    public required Chip Chip { get; init; }

    /// <summary>Where the dealer button stands when this seat deals, beside the bet marker.</summary>
    public required Node DealerSpot { get; init; }

    /// <summary>The seat's screen position, its index in the table's seats.</summary>
    public int Postion { get; set; }

    /// <summary>The body's base scale.</summary>
    public float ScaleParam { get; private set; } = 1;

    /// <summary>The number of league tiers that have a badge.</summary>
    public const int LeagueTiers = 20;

    /// <summary>The number of gifts that have a picture, numbered from 1.</summary>
    public const int GiftKinds = 12;

    private Tween? _scale;

    /// <summary>Whether <paramref name="id"/> is a gift with a picture.</summary>
    public static bool IsGift(int id) => id is >= 1 and <= GiftKinds;

    /// <summary>The two cards this seat shows face up: the own hand on the own seat, the revealed cards on another.</summary>
    public Card[] TrulyHand => PlayerInfo is { IsMe: true } ? MyHand : CommonPlayer.CardHand;

    /// <summary>True when a player sits here and is in the hand.</summary>
    public bool IsPlaying => PlayerInfo is { IsPlaying: true };

    /// <summary>True while the all-in ring shows.</summary>
    public bool IsAllIn { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        CasinoController = Node.RequireInParent<CasinoController>();
        Chip.Node.SetActive(false);
        ScaleParam = 1;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        foreach (var card in MyHand)
            card.Node.SetActive(false);
        CommonPlayer.ButtonSit.Clicked.Add(() => CasinoController.RequestSeat(Postion));
        CommonPlayer.ButtonInvite.Clicked.Add(() => GameController.DialogManager.DialogBuddyL.OnShow());
        CommonPlayer.Gift.Clicked.Add(ClickGift);
        CommonPlayer.ButtonAvatar.Clicked.Add(ClickAvatar);
    }

    /// <summary>Shows <paramref name="playerInfo"/> on this seat.</summary>
    public void CreatePlayer(PlayerInfo playerInfo)
    {
        Reset();
        PlayerInfo = playerInfo;
        CommonPlayer.Body.SetActive(true);
        CommonPlayer.ButtonInvite.Node.SetActive(false);
        CommonPlayer.ButtonSit.Node.SetActive(false);
        UpdateMoney(playerInfo.Money, playerInfo.FollowMoney);
        _scale?.Kill();
        CommonPlayer.Body.Scale = new Vector2(Waiting);
        SetAvatar(playerInfo.UrlAvatar ?? "", CommonPlayer.Avatar);
        SetPlaying(playerInfo.IsPlaying);
        SetCardUp(playerInfo.IsPlaying);
        if (playerInfo.ChipType != ChipType.EMPTY)
            SetChip(playerInfo.ChipType, playerInfo.Chip);
        SetLeagues(playerInfo.Leagues);
        CommonPlayer.Gift.Node.SetActive(CasinoController.MyPlayer is not null);
        SetGift(playerInfo.IdGift);
        SetAllIn(playerInfo.FollowMoney == 0 && playerInfo.IsPlaying);
    }

    /// <summary>Empties the seat.</summary>
    public void Reset()
    {
        PlayerInfo = null;
        SetInvite(false);
        CommonPlayer.Body.SetActive(false);
        SetPlaying(false);
        Clear();
    }

    /// <summary>Clears the hand's visuals; the player stays.</summary>
    public void Clear()
    {
        SetAllIn(false);
        SetBlur(false);
        if (PlayerInfo is not null)
            PlayerInfo.IsPlaying = false;
        SetCardUp(false);
        foreach (var card in MyHand)
            card.Node.SetActive(false);
        foreach (var card in CommonPlayer.CardHand)
            card.Node.SetActive(false);
        Blur.SetActive(false);
        CommonPlayer.TurnTime.StopTurn();
        Chip.ClearChip();
        CommonPlayer.StopWinEffect();
    }

    /// <summary>Sets the empty seat's buttons and the gift spot; <paramref name="isInvite"/> when the own player is seated.</summary>
    public void SetInvite(bool isInvite)
    {
        CommonPlayer.Gift.Node.SetActive(isInvite || PlayerInfo is { IdGift: >= 0 });
        bool empty = PlayerInfo is null;
        bool sitAndGo = CasinoController.TableInfo?.ModeType == ModeGameInfo.MODE_GAME.SITNGO;
        CommonPlayer.ButtonInvite.Node.SetActive(!sitAndGo && empty && isInvite);
        CommonPlayer.ButtonSit.Node.SetActive(!sitAndGo && empty && !isInvite);
    }

    /// <summary>Puts the player in or out of the hand; a player who leaves a running hand throws their backs to the dealer.</summary>
    public void SetPlaying(bool isPlaying)
    {
        bool tablePlays = CasinoController.TableInfo is { IsPlaying: true };
        if (PlayerInfo is not null)
        {
            PlayerInfo.IsPlaying = isPlaying;
            if (CardUp[0].Node.ActiveSelf && !PlayerInfo.IsMe && !isPlaying && tablePlays)
            {
                ThrowBack(CardUp[1]);
                ThrowBack(CardUp[0]);
                SetCardUp(false);
            }
            ScaleBody();
        }
        if (tablePlays)
            SetBlur(!isPlaying);
    }

    private void ThrowBack(Image back)
    {
        var card = BaseController.InstantiatePrefab<Card>(DATA_RESOURCES.PREFAB.CARD);
        card.Node.Rotation = back.Node.Rotation;
        card.StartMoveEff(back.Node, CasinoController.DealerCard, 0, null, null);
    }

    /// <summary>Scales the body to the seat's size in or out of the hand.</summary>
    public void ScaleBody()
    {
        bool own = PlayerInfo is { IsMe: true } && Postion == 0;
        float scale = IsPlaying ? (own ? OwnInHand : InHand) : (own ? OwnWaiting : Waiting);
        _scale?.Kill();
        _scale = CommonPlayer.Body.ScaleTo(scale * ScaleParam, BodySeconds).BindTo(this);
    }

    /// <summary>Shows or hides both face-down backs.</summary>
    public void SetCardUp(bool isVisible)
    {
        foreach (var back in CardUp)
            back.Node.SetActive(isVisible);
    }

    /// <summary>The all-in ring and label, or the stack again.</summary>
    public void SetAllIn(bool allIn)
    {
        IsAllIn = allIn;
        if (allIn)
        {
            CommonPlayer.StartRoundEff();
            CommonPlayer.Money.Value = Kit.T("AllIn");
            return;
        }
        CommonPlayer.RoundEff.Node.SetActive(false);
        if (PlayerInfo is not null)
            UpdateMoney(PlayerInfo.Money, PlayerInfo.FollowMoney);
    }

    /// <summary>Greys the seat while it is out of a running hand.</summary>
    public void SetBlur(bool isBlur)
    {
        var tint = isBlur ? Theme.Greyed : SKColors.White;
        CommonPlayer.Avatar.Color = tint;
        CommonPlayer.GiftImage.Color = tint;
        CommonPlayer.Money.Color = tint;
        CommonPlayer.League.Color = tint.WithAlpha(CommonPlayer.League.Color.Alpha);
        CommonPlayer.R_Avatar.Color = tint;
        foreach (var card in TrulyHand)
        {
            card.SetBlur(isBlur);
            if (isBlur)
                card.SetFocus(false);
        }
    }

    // Stacks below this are written in full; from it up the short form, as on the lobby's chip button, since the plate
    // has room for no more digits.
    private const long FullStackLimit = 1_000_000_000;

    /// <summary>Shows the new stack; an all-in seat keeps "All-in" while its stack is 0.</summary>
    public void UpdateMoney(long money, long followMoney)
    {
        if (followMoney == 0 && IsAllIn)
        {
            CommonPlayer.Money.Value = Kit.T("AllIn");
            return;
        }
        CommonPlayer.Money.Value = followMoney < FullStackLimit ? FormatUtil.formatMoneyDetail(followMoney) : FormatUtil.formatMoney(followMoney);
        if (PlayerInfo is null)
            return;
        PlayerInfo.Money = money;
        PlayerInfo.FollowMoney = followMoney;
    }

    /// <summary>Sets the bet marker and records it on the player.</summary>
    public void SetChip(ChipType chipType, long money)
    {
        Chip.SetChip(chipType, money);
        if (PlayerInfo is null)
            return;
        PlayerInfo.ChipType = chipType;
        PlayerInfo.Chip = money;
    }

    /// <summary>Sets the marker's kind, keeping its amount, and records it.</summary>
    public void SetChip(ChipType chipType)
    {
        Chip.SetChip(chipType);
        if (PlayerInfo is null)
            return;
        PlayerInfo.ChipType = chipType;
        PlayerInfo.Chip = Chip.Money;
    }

    /// <summary>The marker flies to the world position <paramref name="pos"/>; the player's bet is emptied.</summary>
    public void ThrowChipTo(Vector2 pos)
    {
        Chip.ThrowTo(pos);
        if (PlayerInfo is null)
            return;
        PlayerInfo.ChipType = ChipType.EMPTY;
        PlayerInfo.Chip = 0;
    }

    /// <summary>Shows the league badge of <paramref name="id"/> (none for 0 or less).</summary>
    public void SetLeagues(int id)
    {
        if (PlayerInfo is not null)
            PlayerInfo.Leagues = id;
        ShowBadge(id);
    }

    /// <summary>Plays the promotion to league <paramref name="id"/>.</summary>
    public void SetLeaguesLevelUp(int id)
    {
        if (PlayerInfo is not null)
            PlayerInfo.Leagues = id;
        // As on the seat's plain badge, a tier without a badge shows none.
        if (id is <= 0 or > LeagueTiers)
        {
            CommonPlayer.League.Node.SetActive(false);
            return;
        }
        CommonPlayer.League.Node.SetActive(true);
        CommonPlayer.SetLeagueLevelUp(id);
    }

    private void ShowBadge(int id)
    {
        bool shown = id is > 0 and <= LeagueTiers;
        CommonPlayer.League.Node.SetActive(shown);
        if (!shown)
            return;
        CommonPlayer.League.Sprite = Game.Resources.Sprite(SpritePath.SEAT_LEAGUES + id);
        CommonPlayer.LeagueFlashEff.Sprite = CommonPlayer.League.Sprite;
    }

    /// <summary>Shows gift <paramref name="id"/> at the gift spot, or the empty spot.</summary>
    public void SetGift(int id)
    {
        if (PlayerInfo is not null)
            PlayerInfo.IdGift = id;
        CommonPlayer.Gift.Node.SetActive(true);
        bool known = IsGift(id);
        CommonPlayer.GiftImage.Node.SetActive(known);
        CommonPlayer.GiftEmpty.SetActive(!known);
        if (known)
            CommonPlayer.GiftImage.Sprite = Game.Resources.Sprite(SpritePath.GIFT + id);
        else if (CasinoController.MyPlayer is null)
            CommonPlayer.Gift.Node.SetActive(false);
    }

    /// <summary>The avatar's press: the own profile opens, another player's is asked for.</summary>
    public void ClickAvatar()
    {
        if (PlayerInfo is not { ID: { } id })
            return;
        if (PlayerInfo.IsMe)
            GameController.DialogManager.DialogProfile.OnShow(GameInfo.MyProfile);
        else
            SendData.GetPlayerProfile(id);
    }

    /// <summary>The gift spot's press: the table offers the gift picker for this player.</summary>
    public void ClickGift()
    {
        if (CasinoController.MyPlayer is null || PlayerInfo is not { ID: { } id })
            return;
        CasinoController.RequestGift(id);
    }
}
