using Tessaro.Core.Model;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Shell.Ui.Widgets;

namespace Tessaro.Social.Buddies;

/// <summary>The gift picker of the table: the catalogue under category tabs, bought for one player or for the table.</summary>
/// <remarks>The cells are built once, one a frame, from the catalogue of the first showing; the choice outlives the
/// dialog's hiding. The server charges and announces the gift; nothing is checked here.</remarks>
public sealed partial class DialogSendGift : SlideDialog
{
    /// <summary>Buys for the one player the picker was opened for.</summary>
    public const int ForPlayer = 1;

    /// <summary>Buys for everyone at the table.</summary>
    public const int ForEveryone = 0;

    /// <summary>No gift chosen yet.</summary>
    public const int NoGift = -1;

    // The tab that shows every gift; tab 0 shows category 1, and each later tab its own number.
    private const int AllTab = 1;

    /// <summary>The category tabs.</summary>
    public required Tab Tab { get; init; }

    /// <summary>The parent of the cells.</summary>
    public required Node Content { get; init; }

    /// <summary>Buys the chosen gift for the player.</summary>
    public required Button ButtonBuyGift { get; init; }

    /// <summary>The label of <see cref="ButtonBuyGift"/>, which names the player it buys for.</summary>
    public required Text TextBuyGift { get; init; }

    /// <summary>Buys the chosen gift for the table.</summary>
    public required Button ButtonSendAll { get; init; }

    /// <summary>The press on the screen around the panel, which closes it.</summary>
    public required Button ButtonBackground { get; init; }

    /// <summary>Shown while the cells are built.</summary>
    public required Node Load { get; init; }

    /// <summary>Says that the chosen tab holds no gift, once the cells are built.</summary>
    public required Node EmptyNote { get; init; }

    /// <summary>The cells in catalogue order.</summary>
    public List<GiftItem> GiftItems { get; } = [];

    private string _playerId = "";
    private int _currentID = NoGift;
    private bool _building;

    /// <summary>The chosen gift's id, or <see cref="NoGift"/>.</summary>
    public int CurrentId => _currentID;

    /// <inheritdoc />
    protected override void Start()
    {
        Tab.SetFocusCallBack(Filter);
        ButtonBackground.Clicked.Add(OnHide);
        ButtonBuyGift.Clicked.Add(() => Buy(ForPlayer));
        ButtonSendAll.Clicked.Add(() => Buy(ForEveryone));
    }

    /// <summary>Shows the picker for <paramref name="playerId"/>; the first showing builds the cells.</summary>
    public void OnShow(string playerId)
    {
        _playerId = playerId;
        // The player's own name, shown as written; a player no longer at the table is just "the player".
        string? name = SocialKit.OpenTable?.InfoPlayers.GetValueOrDefault(playerId)?.Name;
        TextBuyGift.Value = string.IsNullOrEmpty(name) ? Kit.T("BuyGift") : Kit.T("BuyGiftFor", name);
        ShowChoice();
        OnShow();
        if (GiftItems.Count > 0 || _building)
            return;
        _building = true;
        Load.SetActive(true);
        DialogManager!.StartRoutine(BuildCells());
    }

    private IEnumerator<Wait?> BuildCells()
    {
        foreach (var info in GameInfo.GiftInfos.ToList())
        {
            var item = GiftItems.AddRow(DATA_RESOURCES.PREFAB.GIFTITEM, Content);
            item.SetInfo(info);
            item.Button.Clicked.Add(() => Choose(item));
            item.Node.SetActive(false);
            yield return Wait.EndOfFrame;
        }
        Load.SetActive(false);
        _building = false;
        Tab.SetFocus(0);
        // The focus may stand on the first tab already, so the tab's cells are shown without waiting for its call.
        Filter();
    }

    private void Choose(GiftItem chosen)
    {
        foreach (var item in GiftItems)
            item.ImageFocus.SetActive(false);
        chosen.ImageFocus.SetActive(true);
        _currentID = chosen.GiftInfo!.Id;
        ShowChoice();
    }

    // Nothing can be sent before a gift is chosen, so both ways of sending wait for the choice.
    private void ShowChoice()
    {
        ButtonBuyGift.Interactable = _currentID != NoGift;
        ButtonSendAll.Interactable = _currentID != NoGift;
    }

    private void Filter()
    {
        int tab = Tab.Value;
        bool any = false;
        foreach (var item in GiftItems)
        {
            int type = item.GiftInfo!.Type;
            bool shown = tab == AllTab || type == (tab == 0 ? 1 : tab);
            item.Node.SetActive(shown);
            any |= shown;
        }
        EmptyNote.SetActive(!any && !_building);
    }

    private void Buy(int type)
    {
        if (_currentID != NoGift)
            SendData.BuyGift(_currentID, type, _playerId);
        OnHide();
    }
}
