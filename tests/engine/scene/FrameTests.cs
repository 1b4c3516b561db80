/*
 * Checks the order in which a world wakes, starts, updates and destroys components, and how
 * routines, tree lookups and scene loads fit into its frames. The tests step the world one frame
 * at a time and compare what was written to a shared log or to a list of frame numbers. Recorder
 * components write to that log under their own name, so entries from several nodes form one
 * sequence. xUnit creates the class anew for each test, so the log and the world start fresh every
 * time.
 */
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Tweens;

namespace Tessaro.Engine.Tests.Scene;

public sealed class FrameTests
{
    private readonly List<string> _log = [];
    private readonly World _world = Worlds.Create();

    [Fact]
    public void Creation_runs_before_the_activating_call_returns_and_start_runs_parents_first_before_any_update()
    {
        var parent = new Node("Seat");
        var child = parent.Add(new Node("Avatar"));
        // Both recorders are added before the spawn and the parent is switched off, so that
        // SetActive(true) is the one call that can wake them.
        parent.AddComponent(new Recorder("seat", _log));
        child.AddComponent(new Recorder("avatar", _log));
        parent.SetActive(false);
        _world.Spawn(parent);
        Assert.Empty(_log); // inactive: nothing wakes

        parent.SetActive(true);
        Assert.Equal(["seat awake", "seat enable", "avatar awake", "avatar enable"], _log);

        _world.Step(Worlds.Frame);
        // The first four entries were checked above; the slice leaves what this step added. Both
        // starts come before either update, parent first in each pair.
        Assert.Equal(["seat start", "avatar start", "seat update", "avatar update"], _log[4..]);
    }

