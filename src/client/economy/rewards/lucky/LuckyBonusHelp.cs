using System.Globalization;
using Tessaro.Core.Model;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Economy.Rewards.Lucky;

/// <summary>The lucky bonus's payout table: what each run of symbols pays for a video, a free and a gold spin.</summary>
public sealed partial class LuckyBonusHelp : BaseDialog
{
    /// <summary>The stake shown while the slot is in free mode.</summary>
    public const long FreeModeStake = 2;

    /// <summary>The base payouts until the server's table arrives, one per row of the table.</summary>
    public static readonly long[] DefaultValues =
    [
        3000000, 750000, 300000, 15000, 4500, 225000, 13500, 3750, 150000, 12000, 3000, 60000, 10500, 2700, 45000, 9000,
        2400, 37500, 7500, 2100, 30000, 6000, 1800, 22500, 5250, 1500,
    ];

    private const int TextsPerRow = 3;

    /// <summary>The stake that the gold column is counted for.</summary>
    public required Text GoldValueText { get; init; }

    /// <summary>The parent of the table's rows; every text under it is a payout.</summary>
    public required Node ContentObject { get; init; }

    private long[] _value = DefaultValues;

    /// <summary>Every payout text, three per row: video, free and gold spin.</summary>
    public List<Text> TiersValue { get; private set; } = [];

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (GameInfo.LuckyBonusInfo.HelpValues is { Length: > 0 } values)
            _value = values;
        TiersValue = ContentObject.GetComponentsInChildren<Text>(includeInactive: true);
    }

    /// <summary>Shows the table for a stake of <paramref name="gold"/>; 0 stands for the free mode's stake.</summary>
    public void OnShow(long gold)
    {
        OnShow();
        var info = GameInfo.LuckyBonusInfo;
        long stake = gold == 0 ? FreeModeStake : gold;
        GoldValueText.Value = Kit.T("HelpGoldColumn", stake.ToString(CultureInfo.InvariantCulture));
        for (int j = 0; j < _value.Length && TextsPerRow * j + 2 < TiersValue.Count; j++)
        {
            long v = _value[j];
            TiersValue[TextsPerRow * j].Value = FormatUtil.formatMoneyDetail(v * info.ValueVideoAds);
            TiersValue[TextsPerRow * j + 1].Value = FormatUtil.formatMoneyDetail(v * info.ValueFreeSpin);
            TiersValue[TextsPerRow * j + 2].Value = FormatUtil.formatMoneyDetail(v * stake * info.ValueGoldSpin);
        }
    }
}
