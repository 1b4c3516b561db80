namespace Tessaro.Server.Holdem.Events;

/// <summary>Something that happened in a hand, in the order the table must tell it.</summary>
public abstract record HandEvent;
