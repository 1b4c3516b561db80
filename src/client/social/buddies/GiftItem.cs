using Tessaro.Core.Model.Table;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;

namespace Tessaro.Social.Buddies;

/// <summary>One gift of the picker: its picture and price, and a mark while it is the chosen one.</summary>
public sealed partial class GiftItem : BaseController
{
    /// <summary>Chooses the gift.</summary>
    public required Button Button { get; init; }

    /// <summary>The mark of the chosen gift.</summary>
    public required Node ImageFocus { get; init; }

    /// <summary>The gift's picture.</summary>
    public required Image Icon { get; init; }

    /// <summary>The price.</summary>
    public required Text Text { get; init; }

    /// <summary>The gift shown.</summary>
    public GiftInfo? GiftInfo { get; private set; }

    /// <summary>Shows <paramref name="giftInfo"/>, not chosen.</summary>
    public void SetInfo(GiftInfo giftInfo)
    {
        GiftInfo = giftInfo;
        Text.Value = FormatUtil.formatMoneyDetail(giftInfo.Price);
        ImageFocus.SetActive(false);
        Icon.Sprite = Game.Resources.Sprite(SpritePath.GIFT + giftInfo.Id);
    }
}
