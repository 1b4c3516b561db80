namespace Tessaro.Platform.Store;

/// <summary>A product that the game asks the purchase service to list: its identifier and its kind.</summary>
/// <param name="Id">The game's identifier of the product.</param>
/// <param name="Type">The kind of product; the game sells only <see cref="Consumable"/> ones.</param>
public sealed record ProductDefinition(string Id, string Type)
{
    /// <summary>A product that is used up once delivered and may be bought again.</summary>
    public const string Consumable = "consumable";
}
