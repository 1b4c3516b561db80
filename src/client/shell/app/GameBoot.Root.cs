using Tessaro.Core.Net;
using Tessaro.Economy.Services;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Effects;

namespace Tessaro.Shell.App;

public static partial class GameBoot
{
    /// <summary>Drawn over every stage, so that dialogs stay on top.</summary>
    public const int RootSortingOrder = 100;

    /// <summary>The root object: the game controller and, as its children, one object for each service.</summary>
    internal static Node BuildRoot()
    {
        var root = new Node("GameController").Stretch();
        root.AddComponent(new SortingOrder { Value = RootSortingOrder });
        root.Add(
            Service<DoOnMainThread>(),
            Service<ScreenManager>(),
            Service<AudioController>(),
            Service<FacebookHelper>(),
            Service<AnalyticController>(),
            Service<FirebaseHelper>(),
            Service<Economy.Store.PurchaseController>(),
            Service<AdsController>(),
            Service<AdmobController>(),
            Service<NotificationController>(),
            Service<TutorialController>().Stretch(),
            Service<DialogManager>().Stretch(),
            // Last among the services, so that flying tickets pass over every dialog.
            Service<EffectController>().Stretch());
        root.AddComponent<GameController>();
        return root;
    }

    private static Node Service<T>() where T : Engine.Scene.Component, new() => new Node(typeof(T).Name).With(new T());
}
