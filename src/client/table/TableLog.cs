namespace Tessaro.Table;

/// <summary>The table's two logs: what the players did and what they wrote, newest last, for the chat panel.</summary>
public sealed class TableLog
{
    /// <summary>The most lines each log keeps.</summary>
    public const int MaxLines = 30;

    private readonly List<(string Name, string Text)> _actions = [];
    private readonly List<(string Name, string Text)> _chats = [];

    /// <summary>Runs after a line was added to either log.</summary>
    public event Action? Changed;

    /// <summary>Runs with each chat line added: the name and the text, as written.</summary>
    public event Action<string, string>? ChatAdded;

    /// <summary>Runs with each action line added.</summary>
    public event Action<string, string>? ActionAdded;

    /// <summary>The action lines: a player's name and what they did.</summary>
    public IReadOnlyList<(string Name, string Text)> Actions => _actions;

    /// <summary>The chat lines: a player's name and what they wrote, both as written.</summary>
    public IReadOnlyList<(string Name, string Text)> Chats => _chats;

    /// <summary>Adds an action line.</summary>
    public void AddAction(string name, string text)
    {
        Add(_actions, name, text);
        ActionAdded?.Invoke(name, text);
    }

    /// <summary>Adds a chat line.</summary>
    public void AddChat(string name, string text)
    {
        Add(_chats, name, text);
        ChatAdded?.Invoke(name, text);
    }

    private void Add(List<(string, string)> lines, string name, string text)
    {
        lines.Add((name, text));
        if (lines.Count > MaxLines)
            lines.RemoveAt(0);
        Changed?.Invoke();
    }
}
