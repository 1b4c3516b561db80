/*
 * Checks text entry as a player does it: clicks and key events go through a world's input system
 * to an input field, and the field's value, caret, selection, shown text and clipboard are then
 * compared. Form builds a new world with two fields and its own host for each test, so nothing
 * carries over between tests. A test clicks a field's node to focus it, then hands events to Type,
 * which runs the frame that handles them before the asserts read the result.
 */
using Tessaro.Engine.Input;
using Tessaro.Engine.Scene;
using Tessaro.Engine.Ui;
using Tessaro.Engine.Ui.Controls;
using Tessaro.Engine.Ui.Images;

namespace Tessaro.Engine.Tests.Ui.Controls;

public sealed class InputFieldTests
{
    /// <summary>
    /// The returned node is in no world yet; the caller spawns it. The Text sits on a child node,
    /// and the field gets it as TextComponent, where a test can read the value as it is shown.
    /// </summary>
    private static Node Field(string name, float y, out InputField field)
    {
        var node = Scenes.At(name, 100, y, 300, 44).With(new Image()).With(new Mask());
        var label = node.Add(new Node("Text").Stretch(8)).AddComponent(new Text());
        field = node.AddComponent(new InputField { TextComponent = label });
        return node;
    }

    /// <summary>
    /// The host is attached before the fields are spawned, so the text-input state and the
    /// clipboard can be read from it. The second field is there to take the focus on Tab.
    /// </summary>
    private static (World World, FakeHost Host, Node Node, InputField Field, InputField Next) Form()
    {
        var world = Scenes.NewWorld();
        var host = new FakeHost();
        world.Input.Host = host;
        var node = world.Spawn(Field("Name", 400, out var field));
        world.Spawn(Field("Password", 300, out var next));
        world.RunFrames(1);
        return (world, host, node, field, next);
    }

    /// <summary>
    /// Events of one call are handled in order within a single frame, so a later key acts on what
    /// the earlier ones left. To assert a state in between, split the events over two calls.
    /// </summary>
    private static void Type(World world, params InputEvent[] events)
    {
        foreach (var e in events)
            world.Input.Push(e);
        world.RunFrames(1);
    }

    private static KeyDown Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => new(key, modifiers);

    [Fact]
    public void Typing_edits_at_the_caret_with_selection_clipboard_and_a_character_limit()
    {
        var (world, host, node, field, _) = Form();
        field.CharacterLimit = 8;
        Assert.True(world.Input.Click(node));
        Assert.True(field.IsFocused);
        Assert.True(host.TextInput);

        // Two steps left put the caret at 3. The p makes "Helplo" with the caret at 4, and the
        // backspaces take the p and the l before it: "Helo", caret at 2.
        Type(world, new TextInput("Hello"), Press(Key.Left), Press(Key.Left), new TextInput("p"), Press(Key.Backspace), Press(Key.Backspace));
        Assert.Equal("Helo", field.Value);
        Assert.Equal(2, field.Caret);

        Type(world, Press(Key.End), Press(Key.Left, KeyModifiers.Shift), Press(Key.Left, KeyModifiers.Shift), Press(Key.X, KeyModifiers.Control));
        Assert.Equal(("He", "lo"), (field.Value, host.Clipboard));
        host.Clipboard = "lo world";
        // Pasted at caret 2 the text would be "Helo world", ten characters; the limit of 8 cuts
        // its end.
        Type(world, Press(Key.V, KeyModifiers.Control));
        Assert.Equal("Helo wor", field.Value);
        Type(world, Press(Key.A, KeyModifiers.Control), Press(Key.C, KeyModifiers.Control), Press(Key.Delete));
        Assert.Equal(("", "Helo wor"), (field.Value, host.Clipboard));

        // An emoji is one step for the caret and for backspace.
        Type(world, new TextInput("a😀"), Press(Key.Left), Press(Key.Right), Press(Key.Backspace));
        // The emoji is two UTF-16 units, so a backspace that removed one unit would leave half a
        // pair after the a.
        Assert.Equal("a", field.Value);
    }

    [Fact]
    public void Passwords_show_masked_compositions_show_inline_and_neither_copies_out()
    {
        var (world, host, node, field, _) = Form();
        field.Password = true;
        world.Input.Click(node);
        Type(world, new TextInput("abc"), new TextComposition("に", 1));
        // The composition shows unmasked after three bullets; once the next TextInput commits a
        // character, that one is masked too.
        Assert.Equal("•••に", field.TextComponent!.DisplayedText);
        Type(world, new TextInput("日"));
        Assert.Equal("abc日", field.Value);
        Assert.Equal("••••", field.TextComponent.DisplayedText);
        Type(world, Press(Key.A, KeyModifiers.Control), Press(Key.C, KeyModifiers.Control));
        // The host is new, so null means the copy wrote nothing, not even the bullets.
        Assert.Null(host.Clipboard);
    }

    [Fact]
    public void Tab_moves_to_the_next_field_and_Enter_or_a_press_elsewhere_ends_editing()
    {
        var (world, host, node, field, next) = Form();
        var ended = new List<string>();
        var submitted = new List<string>();
        field.EditEnded.Add(ended.Add);
        field.Submitted.Add(submitted.Add);
        world.Input.Click(node);
        Type(world, new TextInput("ann"), Press(Key.Tab));
        Assert.Equal(["ann"], ended);
        Assert.True(next.IsFocused);
        Assert.Same(next, world.Input.Focused);

        world.Input.Click(node);
        Type(world, Press(Key.Enter));
        Assert.Equal(["ann"], submitted);
        // Enter raises both Submitted and EditEnded, and the value is reported again although it
        // has not changed since the Tab.
        Assert.Equal(["ann", "ann"], ended);
        Assert.Null(world.Input.Focused);
        Assert.False(host.TextInput);

        world.Input.Click(node);
        var empty = world.Spawn(Scenes.Box("Elsewhere", 800, 100, 100, 100, SkiaSharp.SKColors.Gray));
        world.Input.Click(empty);
        Assert.False(field.IsFocused);
        Assert.Equal(3, ended.Count);
    }
    [Fact]
    public void The_arrows_move_the_caret_as_right_to_left_words_show()
    {
        var (world, _, node, field, _) = Form();
        world.Input.Click(node);
        // "ab ", then the Hebrew word read from its right edge leftwards; the caret at the end is at its left edge.
        Type(world, new TextInput("ab שלום"), Press(Key.Left));
        // One step left from index 7, the word's left edge, crosses the space and lands after the
        // b.
        Assert.Equal(2, field.Caret);
        Type(world, Press(Key.Right));
        // Back over the space the caret is at 7 again, not 3: inside the word each step right
        // lowers the index, 6, 5, 4, 3.
        Assert.Equal(7, field.Caret);
        Type(world, Press(Key.Right), Press(Key.Right), Press(Key.Right), Press(Key.Right));
        Assert.Equal(3, field.Caret);
        Type(world, Press(Key.Right));
        // Index 3 is the right end of the whole line, so a further step stays there.
        Assert.Equal(3, field.Caret);

        Type(world, Press(Key.Left, KeyModifiers.Shift), Press(Key.Left, KeyModifiers.Shift));
        Assert.Equal("של", field.SelectedText);
        // Left leaves the selection at its left end, which is where its reading ends.
        Type(world, Press(Key.Left));
        Assert.Equal((5, ""), (field.Caret, field.SelectedText));
    }
}
