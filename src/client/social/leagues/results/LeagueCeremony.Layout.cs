/*
 * Lays out the panel that the week's result and the promotion dialog share, and hands back the
 * LeagueCeremony that drives its pieces. The labels built without a key stay empty until SetInfo
 * and SetTicket write them, so a dialog calls both before it shows the panel.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Social.Leagues.Chests;

namespace Tessaro.Social.Leagues.Results;

public sealed partial class LeagueCeremony
{
    /// <summary>The height of the ceremony's panel: its pieces one under the other, without a gap before the tickets.</summary>
    public const float PanelHeight = 530;

    /// <summary>The ceremony's panel: rays behind the badge, the welcome line, the chips, the tickets and Continue.</summary>
    public static Node Build(out LeagueCeremony ceremony, string titleKey, float width, float height)
    {
        var panel = Kit.Panel(width, height, goldEdge: true);
        panel.Add(Kit.Label(titleKey, Theme.TitleSize, weight: FontWeight.Bold).Sized(width - 80, 44).Pin(Placement.Edge.Top, 0, 22));
        var stage = new Node("Badge").Sized(width - 40, 200).Pin(Placement.Edge.Top, 0, 70);
        // The rays are 240 high in a stage of 200, so the mask trims them. The sliding badge stays
        // inside: 140 + 65 = 205 from the middle, against 240 at a panel width of 520.
        stage.AddComponent<Mask>();
        stage.Add(Kit.Picture(out var rays, OpenChest.RaysPath, 240, 240).At(0, 0));
        // Added after the rays so that it is drawn over them; tier 1 only fills the place until
        // ShowBadge sets the real badge.
        stage.Add(Kit.Picture(out var icon, SpritePath.LEAGUES + "1", 130, 142).At(0, 0));
        panel.Add(stage);
        panel.Add(Kit.Label(out var welcome, null, Theme.ButtonSize + 2, Theme.Amount, FontWeight.Bold).Sized(width - 60, 36).Pin(Placement.Edge.Top, 0, 280));
        var keep = Kit.Label(out var keepWinning, null, Theme.BodySize, Theme.Muted).Sized(width - 80, 52).Pin(Placement.Edge.Top, 0, 320);
        keepWinning.Wrap = true;
        panel.Add(keep);
        var tickets = Kit.Row(10, Kit.Picture(out var ticketImage, SpritePath.TICKET, 60, 36), Kit.Label(out var ticketText, null, Theme.TitleSize, Theme.Amount, FontWeight.Bold).Sized(90, 40));
        ticketText.Align = TextAlign.Left;
        // Pinned to the bottom while the texts hang from the top, so a smaller height pushes them
        // together: at 530 the chips line ends at 372 and Continue begins at 450.
        panel.Add(tickets.Pin(Placement.Edge.Bottom, 0, 96));
        panel.Add(Kit.Button(out var go, "Continue", Tone.Gold, 240, 56).Pin(Placement.Edge.Bottom, 0, 24));
        ceremony = new LeagueCeremony
        {
            ImageRotate = rays,
            LeaguesIcon = icon,
            TextLeagues = welcome,
            KeepWinning = keepWinning,
            TextTicket = ticketText,
            ImageTicket = ticketImage,
            ButtonContinue = go,
        };
        return panel;
    }
}
