using Tessaro.Shell.Lobby;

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
    public DialogSelectStakes DialogSelectStakes => Get(ref _dialogSelectStakes, "DialogSelectStakes");

    /// <summary>The sit-and-go picker.</summary>
    public DialogSelectTournament DialogSelectTournament => Get(ref _dialogSelectTournament, "DialogSelectTournament");

    /// <summary>The event's winners.</summary>
    public DialogEventResult DialogEventResult => Get(ref _dialogEventResult, "DialogEventResult");
}
