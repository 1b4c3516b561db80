using System.Diagnostics;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tessaro.Platform.Notifications;

namespace Tessaro.Desktop.Sandbox;

/// <summary>The desktop's local notifications: kept in a file of the data folder, and shown through the desktop's
/// notification service when they fall due while the game runs, or written to the log where there is none.</summary>
/// <remarks>A notification that fell due while the game was closed is not shown late; a repeating one moves on to its
/// next time.</remarks>
public sealed class DesktopNotifications : INotifications, IDisposable
{
    /// <summary>How often due notifications are looked for.</summary>
    public static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    /// <summary>The desktop program that shows a notification.</summary>
    public const string Notifier = "notify-send";

    private const string AppName = "Tessaro Poker";

    private readonly string _file;
    private readonly TimeProvider _time;
    private readonly ILogger _log;
    private readonly Func<IReadOnlyList<string>, bool> _show;
    private readonly object _gate = new();
    private readonly List<KeptNotification> _entries;
    private readonly ITimer _timer;
    private int _nextId;

    /// <summary>Opens the notifications kept in <paramref name="file"/> and starts checking them.</summary>
    /// <param name="file">The file that keeps the scheduled notifications.</param>
    /// <param name="time">The wall clock.</param>
    /// <param name="log">Where a notification goes when the desktop cannot show it.</param>
    /// <param name="show">Runs the notifier with its arguments; false when it could not. Defaults to the desktop's program.</param>
    public DesktopNotifications(string file, TimeProvider time, ILogger log, Func<IReadOnlyList<string>, bool>? show = null)
    {
        _file = file;
        _time = time;
        _log = log;
        _show = show ?? RunNotifier;
        _entries = Load();
        _nextId = _entries.Count == 0 ? 0 : _entries.Max(e => e.Id);
        DropMissed(_time.GetUtcNow());
        _timer = time.CreateTimer(_ => Check(), null, CheckInterval, CheckInterval);
    }

    /// <summary>The notifications waiting, soonest first.</summary>
    public IReadOnlyList<(string Title, DateTimeOffset Due)> Pending
    {
        get
        {
            lock (_gate)
                return [.. _entries.OrderBy(e => e.Due).Select(e => (e.Title, e.Due))];
        }
    }

    /// <inheritdoc />
    public int NextId() => Interlocked.Increment(ref _nextId);

    /// <inheritdoc />
    public void Schedule(LocalNotification notification)
    {
        var due = _time.GetUtcNow() + (notification.Delay > TimeSpan.Zero ? notification.Delay : TimeSpan.Zero);
        lock (_gate)
        {
            _entries.Add(new KeptNotification(notification.Id, due, notification.Title, notification.Text,
                notification.Repeat ? notification.RepeatSeconds : 0));
            Save();
        }
    }

    /// <inheritdoc />
    public void CancelAll()
    {
        lock (_gate)
        {
            _entries.Clear();
            Save();
        }
    }

    /// <summary>Shows every notification that is due now; the timer calls it once a second.</summary>
    public void Check()
    {
        var now = _time.GetUtcNow();
        List<KeptNotification> due;
        lock (_gate)
        {
            due = [.. _entries.Where(e => e.Due <= now)];
            if (due.Count == 0)
                return;
            foreach (var entry in due)
            {
                _entries.Remove(entry);
                if (entry.RepeatSeconds >= 1)
                    _entries.Add(entry with { Due = NextAfter(entry, now) });
            }
            Save();
        }
        foreach (var entry in due)
            Show(entry);
    }

    /// <inheritdoc />
    public void Dispose() => _timer.Dispose();

    private void Show(KeptNotification entry)
    {
        // The texts are passed as separate arguments, never through a shell.
        string[] arguments = ["--app-name=" + AppName, entry.Title, entry.Text];
        bool shown;
        try
        {
            shown = _show(arguments);
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            shown = false;
        }
        if (!shown)
            _log.LogInformation("Notification: {Title}: {Text}", entry.Title, entry.Text);
    }

    private static bool RunNotifier(IReadOnlyList<string> arguments)
    {
        if (FindOnPath(Notifier) is not { } program)
            return false;
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start);
        return process is not null;
    }

    private static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0 || !Path.IsPathRooted(folder))
                continue;
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    private void DropMissed(DateTimeOffset now)
    {
        lock (_gate)
        {
            int before = _entries.Count;
            for (int i = _entries.Count - 1; i >= 0; i--)
            {
                var entry = _entries[i];
                if (entry.Due > now)
                    continue;
                if (entry.RepeatSeconds >= 1)
                    _entries[i] = entry with { Due = NextAfter(entry, now) };
                else
                    _entries.RemoveAt(i);
            }
            if (_entries.Count != before)
                Save();
        }
    }

    private static DateTimeOffset NextAfter(KeptNotification entry, DateTimeOffset now)
    {
        long periods = (long)Math.Floor((now - entry.Due).TotalSeconds / entry.RepeatSeconds) + 1;
        return entry.Due + TimeSpan.FromSeconds(periods * entry.RepeatSeconds);
    }

    private List<KeptNotification> Load()
    {
        try
        {
            if (!File.Exists(_file))
                return [];
            return JsonSerializer.Deserialize<List<KeptNotification>>(File.ReadAllText(_file)) ?? [];
        }
        catch (Exception error) when (error is IOException or JsonException or UnauthorizedAccessException)
        {
            _log.LogWarning("The kept notifications could not be read and are dropped: {Reason}", error.Message);
            return [];
        }
    }

    private void Save()
    {
        try
        {
            var temporary = _file + ".new";
            File.WriteAllText(temporary, JsonSerializer.Serialize(_entries));
            File.Move(temporary, _file, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.LogWarning("The notifications could not be kept: {Reason}", error.Message);
        }
    }
}
