using Tessaro.Shell.Res;
using Tessaro.Social.Buddies;
using Tessaro.Table.Dialogs;

namespace Tessaro.Shell.Ui;

public sealed partial class DialogManager
{
    /// <summary>The buy-in dialog, once made.</summary>
    public DialogBuyin? _dialogBuyin;

    /// <summary>The table menu, once made.</summary>
    public DialogOptions? _dialogOptions;

    /// <summary>The chat panel, once made.</summary>
    public DialogChat? _dialogChat;

    /// <summary>The Sit&amp;Go result, once made.</summary>
    public DialogRank? _dialogRank;

    /// <summary>The gift picker, once made.</summary>
    public DialogSendGift? _dialogSendGift;

    /// <summary>The panels a player opens from the table that cover its action bar: they give way when the own turn
    /// comes, so that the turn's buttons can be pressed.</summary>
    public IEnumerable<BaseDialog?> PanelsOverTheBar =>
        [_dialogChat, _dialogSendGift, _dialogLeagueL, _dialogChallenges, _dialogBuddyL, _dialogProfile, _dialogStats, _leagueHistory];

    /// <summary>Everything the table opens over its action bar, the menu and the store too: it gives way once the own
    /// turn runs into its last third. The menu and the store stay until then, for a player leaving or buying.</summary>
    public IEnumerable<BaseDialog?> DialogsOverTheBar => PanelsOverTheBar.Concat([_dialogOptions, _dialogStore]);

    /// <summary>The buy-in dialog.</summary>
    public DialogBuyin DialogBuyin => Get(ref _dialogBuyin, DATA_RESOURCES.PREFAB.DIALOG_BUYIN);

    /// <summary>The table menu.</summary>
    public DialogOptions DialogOptions => Get(ref _dialogOptions, DATA_RESOURCES.PREFAB.DIALOG_OPTIONS);

    /// <summary>The chat panel with the chat and action logs.</summary>
    public DialogChat DialogChat => Get(ref _dialogChat, DATA_RESOURCES.PREFAB.DIALOG_CHAT);

    /// <summary>The Sit&amp;Go result.</summary>
    public DialogRank DialogRank => Get(ref _dialogRank, DATA_RESOURCES.PREFAB.DIALOG_RANK);

    /// <summary>The gift picker.</summary>
    public DialogSendGift DialogSendGift => Get(ref _dialogSendGift, DATA_RESOURCES.PREFAB.DIALOG_SENDGIFT);
}
