/*
 * Builds the lobby's league dialog as a node tree and hands its controls to a DialogLeagues
 * component. Build creates four pages of equal size, stacks them in one body under the tabs and
 * wraps everything in the dialog frame. InfoPage and CareerPage build the two larger pages and
 * return their controls through out parameters. Texts and pictures set here are only starting
 * values; the component's OnShow, OnTab and Update put the player's data in.
 */
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;
using Tessaro.Social.Leagues.Chests;
using Tessaro.Social.Leagues.History;
using Tessaro.Social.Leagues.Leaderboard;

namespace Tessaro.Social.Leagues;

public sealed partial class DialogLeagues
{
    /// <summary>
    /// HelpHeight must be at least PageHeight, or the help could not scroll up to the top of the
    /// view.
    /// </summary>
    private const float PageWidth = 816, PageHeight = 388, TabHeight = 48, HelpHeight = 420;
    // Tall enough for the tabs and a page, with no empty band under the page.
    private const float DialogHeight = 556;

    [Template(DATA_RESOURCES.PREFAB.DIALOG_LEAGUES)]
    internal static Node Build()
    {
        var info = InfoPage(out var parts);
        var board = LeaderboardView.Build(out var leaderboard, compact: false, PageWidth, PageHeight);
        var rewards = new Node("Rewards").Sized(PageWidth, PageHeight);
        var bronze = Chest.Build(out var chestBronze, 0);
        var silver = Chest.Build(out var chestSilver, 1);
        var gold = Chest.Build(out var chestGold, 2);
        rewards.Add(Kit.Row(24, bronze, silver, gold).Pin(Placement.Edge.Top, 0, 8));
        var career = CareerPage(out var icons, out var pastLeagues, out var pastWon);

        // The order must match the tab captions below and the constants TabInfo 0 to TabCareer 3,
        // because OnShow and OnTab pick a page by that number.
        Node[] pages = [info, board, rewards, career];
        var body = new Node("Pages").Sized(PageWidth, PageHeight).Pin(Placement.Edge.Top, 0, TabHeight + 8);
        // The pages share one position, so the tab control has to show one at a time.
        foreach (var page in pages)
            body.Add(page.At(0, 0));
        var tabs = Kit.Tabs(out var tab, 560, TabHeight, "TabLeague", "TabLeaderboard", "TabRewards", "TabCareer")
            .Pin(Placement.Edge.TopLeft, 0, 0);
        tab.Pages = pages;
        // Lies 4 units down so that the 40-high pill is centred on the 48-high tabs: (48 - 40) / 2
        // = 4.
        var ticketPill = Kit.Pill(150, 40).Pin(Placement.Edge.TopRight, 0, 4);
        ticketPill.Add(LeagueLook.TicketAmount(out var yourTicket, out _, 22).At(0, 0));

        var root = Kit.Dialog(new System.Numerics.Vector2(880, DialogHeight), "LeaguesTitle", out var panel, close: true,
            new Node("Tabs").Stretch().Add(tabs, ticketPill, body));
        return root.With(new DialogLeagues
        {
            ContentDialog = panel,
            Tab = tab,
            ButtonHelp = parts.Help,
            CurrentLeague = parts.Current,
            RemainTime = parts.Remain,
            TextChipWon = parts.ChipWon,
            MoneySlider = parts.Slider,
            TextCurrentLeague = parts.CurrentText,
            TextEarnToAdv = parts.EarnToAdv,
            MoneyRemain = parts.MoneyRemain,
            TextPercent = parts.Percent,
            NextLeagues = parts.Next,
            ScrollRectLeagues = parts.Scroll,
            HelpBegin = parts.HelpBegin,
            LeaguesAdVance = parts.Advance,
            ButtonPlayAHand = parts.PlayAHand,
            ChestChestBronze = chestBronze,
            ChestChestSilver = chestSilver,
            ChestChestGold = chestGold,
            YourTicket = yourTicket,
            LeagueIcon = icons,
            PastLeagues = pastLeagues,
            PastWon = pastWon,
            Leaderboard = leaderboard,
        });
    }

    /// <summary>
    /// Carries the information page's controls to Build in one value. Six of them are of type Text,
    /// so two swapped arguments would still compile and show the wrong figures.
    /// </summary>
    private sealed record InfoParts(Button Help, Image Current, Text Remain, Text ChipWon, Slider Slider, Text CurrentText,
        Text EarnToAdv, Text MoneyRemain, Text Percent, Image Next, ScrollView Scroll, Node HelpBegin, Node Advance, Button PlayAHand);

