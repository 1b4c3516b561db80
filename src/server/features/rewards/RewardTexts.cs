/*
 * Holds the wording of the reward answers: the first four travel inside a refused spin reply,
 * BrokeGift goes with the free chips at login, and the others are sent as notices.
 */
namespace Tessaro.Server.Features.Rewards;

/// <summary>The texts that the reward requests answer with, as the player reads them.</summary>
internal static class RewardTexts
{
    public const string FreeSpinNotReady = "Your free spin is not ready yet.";
    public const string NoVideoSpins = "No more video spins today. Come back tomorrow!";
    public const string StakeRefused = "This stake cannot be played.";
    public const string NotEnoughGold = "You do not have enough gold for this stake.";
    public const string DailyTaken = "You have collected today's reward already.";
    public const string NoVideos = "No more videos today. Come back tomorrow!";
    public const string SharedToday = "You can share for chips once a day.";
    public const string ShareKindUnknown = "This action gives no chips.";
    public const string BrokeGift = "You ran out of chips, so here are some to get back to the tables.";
    /// <summary>
    /// The figures repeat MinNameLength and MaxNameLength of RewardCatalog by hand, so a change
    /// there must be made here too.
    /// </summary>
    public const string NameLength = "A name has 5 to 20 letters, digits or spaces.";
    public const string NameCharacters = "A name may hold only letters, digits, spaces, dots, dashes and underscores.";
    public const string NameChangedAlready = "Your name has been chosen already.";
}
