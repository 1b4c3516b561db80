using System.Globalization;
using Tessaro.Engine.Drawing;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;
using Tessaro.Platform.Videos;
using Tessaro.Shell.App;
using Tessaro.Shell.Ui;
using Tessaro.Shell.Ui.Toolkit;

namespace Tessaro.Desktop.Sandbox;

/// <summary>The sheet of a sandbox video: a countdown with Skip, then Finish; the result reported once.</summary>
public sealed class SandboxVideoSheet : BaseController
{
    /// <summary>Drawn above the game's root and its dialogs.</summary>
    public const int SheetSortingOrder = 1000;

    private const float PanelWidth = 640, PanelHeight = 400;

    /// <summary>Seconds left before the video can be finished.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>The finish button, usable once the countdown has ended.</summary>
    public required Button ButtonFinish { get; init; }

    /// <summary>The skip button.</summary>
    public required Button ButtonSkip { get; init; }

    /// <summary>The countdown's text.</summary>
    public required Text Countdown { get; init; }

    private Action<VideoResult>? _done;

    /// <summary>Runs when the game is put away while the video is shown.</summary>
    public Action? Left { get; set; }

    /// <summary>Builds the sheet; <paramref name="done"/> runs once with how the video ended.</summary>
    public static Node Build(string service, float seconds, Action<VideoResult> done, out SandboxVideoSheet sheet)
    {
        var root = Kit.Backdrop("SandboxVideo");
        root.Require<Image>().Color = new SkiaSharp.SKColor(0, 0, 0, 230);
        root.AddComponent(new SortingOrder { Value = SheetSortingOrder });
        var panel = Kit.Panel(PanelWidth, PanelHeight, goldEdge: true).At(0, 0);
        root.Add(panel);
        panel.Add(Kit.Heading(out var title).TopBand(84, 96));
        title.Value = service;
        panel.Add(Kit.Column(20,
            Kit.Label(out var note, "SandboxVideoNote", Theme.BodySize, Theme.Muted).Sized(520, 60),
            Kit.Label(out var countdown, null, 44, Theme.Amount, FontWeight.Bold).Sized(300, 64),
            Kit.Row(
                Kit.Button(out var skip, "Skip", Tone.Quiet, 200),
                Kit.Button(out var finish, "Finish", Tone.Go, 200))).At(0, -30));
        note.Wrap = true;
        sheet = new SandboxVideoSheet
        {
            SecondsLeft = seconds,
            ButtonFinish = finish,
            ButtonSkip = skip,
            Countdown = countdown,
            _done = done,
        };
        return root.With(sheet);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        ButtonFinish.Clicked.Add(() => End(VideoResult.Finished));
        ButtonSkip.Clicked.Add(() => End(VideoResult.Skipped));
        ShowCountdown();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (SecondsLeft <= 0)
            return;
        SecondsLeft = Math.Max(0, SecondsLeft - World.Time.Delta);
        ShowCountdown();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // A sheet that goes without an answer counts as a video that could not be shown.
        End(VideoResult.Failed);
    }

    /// <inheritdoc />
    protected override void OnPause(bool paused)
    {
        if (paused && _done is not null)
            Left?.Invoke();
    }

    // Once the video is done, Finish is the only way on: skipping it then would only throw its reward away.
    private void ShowCountdown()
    {
        ButtonFinish.Interactable = SecondsLeft <= 0;
        ButtonSkip.Node.SetActive(SecondsLeft > 0);
        Countdown.Value = SecondsLeft > 0
            ? Kit.T("SandboxVideoLeft", ((int)Math.Ceiling(SecondsLeft)).ToString(CultureInfo.InvariantCulture))
            : Kit.T("SandboxVideoDone");
    }

    private void End(VideoResult result)
    {
        if (_done is not { } done)
            return;
        _done = null;
        if (!Node.IsDestroyed)
            Node.Destroy();
        done(result);
    }
}
