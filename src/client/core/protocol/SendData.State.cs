using Tessaro.Core.Model;
using Tessaro.Core.Settings;
using Tessaro.Wire;

namespace Tessaro.Core.Protocol;

public static partial class SendData
{
    /// <summary>The game-info request in the language of the stored settings.</summary>
    public static Message GetMessageInfoGame() => GetMessageInfoGame(Preference.Instance.DataGame.Language);

    /// <summary>Sends the social-network friends that the shared state holds.</summary>
    public static void ListFacebookFriend() => ListFacebookFriend(GameInfo.FacebookFriendIDs);
}
