namespace Tessaro.Server.Features.Social;

/// <summary>A player the social features can name: its wire id, name, avatar and when it was last seen (Unix milliseconds).</summary>
internal sealed record KnownPlayer(string Id, string Name, string Avatar, long LastSeen);
