/*
 * Builds the chat panel against the left edge: the chat log, two rows of ready-made messages, the
 * input field and the action log, one below the other. Log makes both scrolling logs and hands
 * back their text and scroll view, which the attached DialogChat keeps. Its Redraw later fills a
 * log, sizes it and scrolls it to the newest line.
 */
using System.Numerics;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Shapes;
using Tessaro.Shell.App;
using Tessaro.Shell.Res;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Table.Dialogs;

public sealed partial class DialogChat
{
    private const float Width = 420, Inner = Width - 2 * Kit.SideMargin, LogHeight = 250, ActionHeight = 124;

    // The ready-made messages, by text key.
    private static readonly string[] QuickKeys = ["QuickNiceHand", "QuickGoodLuck", "QuickThanks", "QuickWellPlayed"];

    [Template(DATA_RESOURCES.PREFAB.DIALOG_CHAT)]
    internal static Node Build()
    {
        var root = Kit.SidePanel("DialogChat", Width, Placement.Edge.Left, "Chat", out var background, out var panel, out var body);

        // The array's length follows QuickKeys, but the rows below fill it by fixed index. A fifth
        // key needs a button placed here too, or its slot stays null and Start fails on it. The
        // text a button shows is also the message it sends.
        var quick = new Button[QuickKeys.Length];
        var quickRows = Kit.Column(8,
            Kit.Row(8, Kit.Button(out quick[0], QuickKeys[0], Tone.Quiet, QuickWidth, 40), Kit.Button(out quick[1], QuickKeys[1], Tone.Quiet, QuickWidth, 40)),
            Kit.Row(8, Kit.Button(out quick[2], QuickKeys[2], Tone.Quiet, QuickWidth, 40), Kit.Button(out quick[3], QuickKeys[3], Tone.Quiet, QuickWidth, 40)));
        body.Add(Kit.Column(10,
            Log(out var chat, out var chatScroll, LogHeight, "ChatEmpty"),
            quickRows,
            Kit.Field(out var field, "ChatPlaceholder", limit: ChatLimit, width: Inner, height: 48),
            Kit.Label("Actions", Theme.BodySize, Theme.Muted, FontWeight.Bold, TextAlign.Left).Sized(Inner, 26),
            Log(out var actions, out var actionScroll, ActionHeight, "ActionsEmpty")).Pin(Placement.Edge.Top, 0, 0));
        return root.With(new DialogChat
        {
            ContentDialog = panel,
            DialogType = DIALOG_TYPE.LEFT,
            TextChat = chat,
            TextAction = actions,
            ScrollRectChat = chatScroll,
            ScrollRectAction = actionScroll,
            QuickChats = quick,
            InputFieldChat = field,
            ButtonBackground = background,
        });
    }

    /// <summary>
    /// Two buttons and the gap of 8 between them fill a row exactly: 2 * QuickWidth + 8 = Inner.
    /// </summary>
    private const float QuickWidth = (Inner - 8) / 2;

    /// <summary>The longest chat line the field takes.</summary>
    public const int ChatLimit = 120;

    // A well that scrolls one wrapped text, newest line at the bottom, with a word in its middle until the first line.
    private static Node Log(out Text text, out ScrollView scroll, float height, string emptyKey)
    {
        var well = Kit.Well(Inner, height);
        well.Name = "Log";
        well.Require<Shape>().RaycastTarget = true;
        var viewport = new Node("Viewport").Inset(12, 8, 12, 8);
        viewport.AddComponent<Mask>();
        var content = Kit.Label(out text, null, Theme.SmallSize, Theme.Text, FontWeight.Regular, TextAlign.Left);
        text.Wrap = true;
        // The text wraps at full size and grows downwards instead of shrinking or being cut, since
        // the log scrolls.
        text.ShrinkToFit = false;
        text.Ellipsis = false;
        text.Anchor = TextAnchor.Top;
        // The width is Inner less the viewport's insets of 12 on either side. The height starts at
        // 0 because Redraw sets it from the text's preferred height at this width whenever the
        // lines change.
        content.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(Inner - 24, 0));
        viewport.Add(content);
        well.Add(viewport);
        scroll = well.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        var note = Kit.Label(out var noteText, emptyKey, Theme.BodySize, Theme.Muted).Sized(Inner - 48, 52).At(0, 0);
        noteText.Wrap = true;
        well.Add(note);
        // The note lies in the well and not in the viewport, so it stays out of the scrolled
        // content.
        well.AddComponent(new EmptyWords { Watched = text, Note = note });
        return well;
    }
}
