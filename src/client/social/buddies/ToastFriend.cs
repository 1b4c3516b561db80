using System.Numerics;
using Tessaro.Core.Model.Table;
using Tessaro.Core.Protocol;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Social.Buddies;

/// <summary>The notice that slides down when a buddy comes online or invites the player to a table; its button joins that table.</summary>
public sealed partial class ToastFriend : BaseDialog
{
    private const float SlideSeconds = 0.3f;
    private const float RestSeconds = 3f;

    /// <summary>What joining means: the stakes and the mode.</summary>
    public required Text TextContent { get; init; }

    /// <summary>Who and why.</summary>
    public required Text TextTitle { get; init; }

    /// <summary>Joins the buddy's table.</summary>
    public required Button ButtonAction { get; init; }

    /// <summary>The join button's label.</summary>
    public required Text TextAction { get; init; }

    /// <summary>The buddy's avatar.</summary>
    public required Image Avatar { get; init; }

    /// <summary>The resting place.</summary>
    public Vector2 OrigilPosition { get; private set; }

    private int _type;
    private int _tableId;
    private int _modeGameId;
    private Tween? tweener;

    /// <summary>The table the notice's button joins.</summary>
    public int TableId => _tableId;

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        OrigilPosition = ContentDialog.Position;
        ButtonAction.Clicked.Add(() =>
        {
            OnHide();
            SendData.JoinTableFriend(_modeGameId, _tableId);
            GameController.DialogManager.DialogLoad.OnShow();
        });
    }

    /// <summary>Shows or refreshes the notice; type 0: the buddy came online, any other: an invitation to its table.</summary>
    public void ShowToast(string userName, string id, string avatar, int type, int modeGameId, long stake, int tableId)
    {
        OnShow();
        SetAvatar(avatar, Avatar);
        // The buddy's name is its own words: filled into the text, never read as markup or a format, and set apart
        // so that a name in a right-to-left script doesn't turn the sentence round.
        TextTitle.Value = Kit.T(type != 0 ? "YourBuddyInvite" : "YourBuddyOnline", Bidi.Isolate(userName));
        _modeGameId = modeGameId;
        _type = type;
        _tableId = tableId;
        string mode = Kit.T(modeGameId == (int)ModeGameInfo.MODE_GAME.HOLDEM ? "Holdem" : "SitnGo");
        TextContent.Value = Kit.T("JoinTheir", FormatUtil.formatMoney(stake) + "/" + FormatUtil.formatMoney(2 * stake) + " - " + mode);
        TextContent.Node.SetActive(_type != 0);
        ButtonAction.Node.SetActive(_type != 0);
    }

    /// <inheritdoc />
    protected override void StopAllTweens()
    {
        tweener?.Kill();
        ContentDialog.Position = OrigilPosition + new Vector2(0, ContentDialog.Height);
    }

    /// <inheritdoc />
    protected override void ShowEffect() =>
        tweener = Tween.Sequence().Then(ContentDialog.MoveYTo(OrigilPosition.Y, SlideSeconds)).Wait(RestSeconds).Call(OnHide);

    /// <summary>Slides up out of sight, then hides.</summary>
    public override void OnHide()
    {
        tweener?.Kill();
        tweener = ContentDialog.MoveYTo(OrigilPosition.Y + ContentDialog.Height, SlideSeconds).OnComplete(() => Node.SetActive(false));
    }
}
