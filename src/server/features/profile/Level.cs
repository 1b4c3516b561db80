namespace Tessaro.Server.Features.Profile;

/// <summary>A player level: the experience at which it begins and its title.</summary>
internal sealed record Level(int Number, long Exp, string Title);
