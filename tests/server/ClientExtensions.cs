using Tessaro.Wire;

namespace Tessaro.Server.Tests;

/// <summary>Reading a client's inbox past the messages a test does not look at.</summary>
internal static class ClientExtensions
{
    /// <summary>The next message of <paramref name="command"/>, skipping every other one before it.</summary>
    public static async Task<DataInputStream> NextOfAsync(this TestClient client, sbyte command)
    {
        var message = await client.NextAsync();
        while (message.command != command)
        {
            message = await client.NextAsync();
        }
        return message.reader();
    }
}
