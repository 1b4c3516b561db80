using Tessaro.Core.Protocol;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Shell.Ui;

namespace Tessaro.Table.Dialogs;

/// <summary>The chat panel: the chat and the action logs of the tables played, ready-made messages and a chat field.</summary>
/// <remarks>Names and lines show exactly as the players wrote them: they are escaped before the name's colour is added.</remarks>
public sealed partial class DialogChat : SlideDialog
{
    /// <summary>The most lines each log shows.</summary>
    public const int MaxLines = 30;

    private readonly List<string> _listChats = [];
    private readonly List<string> _listActions = [];

    /// <summary>The chat log.</summary>
    public required Text TextChat { get; init; }

    /// <summary>The action log.</summary>
    public required Text TextAction { get; init; }

    /// <summary>The chat log's scroll view.</summary>
    public required ScrollView ScrollRectChat { get; init; }

    /// <summary>The action log's scroll view.</summary>
    public required ScrollView ScrollRectAction { get; init; }

    /// <summary>Buttons whose text is a ready-made message.</summary>
    public required Button[] QuickChats { get; init; }

    /// <summary>The chat field; the end of an edit sends it.</summary>
    public required InputField InputFieldChat { get; init; }

    /// <summary>The press on the screen around the panel, which closes it.</summary>
    public required Button ButtonBackground { get; init; }

    /// <summary>The chat lines shown, oldest first.</summary>
    public IReadOnlyList<string> Chats => _listChats;

    /// <summary>The action lines shown, oldest first.</summary>
    public IReadOnlyList<string> Actions => _listActions;

    /// <inheritdoc />
    protected override void Start()
    {
        foreach (var quick in QuickChats)
        {
            string text = quick.Node.GetComponentInChildren<Text>(includeInactive: true)?.Value ?? "";
            quick.Clicked.Add(() =>
            {
                SendData.PlayerChat(text);
                OnHide();
            });
        }
        InputFieldChat.EditEnded.Add(text =>
        {
            if (!isShowing)
                return;
            SendData.PlayerChat(text);
            InputFieldChat.Value = "";
            OnHide();
        });
        ButtonBackground.Clicked.Add(OnHide);
    }

    /// <summary>Shows the panel with the chat log at its newest line.</summary>
    public override void OnShow()
    {
        base.OnShow();
        Redraw(_listChats, TextChat, ScrollRectChat);
    }

    /// <summary>Appends what <paramref name="player"/> wrote.</summary>
    public void AddChat(string player, string content)
    {
        _listChats.Add(Line(player, content));
        Redraw(_listChats, TextChat, ScrollRectChat);
    }

    /// <summary>Appends what <paramref name="player"/> did.</summary>
    public void AddAction(string player, string action)
    {
        _listActions.Add(Line(player, action));
        Redraw(_listActions, TextAction, ScrollRectAction);
    }

    // Name and words are each set apart, so that a line reads name first whatever their scripts.
    private static string Line(string player, string content) =>
        "<color=yellow>" + Markup.Escape(Bidi.Isolate(player)) + "</color> " + Markup.Escape(Bidi.Isolate(content)) + "\n";

    private static void Redraw(List<string> lines, Text log, ScrollView scroll)
    {
        while (lines.Count > MaxLines)
            lines.RemoveAt(0);
        log.ShowMarkup(string.Concat(lines));
        float width = log.Node.Size.X;
        log.Node.Size = log.Node.Size with { Y = log.PreferredHeight(width) };
        scroll.NormalizedPosition = System.Numerics.Vector2.Zero;
    }
}
