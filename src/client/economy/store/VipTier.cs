using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;

namespace Tessaro.Economy.Store;

/// <summary>One tier's icon in the VIP table, with the points it requires; the player's own tier rocks.</summary>
public sealed class VipTier : BaseController
{
    /// <summary>The tile behind the icon.</summary>
    public required Node Background { get; init; }

    /// <summary>The tier's picture.</summary>
    public required Image Icon { get; init; }

    /// <summary>The VIP points the tier requires.</summary>
    public required Text VipPointRequire { get; init; }

    private Tween? _tween;

    /// <summary>Starts or stops the rocking of the icon.</summary>
    public void SetFocus(bool isFocus)
    {
        _tween?.Kill();
        _tween = null;
        Icon.Node.Rotation = 0;
        Background.SetActive(isFocus);
        if (isFocus)
            _tween = Rocking.Start(Icon.Node);
    }

    /// <summary>Whether the icon is rocking.</summary>
    public bool IsFocused => _tween is { IsActive: true };
}
