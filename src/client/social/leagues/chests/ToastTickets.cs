using Tessaro.Shell.Ui.Common;

namespace Tessaro.Social.Leagues.Chests;

/// <summary>The common notice with a ticket in place of its sign, for the chests' notices such as "Not enough tickets!".</summary>
public sealed partial class ToastTickets : Toast
{
}