    private static Node InfoPage(out InfoParts parts)
    {
        var viewport = Kit.Node(out Image hit, "Info").Sized(PageWidth, PageHeight);
        hit.Color = SkiaSharp.SKColors.Transparent;
        viewport.AddComponent<Mask>();
        // The content is 388 + 420 = 808 high in a view of 388, so it can scroll by 420. ViewHelp
        // needs 388 of that to bring the help to the top.
        var content = new Node("Content").Sized(PageWidth, PageHeight + HelpHeight).Pin(Placement.Edge.Top, 0, 0);
        viewport.Add(content);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;

        // The summary: the tier, the week's chips and time, and what promotes at once.
        var summary = Kit.Well(PageWidth, PageHeight - 16).Pin(Placement.Edge.Top, 0, 0);
        var left = Kit.Column(10,
            Kit.Picture(out var current, SpritePath.LEAGUES + "1", 128, 140),
            Kit.Label(out var currentText, null, Theme.TitleSize, weight: FontWeight.Bold).Sized(260, 40),
            Kit.Row(8, Kit.Icon("clock", 20, Theme.Muted), Kit.Label(out var remain, null, Theme.BodySize, Theme.Muted, align: TextAlign.Left).Sized(180, 28)));
        summary.Add(left.Pin(Placement.Edge.Left, 36, 0));
        // OnShow hides this whole column, the week's chips included, at the highest tier, where no
        // promotion is left. The play and help buttons hang on the summary itself and therefore
        // stay.
        var advance = Kit.Column(12,
            Kit.Label("ChipsWonWeek", Theme.BodySize, Theme.Muted).Sized(380, 26),
            Kit.Amount(out var chipWon, 40),
            Kit.Row(14, Kit.Picture(out var next, SpritePath.LEAGUES + "2", 60, 66), Kit.Label(out var earn, null, Theme.BodySize, align: TextAlign.Left).Sized(310, 66)),
            Kit.Row(12, LeagueLook.ProgressBar(out var slider, 300, 18), Kit.Label(out var percent, null, Theme.BodySize, Theme.Amount, FontWeight.Bold).Sized(70, 28)),
            Kit.Label(out var moneyRemain, null, Theme.SmallSize + 1, Theme.Muted).Sized(380, 24));
        earn.Wrap = true;
        advance.Name = "LeaguesAdVance";
        summary.Add(advance.Pin(Placement.Edge.Right, 40, 30));
        summary.Add(Kit.Button(out var play, "PlayAHandButton", Tone.Go, 240, 56).Pin(Placement.Edge.BottomRight, 110, 20));
        summary.Add(Kit.RoundButton(out var help, "help", 44).Pin(Placement.Edge.TopRight, 14, 14));
        content.Add(summary);

        // The help, which the help button scrolls to.
        var helpBegin = new Node("HelpBegin").Sized(PageWidth, 1).Pin(Placement.Edge.Top, 0, PageHeight);
        // ViewHelp reads this marker's position as its scroll target, so it must stay a direct
        // child of the content, where its offset of 388 is measured from the content's top.
        content.Add(helpBegin);
        // The column takes 34 + 4 × 64 + 4 × 14 = 346 units and starts 8 below the marker, so it
        // ends at 354 of the 420 available; a fifth line of 78 would not fit.
        var helpText = Kit.Column(14,
            Kit.Label("LeaguesHelpTitle", Theme.ButtonSize, weight: FontWeight.Bold).Sized(PageWidth - 80, 34),
            HelpLine("LeaguesHelp1"), HelpLine("LeaguesHelp2"), HelpLine("LeaguesHelp3"), HelpLine("LeaguesHelp4"));
        content.Add(helpText.Pin(Placement.Edge.Top, 0, PageHeight + 8));

        parts = new InfoParts(help, current, remain, chipWon, slider, currentText, earn, moneyRemain, percent, next, scroll, helpBegin, advance, play);
        return viewport;
    }

    private static Node HelpLine(string key)
    {
        var line = Kit.Label(out var text, key, Theme.BodySize, Theme.Muted, align: TextAlign.Left).Sized(PageWidth - 80, 64);
        text.Wrap = true;
        return line;
    }

    private static Node CareerPage(out LeagueIcon[] icons, out Image[] pastLeagues, out Text[] pastWon)
    {
        var page = new Node("Career").Sized(PageWidth, PageHeight);
        // The two wells are 430 and 366 wide, which leaves a gap of 20 in the page's 816.
        var grid = Kit.Well(430, PageHeight - 16).Pin(Placement.Edge.TopLeft, 0, 0);
        grid.Add(Kit.Label("LeaguesReached", Theme.BodySize, Theme.Muted).Sized(400, 28).Pin(Placement.Edge.Top, 0, 10));
        // The type is written with its namespace because the plain name LeagueIcon means this
        // class's property here.
        grid.Add(Leagues.History.LeagueIcon.Grid(out icons).Pin(Placement.Edge.Top, 0, 44));
        page.Add(grid);

        var weeks = Kit.Well(366, PageHeight - 16).Pin(Placement.Edge.TopRight, 0, 0);
        weeks.Add(Kit.Label("LastWeeks", Theme.BodySize, Theme.Muted).Sized(340, 28).Pin(Placement.Edge.Top, 0, 10));
        // SetCareerInfo indexes both arrays from 0 and writes at most PastWeeksShown entries: with
        // five past weeks it skips two and fills slots 0 to 2.
        pastLeagues = new Image[PastWeeksShown];
        pastWon = new Text[PastWeeksShown];
        var slots = Kit.Row(14);
        for (int i = 0; i < PastWeeksShown; i++)
        {
            // Each slot starts as a dimmed badge with the "NoWeek" caption. SetCareerInfo
            // brightens only slots that have a week, so with one week on record the other two keep
            // this look.
            var badge = Kit.Picture(out pastLeagues[i], SpritePath.LEAGUES + "1", 90, 100);
            pastLeagues[i].Color = Theme.LeagueNotReached;
            slots.Add(Kit.Column(10, badge, Kit.Label(out pastWon[i], "NoWeek", Theme.BodySize, Theme.Amount, FontWeight.Bold).Sized(104, 28)));
        }
        weeks.Add(slots.Pin(Placement.Edge.Top, 0, 70));
        page.Add(weeks);
        return page;
    }
}
