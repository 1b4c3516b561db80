using Tessaro.Core.Protocol;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Table.Seats;

namespace Tessaro.Table.Bar;

/// <summary>The buttons over the table: leave and stand up in the corner, the dealer's tip button and the dealer's bubble.</summary>
public sealed class CasinoUIButton : BaseController
{
    /// <summary>Seconds the tip button rests after a tip, so that one press sends one tip.</summary>
    public const float TipRestSeconds = 1.5f;

    /// <summary>Tips the dealer; shown while the player is seated.</summary>
    public required Button TipDealer { get; init; }

    /// <summary>The dealer's speech bubble.</summary>
    public required Chat Chat { get; init; }

    /// <summary>Leaves the table.</summary>
    public required Button ButtonExit { get; init; }

    /// <summary>Gives up the seat and watches.</summary>
    public required Button ButtonStandUp { get; init; }

    /// <inheritdoc />
    protected override void Start()
    {
        TipDealer.Clicked.Add(() =>
        {
            TipDealer.Interactable = false;
            SendData.TipDealer();
            GameController.AnalyticController.LogEvent("casino_tip_dealer");
            Tween.After(TipRestSeconds, () => TipDealer.Interactable = true).BindTo(this);
        });
        ButtonExit.Clicked.Add(SendData.Exit);
        ButtonStandUp.Clicked.Add(SendData.StandUp);
    }

    /// <summary>The bar: the corner buttons, the tip button beside the dealer and the dealer's bubble on the other side.</summary>
    public static Node Build()
    {
        var exit = Kit.RoundButton(out var exitButton, "exit").Pin(Placement.Edge.TopLeft, 20, 18);
        var stand = Kit.RoundButton(out var standButton, "stand-up").Pin(Placement.Edge.TopLeft, 84, 18);
        var tip = Kit.Button(out var tipButton, "Tip", Tone.Gold, 76, 34).At(100, 262);
        tip.SetActive(false);
        var bubble = Chat.Build(180, 50);
        bubble.Position = new System.Numerics.Vector2(-150, 262);
        var bar = new Node("CasinoUIButton").Stretch().Add(exit, stand, tip, bubble);
        return bar.With(new CasinoUIButton
        {
            TipDealer = tipButton,
            Chat = bubble.GetComponent<Chat>()!,
            ButtonExit = exitButton,
            ButtonStandUp = standButton,
        });
    }
}
