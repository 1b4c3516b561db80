using Tessaro.Shell.Lobby;
using Tessaro.Shell.Res;

namespace Tessaro.Shell.Ui;

public sealed partial class DialogManager
{
    /// <summary>The cash-table picker, once made.</summary>
    public DialogSelectStakes? _dialogSelectStakes;

    /// <summary>The sit-and-go picker, once made.</summary>
    public DialogSelectTournament? _dialogSelectTournament;

    /// <summary>The event's winners, once made.</summary>
    public DialogEventResult? _dialogEventResult;

    /// <summary>The cash-table picker.</summary>
    public DialogSelectStakes DialogSelectStakes => Get(ref _dialogSelectStakes, DATA_RESOURCES.PREFAB.DIALOG_SELECT_STAKES);

    /// <summary>The sit-and-go picker.</summary>
    public DialogSelectTournament DialogSelectTournament => Get(ref _dialogSelectTournament, DATA_RESOURCES.PREFAB.DIALOG_SELECTTOUR);

    /// <summary>The event's winners.</summary>
    public DialogEventResult DialogEventResult => Get(ref _dialogEventResult, DATA_RESOURCES.PREFAB.DIALOG_EVENT_RESULT);
}
