using Tessaro.Core.Model.Social;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.Lobby;

/// <summary>The winners of an event that has just ended, one row each, as many as the dialog has rows.</summary>
public sealed partial class DialogEventResult : BaseDialog
{
    /// <summary>The number of winner rows.</summary>
    public const int Rows = 3;

    private const float RotateSeconds = 6;

    /// <summary>The light behind the title, turning without end.</summary>
    public required Image ImageRotate { get; init; }

    /// <summary>The winners' avatars.</summary>
    public required Image[] Avatars { get; init; }

    /// <summary>The winners' names.</summary>
    public required Text[] TextName { get; init; }

    /// <summary>The winners' prizes.</summary>
    public required Text[] TextWin { get; init; }

    /// <summary>Closes the dialog.</summary>
    public required Button ButtonOk { get; init; }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        ButtonOk.Clicked.Add(OnHide);
        ImageRotate.Node.Spinning(-360, RotateSeconds);
    }

    /// <summary>Shows the winners in the order given.</summary>
    public void OnShow(MiniProfile[] profiles)
    {
        OnShow();
        for (var i = 0; i < profiles.Length && i < Avatars.Length; i++)
        {
            SetAvatar(profiles[i].Avatar ?? "", Avatars[i]);
            // A winner's name is a player's own words.
            TextName[i].Value = profiles[i].Name ?? "";
            TextWin[i].Value = FormatUtil.formatMoney(profiles[i].Money);
        }
    }
}
