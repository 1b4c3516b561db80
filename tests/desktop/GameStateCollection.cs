namespace Tessaro.Desktop.Tests;

/// <summary>Tests that boot the game in this process share its static state, so they run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class GameStateCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "The game's static state";
}
