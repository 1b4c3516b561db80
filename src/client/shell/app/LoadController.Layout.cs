/*
 * Builds the loading screen's nodes and hands the chip and tip text to the LoadController placed
 * on its root. GameBoot adds the root object to the scene first, since LoadController.Start uses
 * the services that GameController.Awake registers.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Shell.App;

public sealed partial class LoadController
{
    /// <summary>The loading scene's two roots: the root object with its services, and the loading screen.</summary>
    public static Node BuildScene()
    {
        // Shares its centre with the 96-wide chip below, so the 132 spinner shows as a ring around
        // it.
        var spinner = Kit.Icon("spinner", 132, Theme.Amount).At(0, -90);
        var screen = Kit.Room("Loading").Add(
            Kit.Picture(out var logo, "ImagesNew/Loading/logo").At(0, 110),
            spinner,
            Kit.Picture(out var chip, "ImagesNew/Loading/chip_spin", 96, 96).At(0, -90),
            Kit.Label(out var tips, "LoadingTips", Theme.BodySize, Theme.Muted, FontWeight.Regular).Sized(720, 32).At(0, -190));
        logo.Node.AddComponent(new LogoController
        {
            Light1 = Kit.Sparkle(logo.Node, -170, 34),
            Light2 = Kit.Sparkle(logo.Node, 150, -26),
        });
        spinner.AddComponent(new Load { Image = spinner.Require<Image>() });
        return screen.With(new LoadController { Chip = chip, TextTips = tips });
    }
}