    [Fact]
    public void A_dialog_hidden_and_shown_again_wakes_and_starts_only_the_first_time()
    {
        var dialog = _world.Spawn(new Node("Dialog"));
        dialog.AddComponent(new Recorder("dialog", _log));
        _world.Step(Worlds.Frame);

        for (int shown = 0; shown < 2; shown++)
        {
            dialog.SetActive(false);
            _world.Step(Worlds.Frame);
            dialog.SetActive(true);
            _world.Step(Worlds.Frame);
        }

        Assert.Equal(1, _log.Count(l => l == "dialog awake"));
        Assert.Equal(1, _log.Count(l => l == "dialog start"));
        // One enable comes from the spawn and two from the two times the dialog is shown again.
        Assert.Equal(3, _log.Count(l => l == "dialog enable"));
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_no_earlier_than_the_next_frame()
    {
        var recorder = _world.Spawn(new Node()).AddComponent(new Recorder("r", _log));
        var frames = new List<long>();
        long now = _world.Time.Frame;

        // Count starts the routine, which notes the current frame before its first yield. The list
        // is therefore filled with no step in between, and each later step adds one number.
        recorder.Count(frames);
        Assert.Equal([now], frames);
        _world.Step(Worlds.Frame);
        _world.Step(Worlds.Frame);
        Assert.Equal([now, now + 1, now + 2], frames);
    }

    [Fact]
    public void A_routine_started_during_the_frames_updates_waits_for_the_next_frame()
    {
        var frames = new List<long>();
        // The routine is started from inside an Update. If it were resumed later in that same
        // frame, the frame's number would appear twice in the list.
        var starter = new StartsInUpdate(frames);
        _world.Spawn(new Node()).AddComponent(starter);
        _world.Step(Worlds.Frame); // start, then the first update: the routine starts and runs to its first wait
        long started = _world.Time.Frame;
        _world.Step(Worlds.Frame);
        Assert.Equal([started, started + 1], frames);
    }

    [Fact]
    public void A_timed_wait_ends_on_the_first_frame_at_or_after_its_time()
    {
        var recorder = _world.Spawn(new Node()).AddComponent(new Recorder("r", _log));
        var frames = new List<long>();
        long start = _world.Time.Frame;
        recorder.Count(frames, Wait.Seconds(0.1));

        for (int i = 0; i < 5; i++)
            _world.Step(Worlds.Frame);
        // Five steps of a sixtieth of a second fall short of 0.1 s, so only the entry made at the
        // start is there.
        Assert.Single(frames); // 0.083 s
        _world.Step(Worlds.Frame);
        _world.Step(Worlds.Frame);
        // The sixth step reaches 0.1 s. The seventh adds nothing, because the routine yielded the
        // same wait again and that counts from its resumption.
        Assert.Equal([start, start + 6], frames); // resumed at 0.1 s, and once
    }

    [Fact]
    public void Deactivating_a_node_ends_its_routines_but_its_tweens_go_on()
    {
        var node = _world.Spawn(new Node());
        var recorder = node.AddComponent(new Recorder("r", _log));
        var frames = new List<long>();
        var routine = recorder.Count(frames);
        // The move needs 0.2 s and the node is inactive for 0.3 s, so the tween has to finish
        // while the node is off.
        node.MoveXTo(10, 0.2f);

        node.SetActive(false);
        _world.Run(0.3);
        node.SetActive(true);
        _world.Run(0.1);

        Assert.True(routine.IsDone);
        // Showing the node again does not revive the routine: its list keeps the single entry from
        // the start.
        Assert.Single(frames);
        Assert.Equal(10, node.Position.X);
        // The node is switched off before any frame has run, so start is still owed and comes only
        // after the second enable.
        Assert.Equal(["r awake", "r enable", "r disable", "r enable", "r start", "r update"], _log[..6]);
    }

    [Fact]
    public void A_destroyed_node_and_its_components_count_as_absent_from_the_frames_end()
    {
        var node = _world.Spawn(new Node("Row"));
        var child = node.Add(new Node("Cell"));
        var recorder = child.AddComponent(new Recorder("cell", _log));
        _world.Step(Worlds.Frame);

        node.Destroy();
        Assert.True(node.Exists()); // until the end of the frame
        _world.Step(Worlds.Frame);

        Assert.False(node.Exists());
        Assert.False(child.Exists());
        Assert.False(recorder.Exists());
        Assert.Null(_world.FindComponent<Recorder>());
        // Only Row was destroyed by name; the last log entry shows that the destruction went down
        // to the component on its child.
        Assert.Equal("cell destroy", _log[^1]);
        Node? never = null;
        // Exists can be called on a null reference and answers false, so callers need no null
        // check of their own.
        Assert.False(never.Exists());
    }

    [Fact]
    public void What_a_tree_is_built_with_is_found_or_named_as_missing()
    {
        var row = _world.Spawn(new Node("Row"));
        var cell = row.Add(new Node("Cell"));
        var recorder = cell.AddComponent(new Recorder("cell", _log));

        Assert.Same(cell, row.Child("Cell"));
        Assert.Same(recorder, cell.Require<Recorder>());
        Assert.Same(recorder, recorder.Require<Recorder>());
        Assert.Same(recorder, row.RequireInChildren<Recorder>());
        // The new Mark node has no recorder, so the search has to climb to Cell. Mark stays in the
        // tree and is part of the path used below.
        Assert.Same(recorder, cell.Add(new Node("Mark")).RequireInParent<Recorder>());

        // Cell and Mark exist and only Gone is missing, yet the message quotes the whole path that
        // was asked for.
        Assert.Equal("Node 'Row' has no Cell/Mark/Gone.", Assert.Throws<InvalidOperationException>(() => row.Child("Cell/Mark/Gone")).Message);
        Assert.Equal("Node 'Row' has no Recorder.", Assert.Throws<InvalidOperationException>(() => row.Require<Recorder>()).Message);
        // Each search keeps to its direction: Mark2 does not find the recorder above it, and Row,
        // searching upwards, does not find the one below.
        Assert.Throws<InvalidOperationException>(() => cell.Add(new Node("Mark2")).RequireInChildren<Recorder>());
        Assert.Throws<InvalidOperationException>(() => row.RequireInParent<Recorder>());
        // A destroyed component is as absent as one never added.
        recorder.Destroy();
        _world.Step(Worlds.Frame);
        Assert.Throws<InvalidOperationException>(() => cell.Require<Recorder>());
    }

    [Fact]
    public void Scene_loads_replace_or_add_and_the_persistent_scene_survives_them()
    {
        Node? lobby = null, dialog = null, keeper = null, table = null;
        _world.RegisterScene("Lobby", s =>
        {
            lobby = s.Add(new Node("LobbyRoot"));
            keeper = s.Add(new Node("Root"));
        });
        _world.RegisterScene("Dialogs", s => dialog = s.Add(new Node("DialogRoot")));
        _world.RegisterScene("Table", s => table = s.Add(new Node("TableRoot")));

        _world.LoadScene("Lobby", LoadMode.Replace);
        _world.LoadScene("Dialogs", LoadMode.Additive);
        Assert.Null(lobby); // loads happen at the start of the next frame
        _world.Step(Worlds.Frame);
        Assert.Equal(["Lobby", "Dialogs"], _world.Scenes.Select(s => s.Name));
        // The additive load leaves the active scene as it was, so Lobby stays active although
        // Dialogs came after it.
        Assert.Equal("Lobby", _world.ActiveScene?.Name);
        // The node has to be moved before the replacing load runs, or it would go down with Lobby.
        // Afterwards it belongs to the persistent scene, which the Scenes list does not show.
        _world.KeepAcrossLoads(keeper!);

        _world.LoadScene("Table", LoadMode.Replace);
        _world.Step(Worlds.Frame);

        Assert.Equal(["Table"], _world.Scenes.Select(s => s.Name));
        Assert.Equal("Table", _world.ActiveScene?.Name);
        Assert.False(lobby.Exists());
        Assert.False(dialog.Exists());
        Assert.True(table!.ActiveInHierarchy);
        Assert.True(keeper.Exists());
        Assert.Same(_world.Persistent, keeper.Scene);

        _world.UnloadScene("Table");
        _world.Step(Worlds.Frame);
        Assert.False(table.Exists());
        // Table was the only loaded scene, so no other takes its place as the active one.
        Assert.Null(_world.ActiveScene);
    }

    private sealed class StartsInUpdate(List<long> frames) : Component
    {
        private bool _started;

        protected override void Update()
        {
            // Update runs every frame; the flag limits it to one routine, so that each number in
            // the list comes from the same one.
            if (_started)
                return;
            _started = true;
            StartRoutine(Steps());
        }

        private IEnumerator<Wait?> Steps()
        {
            while (true)
            {
                frames.Add(World.Time.Frame);
                yield return null;
            }
        }
    }
}
